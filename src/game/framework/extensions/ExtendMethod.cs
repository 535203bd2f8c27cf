using System.Globalization;

namespace ChalkDays;

/// <summary>The game's shorthands for texts, dictionaries and nodes.</summary>
public static partial class ExtendMethod
{
    /// <summary>The text of that ID in the player's language; the ID itself when no table holds it.</summary>
    public static string ToLanguage(this string? id) => LanguageManager.Instance.GetText(id);

    public static string ToLanguageChinese(this string? id) => LanguageManager.Instance.GetText(id, MultiLanguageType.Chinese);

    public static string ToLanguageEnglish(this string? id) => LanguageManager.Instance.GetText(id, MultiLanguageType.English);

    /// <summary>
    /// A duration in its two largest units, as the game writes every duration in words: "1 天", "7 小時 59 分", "2 分 5 秒",
    /// "9 分鐘", "59 秒". A smaller unit of zero is left out.
    /// </summary>
    public static string Second2String_Ch2(this int seconds) => ((long)seconds)._ToDayHourMin();

    /// <summary>"01:05". The minutes go on past 59, and a time already past reads "00:00".</summary>
    public static string ToMinSecond(this int seconds) => ((long)seconds)._ToMinSecond();

    /// <summary>Reads hexadecimal RGB, RGBA, RRGGBB or RRGGBBAA, with or without "#"; anything else is white.</summary>
    public static Color ToColor(this string? text) => (text is null or ['#', ..] ? text : "#" + text).ToColorHex();

    /// <summary>The whole part of a number. For another text the default, or without one that text and an error.</summary>
    public static string Format2IntString(this string fString, string? defaultValue = null)
    {
        if (float.TryParse(fString, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value))
        {
            return BigDecimal.ToNumberText((double)MathF.Truncate(value));
        }

        if (defaultValue is null)
        {
            Logger.Error("Convert String Error:" + fString);
        }

        return defaultValue ?? fString;
    }

    /// <summary>The value under the key; the default when dictionary, key or entry is missing.</summary>
    public static TValue? TryGetDicValue<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue>? dictionary, TKey? key)
        where TKey : notnull => key is not null && dictionary is not null && dictionary.TryGetValue(key, out var value) ? value : default;

    /// <summary>The value under the key, which is made and stored first if there is none.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(dictionary))]
    public static TValue? TryGetDicValueAndNew<TKey, TValue>(
        this IDictionary<TKey, TValue>? dictionary, TKey key, Func<TValue>? create)
    {
        if (dictionary is null || create is null)
        {
            return default!;
        }

        return (dictionary.TryGetValue(key, out var value) ? value : dictionary[key] = create())!;
    }
}
