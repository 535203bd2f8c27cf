namespace ChalkDays;

/// <summary>The table of what diamonds buy.</summary>
public sealed class DiamondConvertCfg : IJsonHooks
{
    public List<DiamondConvertItem> diamondConvertCfg = [];

    public OrderedDictionary<string, DiamondConvertItem> _Dic { get; private set; } = [];

    /// <summary>The offers of one group, in table order.</summary>
    public List<DiamondConvertItem> GetItemByType(string type) => diamondConvertCfg.FindAll(row => row.ConvertType == type);

    public void OnAfterDeserialize() => _Dic = diamondConvertCfg.MapBy(row => row.ID);
}

public sealed class DiamondConvertItem
{
    public string ID = "";
    public string ConvertType = "";
    public string TitleName = "";

    /// <summary>The price in diamonds.</summary>
    public int Consume;
    public int GetNumber;

    /// <summary>Uses allowed in a day.</summary>
    public int MaxGetNumber;
    public string ResIcon = "";
}
