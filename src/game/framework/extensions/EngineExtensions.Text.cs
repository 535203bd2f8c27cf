using System.Globalization;
using System.Text.RegularExpressions;

namespace ChalkDays;

/// <summary>General shorthands: tolerant parsing, collections, tree searches, places and colours.</summary>
public static partial class EngineExtensions
{
    /// <summary>Reads a whole number. A fraction is cut off, so "12.7" gives 12.</summary>
    public static int ToInt(this string? text, int defaultValue = 0)
    {
        var whole = text.AsSpan();
        whole = whole.Count('.') == 1 ? whole[..whole.IndexOf('.')] : whole;
        return int.TryParse(whole, CultureInfo.InvariantCulture, out int value) ? value : defaultValue;
    }

    /// <summary>Reads a whole number. A text with a point gives the default.</summary>
    public static long ToLong(this string? text, long defaultValue = 0) =>
        long.TryParse(text, CultureInfo.InvariantCulture, out long value) ? value : defaultValue;

    /// <summary>Reads a number in any style. A comma only ever separates groups, so "2,5" gives 25.</summary>
    public static float ToFloat(this string? text, float defaultValue = 0) =>
        float.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out float value) ? value : defaultValue;

    /// <summary>"1,234,567".</summary>
    public static string ToStringN0(this long value) => value.ToString("N0", CultureInfo.InvariantCulture);

    public static string ToStringN0(this int value) => ((long)value).ToStringN0();

    /// <inheritdoc cref="ExtendMethod.Second2String_Ch2"/>
    public static string _ToDayHourMin(this long seconds) => seconds switch
    {
        >= TimeSpan.SecondsPerDay => Units(seconds / TimeSpan.SecondsPerDay, "天", seconds / TimeSpan.SecondsPerHour % 24, "小時"),
        >= TimeSpan.SecondsPerHour => Units(seconds / TimeSpan.SecondsPerHour, "小時", seconds / 60 % 60, "分"),
        >= TimeSpan.SecondsPerMinute when seconds % 60 == 0 => $"{(seconds / 60).ToText()} 分鐘",
        >= TimeSpan.SecondsPerMinute => Units(seconds / 60, "分", seconds % 60, "秒"),
        _ => Math.Max(seconds, 0).ToText() + " 秒",
    };

    /// <summary>"2 小時 5 分", or "2 小時" when the smaller unit is zero.</summary>
    private static string Units(long large, string largeUnit, long small, string smallUnit) =>
        small == 0 ? $"{large.ToText()} {largeUnit}" : $"{large.ToText()} {largeUnit} {small.ToText()} {smallUnit}";

    public static string _ToDayHourMin(this int seconds) => ((long)seconds)._ToDayHourMin();

    /// <inheritdoc cref="ExtendMethod.ToMinSecond"/>
    public static string _ToMinSecond(this long seconds)
    {
        long left = Math.Max(seconds, 0);
        return $"{(left / 60).ToText().PadLeft(2, '0')}:{(left % 60).ToText().PadLeft(2, '0')}";
    }

    public static string _ToMinSecond(this int seconds) => ((long)seconds)._ToMinSecond();

    /// <summary>What follows the last one-character separator; empty when there is none.</summary>
    public static string GetLastSuffix(this string text, string separator) =>
        text.LastIndexOf(separator, StringComparison.Ordinal) is >= 0 and var at && at < text.Length ? text[(at + 1)..] : "";

    public static string[] Split_Regex(this string text, string pattern) => Regex.Split(text, pattern);
}
