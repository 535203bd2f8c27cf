namespace ChalkDays;

/// <summary>A table of texts.</summary>
public interface ILanguageData
{
    Multi_Language_Text?[]? GetLanguages();
}

/// <summary>The names that analytics reports.</summary>
public sealed class LanguagesGA : ILanguageData
{
    public Multi_Language_Text?[]? languagesGA;

    public Multi_Language_Text?[]? GetLanguages() => languagesGA;
}

/// <summary>The riddles' titles and stories.</summary>
public sealed class LanguageData : ILanguageData
{
    public Multi_Language_Text?[]? languageText;

    public Multi_Language_Text?[]? GetLanguages() => languageText;
}

/// <summary>The quiz's questions and answers.</summary>
public sealed class AnswerLanguage : ILanguageData
{
    public Multi_Language_Text?[]? answerLanguage;

    public Multi_Language_Text?[]? GetLanguages() => answerLanguage;
}

/// <summary>The tutorial's dialogues.</summary>
public sealed class GuideLanguageText : ILanguageData
{
    public Multi_Language_Text?[]? guideLanguageText;

    public Multi_Language_Text?[]? GetLanguages() => guideLanguageText;
}

/// <summary>The names and descriptions that table rows refer to.</summary>
public sealed class OhterLanguageText : ILanguageData
{
    public Multi_Language_Text?[]? ohterLanguageText;

    public Multi_Language_Text?[]? GetLanguages() => ohterLanguageText;
}

/// <summary>What the students say in class.</summary>
public sealed class DialoguePopLanguages : ILanguageData
{
    public Multi_Language_Text?[]? dialoguePopLanguages;

    public Multi_Language_Text?[]? GetLanguages() => dialoguePopLanguages;
}

/// <summary>The screens' texts and the toasts.</summary>
public sealed class OhterLanguageText_UI_Msg : ILanguageData
{
    public Multi_Language_Text?[]? ohterLanguageText_UI_Msg;

    public Multi_Language_Text?[]? GetLanguages() => ohterLanguageText_UI_Msg;
}
