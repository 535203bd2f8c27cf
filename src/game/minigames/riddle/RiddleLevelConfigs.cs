using System.Globalization;

namespace ChalkDays;

/// <summary>The table of riddle levels.</summary>
public sealed class RiddleLevelConfigs : IJsonHooks
{
    public List<RiddleLevelConfig> riddleLevelConfigs = [];

    public OrderedDictionary<int, RiddleLevelConfig> DataDic { get; private set; } = [];

    public int MaxLevelID { get; private set; }

    public RiddleLevelConfig? Get(int id) => DataDic.GetValueOrDefault(id);

    public void OnAfterDeserialize()
    {
        DataDic = [];
        foreach (var row in riddleLevelConfigs)
        {
            if (!DataDic.TryAdd(row.ID, row))
            {
                Logger.Error("Convert List 2 Dic Error ,ID Repeat " + row.ID.ToText());
            }
        }

        MaxLevelID = DataDic.Keys.Append(0).Max();
    }
}

public sealed class RiddleLevelConfig
{
    /// <summary>The level's number plus 1000.</summary>
    public int ID;
    public int Lv;
    public int TitleID;

    /// <summary>The IDs of the level's rows in <see cref="RiddleTextConfigs"/>, one for each step.</summary>
    public string[] TextsID = [];
    public string PayHpFristEnter = "";

    /// <summary>Hearts lost for a wrong guess.</summary>
    public string ExposeFailReleaseHp = "";
    public RiddleLevelAward[] Awards = [];

    private List<RiddleTextConfig>? _PlotsConfigs;

    public static bool BonusIsEnable(RiddleLevelAward? award) =>
        award is { BonusType: not (null or "" or "Null"), BonusValue: not (null or "" or "0") };

    /// <summary>The level has awards, and each of them grants something.</summary>
    public bool BonusIsEnable() => Awards is { Length: > 0 } && Awards.All(BonusIsEnable);

    /// <summary>The story rows of the steps; an ID that names no row is left out.</summary>
    public List<RiddleTextConfig> GetPlots() => _PlotsConfigs ??= [.. TextsID.Select(FindPlot).OfType<RiddleTextConfig>()];

    private static RiddleTextConfig? FindPlot(string id) =>
        int.TryParse(id, CultureInfo.InvariantCulture, out int number)
            ? LocalConfigsCtrl.Instance._RiddleTextConfigs.Get(number)
            : null;
}

public sealed class RiddleLevelAward : IAwardConfig
{
    public string ID = "";
    public string BonusType = "";
    public string BonusValue = "";

    public string GetAwardType() => BonusType;

    public string GetAwardValue() => BonusValue;
}
