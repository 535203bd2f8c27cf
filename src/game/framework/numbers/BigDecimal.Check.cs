/*
 * Sorts texts into whole numbers, decimals and others, in two ways that differ in strictness.
 * CheckNumber scans the entire text, rejects it at the first foreign character and also reports
 * the sign. IsNumberRegex only searches for a number somewhere inside the text.
 */
using System.Buffers;
using System.Text.RegularExpressions;

namespace ChalkDays;

// Telling numbers from other texts.
public static partial class BigDecimal
{
    private static readonly SearchValues<char> Digits = SearchValues.Create("0123456789");

    public enum NumberType
    {
        /// <summary>No number.</summary>
        Null,
        Int,
        Float,
    }

    public enum SymbolType
    {
        Positive,
        Negative,

        /// <summary>Only the exact text "0".</summary>
        Zero,
    }

    public static NumberResultInfo CheckNumber(string? value)
    {
        if (value is null or "0")
        {
            return value is null ? default : new(NumberType.Int, SymbolType.Zero);
        }

        bool negative = value.StartsWith('-');
        var type = NumberType.Int;
        // Each pass jumps to the next character that is no digit. For "-12.5" the rest is "12.5"
        // and at is 2, so the type turns to Float and "5" remains, which ends the loop.
        for (var rest = value.AsSpan(negative ? 1 : 0); rest.IndexOfAnyExcept(Digits) is >= 0 and var at;)
        {
            if (rest[at] != '.')
            {
                // The rest is a tail of the value, so this sum gives the index in the full text: 5
                // - 3 + 1 = 3 for "1.2-3".
                Logger.Info(rest[at] == '-'
                    ? $"IsNumber : unknown negative operator at {value.Length - rest.Length + at}"
                    : $"IsNumber : unknown char type {rest[at]}");
                return default;
            }

            // A second point, as in "1.2.3", makes it no number.
            if (type == NumberType.Float)
            {
                return default;
            }

            type = NumberType.Float;
            rest = rest[(at + 1)..];
        }

        return new(type, negative ? SymbolType.Negative : SymbolType.Positive);
    }

    /// <returns>0 when the text holds no digit, 2 when its first number has a fraction, and otherwise 1.</returns>
    public static int IsNumberRegex(string? value)
    {
        var match = NumberPattern().Match(value ?? "");
        if (!match.Success)
        {
            Logger.Info($"IsNumber Check Error {value}");
            return 0;
        }

        // The second group takes all digits it can, so the third matches only a point with digits
        // after it: "12" gives 1, "a12.5" gives 2.
        return match.Groups[3].Success ? 2 : 1;
    }

    [GeneratedRegex(@"(-?)([0-9]+)(\.?[0-9]+)?")]
    private static partial Regex NumberPattern();

    public readonly record struct NumberResultInfo(NumberType NumberType, SymbolType SymbolType)
    {
        public bool IsNumber => NumberType != NumberType.Null;
    }
}
