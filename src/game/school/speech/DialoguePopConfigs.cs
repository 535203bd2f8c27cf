namespace ChalkDays.StudentDialoguePop;

/// <summary>When a line is spoken.</summary>
public enum ConditionTypes
{
    Normal,
    EneterClass,
    ClassCommitteeAlive,
    MonthTest,
}

/// <summary>The table of what students say.</summary>
public sealed class DialoguePopConfigs : SimpleConfigs<DialoguePopConfig, string>
{
    public List<DialoguePopConfig> dialoguePopConfigs = [];

    public override List<DialoguePopConfig> _List
    {
        get => dialoguePopConfigs;
        set => dialoguePopConfigs = value;
    }

    public override string GetID(DialoguePopConfig row) => row.ID;
}

public sealed class DialoguePopConfig
{
    public string ID = "";
    public string ConditionType = "";

    // The lowest and the highest score at which an ordinary line is spoken.
    public string ConditionValue1 = "";
    public string ConditionValue2 = "";
    public string LanguageID = "";

    public ConditionTypes _ConditionType => (ConditionTypes)ConditionType.ToInt(0);
}
