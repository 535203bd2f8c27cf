/*
 * Formats numbers under the invariant culture; Fill passes each float or double through its ToText
 * and parses that back to a double, so the rounding holds while a format specifier in the place
 * still applies.
 */
using System.Globalization;

namespace ChalkDays.Engine;

/// <summary>How numbers enter texts, whatever the system's language.</summary>
public static class NumberText
{
    public static string ToText(this int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string ToText(this long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Seven significant digits drop binary noise, so 0.1f + 0.2f gives "0.3"; from 10,000,000 up
    /// an exponent appears, as 16777216 gives "1.677722E+07".
    /// </summary>
    public static string ToText(this float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>
    /// Fifteen digits turn 0.1 + 0.2 into "0.3", not "0.30000000000000004"; doubles that differ
    /// only beyond them share one text.
    /// </summary>
    public static string ToText(this double value) => value.ToString("G15", CultureInfo.InvariantCulture);

    /// <summary>Fills the places "{0}", "{1}" and so on of <paramref name="format"/>.</summary>
    public static string Fill(this string format, params object?[] values) => string.Format(
        CultureInfo.InvariantCulture,
        format,
        Array.ConvertAll(values, value => value switch
        {
            float single => double.Parse(single.ToText(), CultureInfo.InvariantCulture),
            double number => double.Parse(number.ToText(), CultureInfo.InvariantCulture),
            _ => value,
        }));
}
