namespace ChalkDays.DailyMission;

/// <summary>The table of daily missions.</summary>
public sealed class DailyMissionConfigs
{
    public List<DailyMissionConfig> dailyMissionConfigs = [];
}

public sealed class DailyMissionConfig
{
    public string ID = "";
    public string Name = "";

    /// <summary>Names the mission in the analytics event of a doubled claim.</summary>
    public string AliasID = "";
    public string CanDouble = "";
    public string BonusHP = "";
    public string BonusStar = "";
    public string NeedValue = "";

    public bool CanDouble_Bool => CanDouble is not (null or "" or "0");

    public int BonusHP_Int => BonusHP.ToInt(0);

    public int BonusStar_Int => BonusStar.ToInt(0);

    public int NeedValue_Int => NeedValue.ToInt(0);
}
