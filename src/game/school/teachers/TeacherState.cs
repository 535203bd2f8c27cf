namespace ChalkDays.Teacher;

/// <summary>The saved teachers. All stamps are trusted seconds since 1970, and 0 when not set.</summary>
public sealed class TeacherState : IJsonHooks
{
    public List<TeacherCharacterData> _List = [];

    /// <summary>When the time machine's cool-down ends.</summary>
    public int TimeMachineSkillFinishCDStamp;

    public OrderedDictionary<string, TeacherCharacterData> _Dic { get; private set; } = [];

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
