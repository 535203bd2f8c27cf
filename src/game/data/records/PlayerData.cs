namespace ChalkDays;

/// <summary>One student of the roster.</summary>
public sealed class ClassmateData
{
    /// <summary>0 or 1.</summary>
    public int sex;

    /// <summary>Books waiting on the desk.</summary>
    public int nowBookNumber;
}

/// <summary>The balances, the roster and the stamps (trusted seconds since 1970) of the player. The caller saves.</summary>
public sealed class PlayerData : ILocalData
{
    private const int EternalPatrolTime = 9999;
    private const int NeverSetUpTo = 1_000_000_000;

    public int ID = 1001;
    public int heartPoint;
    public string learnPoint = "0";

    /// <summary>Game days until the final test.</summary>
    public float dayRemaining = 100;
    public int starPoint;
    public int preparePoint;
    public int keyConut;
    public List<ClassmateData> studentTotal = [];
    public int lastFocusResumeTimestamp = -1;
    public int lastFocusLoseTimestamp = -1;
    public float ClassCommitteePatrolTimeRemain;
    public bool isClassCommitteeEternal;
    public bool ClassCommitteeEternalActive = true;

    /// <summary>Offline income counts from here; 0 or -1 for none.</summary>
    public int offLineBonusFrom_Timestamp;
    public int lastRecoverHP_Timestamp;

    /// <summary>
    /// Seconds of patrol left. A permanent committee has plenty while it is switched on, and none while it is off.
    /// </summary>
    public float _ClassCommitteePatrolTimeRemain
    {
        get => !isClassCommitteeEternal ? ClassCommitteePatrolTimeRemain : ClassCommitteeEternalActive ? EternalPatrolTime : 0;
        set => ClassCommitteePatrolTimeRemain = value;
    }

    public bool _IsClassCommitteeEternal { get => isClassCommitteeEternal; set => isClassCommitteeEternal = value; }

    public bool _ClassCommitteeEternalActive
    {
        get => isClassCommitteeEternal && ClassCommitteeEternalActive;
        set
        {
            ClassCommitteeEternalActive = value;
            EventCentre.Broadcast(
                GameEventType.OnClasscommitteeEternalActiveChanged, new OnClasscommitteeEternalActiveChangedArgs(value));
        }
    }

    /// <summary>Learn points are a decimal text.</summary>
    string? ILocalData.FindImpossible() => BigDecimal.CheckNumber(learnPoint).IsNumber ? null : "PlayerData.learnPoint";

    /// <summary>The seconds between last leaving the game and last coming back.</summary>
    public int GetLeaveGameTime() => Math.Min(lastFocusResumeTimestamp, lastFocusLoseTimestamp) <= NeverSetUpTo
        ? 0
        : Math.Max(lastFocusResumeTimestamp - lastFocusLoseTimestamp, 0);

    public void AddCmTime(float seconds)
    {
        ClassCommitteePatrolTimeRemain = Math.Max(ClassCommitteePatrolTimeRemain, 0) + seconds;
        EventCentre.Broadcast(GameEventType.OnAddCmTime_NoArgs);
    }

    public void OnReset()
    {
        var config = LocalConfigsCtrl.Instance._GameConfig;
        heartPoint = config.DefaultHP;
        learnPoint = config.DefaultLearnPoint.ToText();
        dayRemaining = config.MatriculateCycle;
        keyConut = 3;
        studentTotal = [new ClassmateData()];
        lastRecoverHP_Timestamp = TimeHelp.NowTimeStampTicks;
    }
}
