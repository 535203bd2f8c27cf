namespace ChalkDays;

public static partial class BigDecimal
{
    /// <summary>Keeps the last power of each base, so that a formula asked level after level only steps it up.</summary>
    public static class PowCatch
    {
        public const int Capacity = 1000;

        private static readonly RunLocal<Dictionary<float, PowCatchValue>> _Catch = new(() => []);

        /// <param name="subFloat">The decimals that are kept above the exponent 100; all when it is negative.</param>
        public static string TryGetValue(float baseValue, int ex, int subFloat)
        {
            if (!HasPower(baseValue, ex))
            {
                return "";
            }

            var known = _Catch.Value;
            if (known.Count > Capacity)
            {
                known.Clear();
            }

            if (!known.TryGetValue(baseValue, out var series))
            {
                known[baseValue] = series = new PowCatchValue(baseValue);
            }

            return series.GetValue(ex, subFloat);
        }
    }

    private sealed class PowCatchValue(float baseValue)
    {
        private const int LastExactExponent = 100;

        private int _Ex;
        private string _CurrentValue = "1";

        public string GetValue(int ex, int subFloat)
        {
            if (ex != _Ex)
            {
                _CurrentValue = ex < _Ex ? Pow(baseValue, ex) : Mul(_CurrentValue, Pow(baseValue, ex - _Ex));
                _Ex = ex;
            }

            // The kept value itself is cut, or its length would grow with every level.
            return _CurrentValue = ex > LastExactExponent ? SubFloat(_CurrentValue, subFloat, subFloatZero: true) : _CurrentValue;
        }
    }
}
