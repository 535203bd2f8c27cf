namespace ChalkDays.Recall;

/// <summary>The table of recall scenes.</summary>
public sealed class RecallConfigs : IJsonHooks
{
    public List<RecallConfig> recallConfigs = [];

    public OrderedDictionary<string, RecallConfig> Dic { get; private set; } = [];

    public void OnAfterDeserialize() => Dic = recallConfigs.MapBy(row => row.ID);

    public void OnBeforeSerialize() => recallConfigs = Dic.ToRows();
}

public sealed class RecallConfig
{
    public string ID = "";
    public List<DialogueConfig> DiaConfig = [];
}

/// <summary>One line of a recall scene.</summary>
public sealed class DialogueConfig
{
    public string ID = "";
    public string DialogueID = "";

    /// <summary>The speaker's row in <see cref="RecallCharacterConfigs"/>.</summary>
    public string SpeakerNameID = "";
    public string HeadIconID = "";

    /// <summary>The line itself, shown as written.</summary>
    public string DialogueContentID = "";
    public string Direction = "";

    public bool IsLeft => Direction is null or "" or "0";
}

/// <summary>The table of the speakers in recall scenes.</summary>
public sealed class RecallCharacterConfigs : IJsonHooks
{
    public List<RecallCharacterConfig> recallCharacterConfigs = [];

    public OrderedDictionary<string, RecallCharacterConfig> _Dic { get; private set; } = [];

    public void OnAfterDeserialize() => _Dic = recallCharacterConfigs.MapBy(row => row.ID);
}

public sealed class RecallCharacterConfig
{
    public string ID = "";
    public string Name = "";
    public string ResName = "";
}
