namespace ChalkDays;

/// <summary>The counters that start again each day.</summary>
public sealed class DailyDatas : BaseDailyModels, ILocalData
{
    public DailyPlane _DailyPlane = new();

    public void OnReset()
    {
    }

    protected override void OnPassDay() => _DailyPlane.OnPassDay();
}

/// <summary>Today's uses of the award plane.</summary>
public sealed class DailyPlane
{
    public const int LimitUseTime = 6;

    public int UsedTimes;

    public int _UsedTime { get => UsedTimes; set => UsedTimes = value; }

    /// <summary>Counts and saves one use, if one is left.</summary>
    public bool AddUseTime()
    {
        if (UsedTimes >= LimitUseTime)
        {
            return false;
        }

        UsedTimes++;
        LocalDataCtrl.Instance.SaveDailyDatas();
        return true;
    }

    public void OnPassDay() => UsedTimes = 0;
}
