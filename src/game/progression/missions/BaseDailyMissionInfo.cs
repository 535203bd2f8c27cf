namespace ChalkDays.DailyMission;

public interface IDailyMissionInfo
{
    int GetMissionConfigID();

    /// <summary>Starts counting, once in a run.</summary>
    void Init();

    /// <summary>Claims the mission, or tells the player why not.</summary>
    void SetComplete();

    /// <summary>Whether the mission may be drawn now.</summary>
    bool IsConditionToActive();
}

/// <summary>A kind of daily mission: what it counts, and when it may be drawn. Its progress lives in the play state.</summary>
public abstract class BaseDailyMissionInfo(int configID) : IDailyMissionInfo
{
    private bool _Inited;

    public string ID { get; } = configID.ToText();

    public DailyMissionDataBasic _MissionProgress => DailyMissionCtrl.Instance._DailyMissionState.Get(configID);

    public DailyMissionConfig _Config =>
        DailyMissionCtrl.Instance.GetConfig(configID) ?? throw new InvalidDataException($"Mission {ID} has no row.");

    public virtual int _NeedValue => _Config.NeedValue_Int;

    public bool IsClaimable => CheckMissionProgress() && !_MissionProgress.IsComplete;

    public int GetMissionConfigID() => configID;

    public virtual bool IsConditionToActive() => true;

    /// <summary>Whether the need is met.</summary>
    public virtual bool CheckMissionProgress() => _MissionProgress.CurrentCount >= _NeedValue;

    public void Init()
    {
        if (!_Inited)
        {
            _Inited = true;
            InitInfo();
        }
    }

    public void ResetLocalMissionState() => _MissionProgress.Reset();

    public void AdProgress() => SetProgress(_MissionProgress.CurrentCount + 1);

    public void SetProgress(int count)
    {
        _MissionProgress.CurrentCount = count;
        LocalDataCtrl.Instance.SavePlayState();
        EventCentre.Broadcast(GameEventType.OnMissionProgressUpdate, new OnMissionProgressUpdateArgs(this));
    }

    public void SetComplete()
    {
        if (!IsClaimable)
        {
            UIRoot.Instance.ShowMessageCenter(CheckMissionProgress() ? "任務已經完成" : "任務尚未完成");
            return;
        }

        _MissionProgress.IsComplete = true;
        EventCentre.Broadcast(GameEventType.OnMissionComplete, new OnMissionCompleteArgs(this));
    }

    /// <summary>Subscribes to the events that the mission counts.</summary>
    protected abstract void InitInfo();

    protected void Count(GameEventType type) => EventCentre.AddListener(type, AdProgress);

    protected void Count<TArgs>(GameEventType type)
        where TArgs : IGameEventArgs => EventCentre.AddListener<TArgs>(type, _ => AdProgress());
}
