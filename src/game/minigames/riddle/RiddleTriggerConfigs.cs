namespace ChalkDays;

/// <summary>The table of the level pictures and their clue areas.</summary>
public sealed class RiddleTriggerConfigs : IJsonHooks
{
    public List<RiddleTriggerConfig> riddleTriggerConfigs = [];

    public OrderedDictionary<int, RiddleTriggerConfig> DataDic { get; private set; } = [];

    public RiddleTriggerConfig? Get(int id) => DataDic.GetValueOrDefault(id);

    public void OnAfterDeserialize() => DataDic = riddleTriggerConfigs.MapBy(row => row.ID);
}

public sealed class RiddleTriggerConfig
{
    /// <summary>The level's ID.</summary>
    public int ID;

    /// <summary>The level's picture.</summary>
    public string map = "";

    /// <summary>One area for each step.</summary>
    public List<RiddleTrigger> events = [];
}

public sealed class RiddleTrigger
{
    public string eventID = "";
    public Vector2 colPos;
    public Vector2 colSize;

    /// <summary>Degrees.</summary>
    public float colAngleZ;
    public bool useLocalPos;
}
