namespace ChalkDays;

/// <summary>Names a rewarded offer.</summary>
public sealed class PlayRewardArgs : IGameEventArgs
{
    /// <summary>A language ID or a plain label.</summary>
    public string _EventValueID_Format = "";

    /// <summary>Language IDs whose texts fill the places of the first.</summary>
    public string[]? _EventValueID_FormatValue;

    /// <summary>The offer's name in that language.</summary>
    public string GetValueFormatLanguage(MultiLanguageType language)
    {
        string format = TextOf(_EventValueID_Format);
        return _EventValueID_FormatValue is { Length: > 0 } values ? format.Fill([.. values.Select(TextOf)]) : format;

        string TextOf(string id) => LanguageManager.Instance.GetText(id, language);
    }
}
