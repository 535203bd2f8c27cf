/*
 * Carries an achievement from listening to completion to the claimed bonus. InitAchieve subscribes
 * through the subclass and checks the present state; the subclass calls SetAchieveComplete when
 * its goal is met, which unsubscribes it. GetAchieveBonus then works once. The object holds no
 * progress of its own: the flags and the progress text live in the AchieveData that AchieveCtrl
 * looks up by ID.
 */
namespace ChalkDays.Achieve;

/// <summary>A permanent goal. It listens until it is reached, and its bonus can then be claimed once.</summary>
public abstract class BaseAchieve
{
    private bool _Inited;

    public required string ID { get; init; }

    public AchieveData AchieveData => AchieveCtrl.Instance.GetAchieve(ID);

    public AchieveConfig _AchieveConfig => AchieveCtrl.Instance.GetConfig(ID)!;

    public string CurrentProgress => AchieveData.CurrentProgress;

    public string NeedValue => _AchieveConfig.NeedValue;

    public void InitAchieve()
    {
        if (!_Inited && !AchieveData.HasDone)
        {
            // Subscribe first: UpdateProgress may complete the achievement at once, and its
            // RemoveObserve must find the listener already there. The other way round, a finished
            // achievement would go on listening.
            ObserveProgress();
            UpdateProgress();
        }

        _Inited = true;
    }

    public void SetAchieveComplete()
    {
        if (AchieveData.HasDone)
        {
            Logger.Warning($"Achieve {ID} Has Complete But You Try To Set Complete");
            return;
        }

        // Progress and flag are set before the broadcast, so that listeners see the finished
        // state.
        SetProgressInt(_AchieveConfig.MaxProgress);
        AchieveData.HasDone = true;
        EventCentre.Broadcast(GameEventType.AchieveComplete, new AchieveCompleteArgs(this));
        LocalDataCtrl.Instance.SaveAchieve();
        RemoveObserve();
    }

    public void GetAchieveBonus()
    {
        if (AchieveData.HasGetBonus)
        {
            return;
        }

        if (!AchieveData.HasDone)
        {
            UIHints.Instance.ShowText("成就尚未完成");
            return;
        }

        AchieveData.HasGetBonus = true;
        EventCentre.Broadcast(GameEventType.AchieveGetBonus, new AchieveGetBonusArgs(this));
        LocalDataCtrl.Instance.SaveAchieve();
    }

    protected abstract void ObserveProgress();

    protected abstract void RemoveObserve();

    protected virtual void UpdateProgress() =>
        EventCentre.Broadcast(GameEventType.AchieveProgressUpdate, new AchieveProgressUpdateArgs(this));

    /// <summary>Stores a progress between 0 and the need; nothing when the saved one or the need is no number.</summary>
    protected void SetProgressInt(int value)
    {
        // With a need of 10, a value of 12 is stored as "10" and -3 as "0".
        if (int.TryParse(CurrentProgress, out _) && int.TryParse(NeedValue, out int need))
        {
            SetProgressInt(Math.Max(0, Math.Min(value, need)).ToText());
        }
    }

    protected void SetProgressInt(string value) => AchieveData.CurrentProgress = value;
}
