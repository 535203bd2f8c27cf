namespace ChalkDays.Excavate;

/// <summary>The saved excavation tickets, which come back one by one.</summary>
public sealed class ExcavateState : IPassTime
{
    public const int MaxTickets = 5;

    public int lastRecoverTimestamp;
    public int currentValue = MaxTickets;

    // For display: the seconds until the next ticket, and until all are back.
    public int remainSecond;
    public int remainTotalSecond;

    public int RecoverTimestamp { get => lastRecoverTimestamp; set => lastRecoverTimestamp = value; }

    public int CurrentValue => currentValue;

    public int MaxValue => MaxTickets;

    public int RecoverCycle => LocalConfigsCtrl.Instance._GameConfig.ExcavateTimesRecoverCycle;

    public void OnGetBonus(int count)
    {
        currentValue = Math.Clamp(currentValue + count, 0, MaxTickets);
        LocalDataCtrl.Instance.SavePlayState();
    }
}
