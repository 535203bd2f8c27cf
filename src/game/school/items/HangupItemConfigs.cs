namespace ChalkDays;

/// <summary>The table of classroom items.</summary>
public sealed class HangupItemConfigs : IJsonHooks
{
    public List<HangupItemConfig> hangupItemConfigs = [];

    public OrderedDictionary<int, HangupItemConfig> DataDic { get; private set; } = [];

    public HangupItemConfig? Get(int id) => DataDic.GetValueOrDefault(id);

    public void OnAfterDeserialize() => DataDic = hangupItemConfigs.MapBy(row => row.ID);
}

/// <summary>A classroom item. The price and the bonuses are formulas with "{0}" for the level.</summary>
public sealed class HangupItemConfig : GameDataBase
{
    public string Type = "";
    public string MultLanguageNameID = "";
    public string MultLanguageDescribeID = "";
    public string UnlockNeed = "";
    public string LvUpConsume = "";
    public string BonusValue = "";
    public string BonusValue2 = "";
}

/// <summary>An item's bonus formulas, evaluated for one level.</summary>
public sealed class LocalItemBonusData
{
    public string lastLv = "0";
    public string lastValue = "0";
    public string lastValue2 = "0";
}
