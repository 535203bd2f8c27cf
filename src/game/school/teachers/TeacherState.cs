namespace ChalkDays.Teacher;

/// <summary>The saved teachers. All stamps are trusted seconds since 1970, and 0 when not set.</summary>
public sealed class TeacherState : IJsonHooks
{
    /// <summary>Seconds that the time machine rests after a use.</summary>
    public const int TimeMachineCD = 28800;

    public List<TeacherCharacterData> _List = [];

    /// <summary>When the time machine's cool-down ends.</summary>
    public int TimeMachineSkillFinishCDStamp;

    public OrderedDictionary<string, TeacherCharacterData> _Dic { get; private set; } = [];

    /// <summary>Whether the time machine is ready. However far the clock goes back, the wait is one cool-down at most.</summary>
    public bool CheckTimeMachineCDFinish(out int secondsLeft)
    {
        int now = TimeHelp.NowTimeStampTicks;
        TimeMachineSkillFinishCDStamp = TimeMachineSkillFinishCDStamp == 0
            ? now
            : Math.Min(TimeMachineSkillFinishCDStamp, now + TimeMachineCD);
        secondsLeft = Math.Max(TimeMachineSkillFinishCDStamp - now, 0);
        return secondsLeft == 0;
    }

    public void OnAfterDeserialize() => _Dic = _List.MapBy(teacher => teacher.ID);

    public void OnBeforeSerialize() => _List = _Dic.ToRows();
}

public sealed class TeacherCharacterData(string id, int lv = -1)
{
    public string ID = id;

    /// <summary>-1 while locked, 0 once unlocked, and from 1 on recruited.</summary>
    public int Lv = lv;
    public int LastLevelUpTimestamp;

    /// <summary>Seconds of cool-down that the school master has taken off since the last level-up.</summary>
    public int ReleaseLevelUpTime;

    /// <summary>The running preparation. None runs when this is null or not preparing.</summary>
    public TeacherPrepareInfo? HandingPrepareInfos = new();

    /// <summary>Finished preparations that have not been collected, oldest first.</summary>
    public List<TeacherPrepareInfo> StorePrepareInfos = [];

    /// <summary>For the JSON reader, so that missing members keep their defaults.</summary>
    private TeacherCharacterData()
        : this("")
    {
    }

    public bool IsUnlock => Lv >= 0;

    public void LevelUp() => (Lv, LastLevelUpTimestamp, ReleaseLevelUpTime) = (Lv + 1, TimeHelp.NowTimeStampTicks, 0);

    public void ClearLvupCd() => LastLevelUpTimestamp = 0;

    /// <summary>Starts a preparation that yields what <paramref name="level"/> says. Only a recruited teacher does.</summary>
    public void Prepare(LevelData? level)
    {
        if (Lv > 0)
        {
            HandingPrepareInfos = new()
            {
                IsPreparing = true,
                BonusValue = (level?.TotalBulbBonusValue).ToInt(0),
                BulbCount = (level?.BulbCount).ToInt(1),
                StartTimeStamp = TimeHelp.NowTimeStampTicks,
            };
        }
    }

    /// <summary>Moves the running preparation, if there is one, to the store.</summary>
    public void CompleteCurrentPrepare()
    {
        if (HandingPrepareInfos is { IsPreparing: true } finished)
        {
            finished.IsPreparing = false;
            StorePrepareInfos.Add(finished);
            HandingPrepareInfos = null;
            EventCentre.Broadcast(GameEventType.OnPrepareComplete, new OnPrepareCompleteArgs(ID));
        }
    }

    public bool HasStorePrepareBonus() => StorePrepareInfos.Count > 0;

    public int GetStoreAllBonus() => StorePrepareInfos.Sum(stored => stored.BonusValue);

    public int GetStoreBulbsCount() => StorePrepareInfos.Sum(stored => stored.BulbCount);

    public void SetStoreBonusGeted() => StorePrepareInfos.Clear();
}

/// <summary>One lesson preparation.</summary>
public sealed class TeacherPrepareInfo
{
    public bool IsPreparing;

    /// <summary>The prepare points that it yields.</summary>
    public int BonusValue;
    public int BulbCount;
    public int StartTimeStamp;

    /// <summary>Seconds taken off so far by the school master, drinks and the time machine.</summary>
    public int CurPrepareReleaseTime;
}
