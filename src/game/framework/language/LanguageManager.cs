namespace ChalkDays;

/// <summary>Looks texts up by their ID. An ID that no table holds stands for itself.</summary>
public sealed class LanguageManager : Singleton<LanguageManager>
{
    private readonly Dictionary<string, Multi_Language_Text> _LanguageData = [];

    /// <summary>The rows of the table that was loaded last.</summary>
    private Multi_Language_Text?[]? _StreamingLanguageDataCatch = [];

    public MultiLanguageType Language { get; set; }

    public static string ReplaceHTMLMarks(string text) => text.Replace("</n>", "\n", StringComparison.Ordinal);

    public static MultiLanguageType GetNowLanguage() => MultiLanguageType.TranditionalChinese;

    public void Init()
    {
        RefreshLanguageBySystem();
        ReloadAllLanguage();
    }

    public void RefreshLanguageBySystem() => Language = Language == MultiLanguageType.None ? GetNowLanguage() : Language;

    public void ChangeLanguage(MultiLanguageType language)
    {
        Language = language;
        EventCentre.Broadcast(GameEventType.OnLanguageChanged_NoArgs);
    }

    public void ReloadAllLanguage()
    {
        LoadLanguageInfo<LanguagesGA>("LanguagesGA");
        LoadLanguageInfo<LanguageData>("LanguageText");
        LoadLanguageInfo<AnswerLanguage>("AnswerLanguage");
        LoadLanguageInfo<GuideLanguageText>("GuideLanguageText");
        LoadLanguageInfo<OhterLanguageText>("OhterLanguageText");
        LoadLanguageInfo<DialoguePopLanguages>("DialoguePopLanguages");
        LoadLanguageInfo<OhterLanguageText_UI_Msg>("OhterLanguageText_UI_Msg");
    }

    /// <summary>Adds a table's rows. The first row of an ID wins.</summary>
    public void LoadLanguageInfo<T>(string assetName)
        where T : class, ILanguageData, new()
    {
        if (LocalConfigsCtrl.LoadConfigFromAB<T>(assetName) is not { } table)
        {
            return;
        }

        _StreamingLanguageDataCatch = table.GetLanguages();
        if (_StreamingLanguageDataCatch is null)
        {
            Logger.Error("missing language " + assetName);
            return;
        }

        foreach (var row in _StreamingLanguageDataCatch)
        {
            if (row is null)
            {
                Logger.Error("Finfd Error Language ");
            }
            else
            {
                _LanguageData.TryAdd(row.ID, row);
            }
        }
    }

    /// <summary>Adds a table's rows in place of those with the same IDs.</summary>
    public void AppendLanguageInfo(LanguageData data)
    {
        foreach (var row in data.GetLanguages()?.OfType<Multi_Language_Text>() ?? [])
        {
            _LanguageData[row.ID] = row;
        }
    }

    public string GetText(int id) => GetText(id.ToText());

    public string GetText(string? id) => GetText(id, Language);

    public string GetText(string? id, MultiLanguageType language) =>
        _LanguageData.TryGetValue(id ??= "", out var row) ? ReplaceHTMLMarks(row.Get(language)) : id;

    /// <summary>
    /// The rows of the last table whose IDs begin with a number from the one up to but not including the other.
    /// </summary>
    public bool GetLanguageData(int languageFrom, int languageTo, out LanguageData data)
    {
        var ids = Enumerable.Range(languageFrom, Math.Max(0, languageTo - languageFrom));
        Multi_Language_Text[] rows = [.. ids.SelectMany(id => RowsWith(id.ToText()))];
        data = new LanguageData { languageText = rows.Length > 0 ? rows : null };
        return rows.Length > 0;
    }

    /// <summary>The rows of the last table whose IDs begin with <paramref name="prefix"/>.</summary>
    public bool GetLanguageData(string prefix, out Multi_Language_Text[]? rows)
    {
        rows = _StreamingLanguageDataCatch is null ? null : [.. RowsWith(prefix)];
        return rows is not null;
    }

    private IEnumerable<Multi_Language_Text> RowsWith(string prefix) =>
        _StreamingLanguageDataCatch?.OfType<Multi_Language_Text>().Where(row => row.ID.StartsWith(prefix, StringComparison.Ordinal)) ?? [];
}
