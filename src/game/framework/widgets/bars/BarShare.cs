namespace ChalkDays;

internal static class BarShare
{
    /// <summary>How full a bar is, from 0 to 1, or with <paramref name="revert"/> how empty. A bar of 0 / 0 is empty.</summary>
    public static float Of(float value, float max, bool revert = false)
    {
        float share = value == 0 ? 0 : Math.Clamp(value / max, 0, 1);
        return revert ? 1 - share : share;
    }
}
