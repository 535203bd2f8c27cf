namespace ChalkDays;

/// <summary>Names a rewarded offer.</summary>
public sealed class PlayRewardArgs(string format, string[]? values = null) : IGameEventArgs
{
    /// <summary>A language ID or a plain label.</summary>
    public string _EventValueID_Format = format;

    /// <summary>Language IDs whose texts fill the places of the first.</summary>
    public string[]? _EventValueID_FormatValue = values;

    /// <summary>The offer's name in that language.</summary>
    public string GetValueFormatLanguage(MultiLanguageType language)
    {
        string name = TextOf(_EventValueID_Format);
        return _EventValueID_FormatValue is { Length: > 0 } ids ? name.Fill([.. ids.Select(TextOf)]) : name;

        string TextOf(string id) => LanguageManager.Instance.GetText(id, language);
    }
}
