namespace ChalkDays.Excavate;

/// <summary>The saved excavation tickets, which come back one by one.</summary>
public sealed class ExcavateState : IPassTime
{
    public const int MaxTickets = 5;

    public int lastRecoverTimestamp;
    public int currentValue = MaxTickets;

    public static ExcavateState Current => LocalDataCtrl.Instance._PlayState.ExcavateState;

    /// <summary>The seconds until the next ticket, as of the last <see cref="UpdateInfo"/>.</summary>
    public int remainSecond { get; private set; }

    /// <summary>The seconds until all tickets are back.</summary>
    public int remainTotalSecond { get; private set; }

    public int RecoverTimestamp { get => lastRecoverTimestamp; set => lastRecoverTimestamp = value; }

    public int CurrentValue => currentValue;

    public int MaxValue => MaxTickets;

    public int RecoverCycle => LocalConfigsCtrl.Instance._GameConfig.ExcavateTimesRecoverCycle;

    public void OnGetBonus(int count)
    {
        AddPlayTimes(count);
        LocalDataCtrl.Instance.SavePlayState();
    }

    /// <summary>Uses a ticket.</summary>
    public void RecordPlay()
    {
        if (currentValue <= 0)
        {
            Logger.Error("次数<=0 但仍在使用次数");
            return;
        }

        currentValue--;
        LocalDataCtrl.Instance.SavePlayState();
    }

    /// <summary>False when the tickets were full already. The caller saves.</summary>
    public bool AddPlayTimes(int times)
    {
        bool hadRoom = currentValue < MaxTickets;
        if (hadRoom)
        {
            currentValue = Math.Clamp(currentValue + times, 0, MaxTickets);
        }

        return hadRoom;
    }

    /// <summary>Adds the tickets that time has brought back.</summary>
    public void UpdateInfo()
    {
        PassTimeUtility.UpdateInfo(this, out int untilNext, out int untilFull);
        (remainSecond, remainTotalSecond) = (untilNext, untilFull);
    }
}
