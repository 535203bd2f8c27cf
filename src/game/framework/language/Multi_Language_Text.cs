/*
 * Holds one row of a language table, an ID with a column per language, and picks the column to
 * show. LanguageManager keeps the rows by ID and reads them through Get.
 */
namespace ChalkDays;

public enum MultiLanguageType
{
    None,
    Chinese,
    English,
    German,
    Russian,
    French,
    Japanese,
    Korean,
    TranditionalChinese,
}

/// <summary>One text in every language.</summary>
public sealed class Multi_Language_Text
{
    public string ID = "";
    public string Chinese = "";
    public string English = "";
    public string German = "";
    public string Russian = "";
    public string French = "";
    public string Japanese = "";
    public string Korean = "";
    public string TranditionalChinese = "";

    /// <summary>The text in that language, by default the current one. An empty column falls back to the Chinese.</summary>
    public string Get(MultiLanguageType? language = null)
    {
        // None has no arm of its own, so it reads the Chinese column.
        string text = (language ?? LanguageManager.Instance.Language) switch
        {
            MultiLanguageType.English => English,
            MultiLanguageType.German => German,
            MultiLanguageType.Russian => Russian,
            MultiLanguageType.French => French,
            MultiLanguageType.Japanese => Japanese,
            MultiLanguageType.Korean => Korean,
            MultiLanguageType.TranditionalChinese => TranditionalChinese,
            _ => Chinese,
        };
        // With German empty, Get(German) gives the Chinese text; if that is empty too, the result
        // is empty, not the ID.
        return string.IsNullOrEmpty(text) ? Chinese : text;
    }
}
