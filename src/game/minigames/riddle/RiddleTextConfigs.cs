namespace ChalkDays;

/// <summary>The table of the riddle steps' stories.</summary>
public sealed class RiddleTextConfigs : IJsonHooks
{
    public List<RiddleTextConfig> riddleTextConfigs = [];

    public OrderedDictionary<int, RiddleTextConfig> DataDic { get; private set; } = [];

    public RiddleTextConfig? Get(int id) => DataDic.GetValueOrDefault(id);

    public void OnAfterDeserialize() => DataDic = riddleTextConfigs.MapBy(row => row.ID);
}

/// <summary>The text IDs of one step: its story, its hint, and what is said once it is solved.</summary>
public sealed class RiddleTextConfig
{
    public int ID;
    public int PlotID;
    public int HintTextID;
    public int TureTextID;
}
