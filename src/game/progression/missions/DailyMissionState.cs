namespace ChalkDays.DailyMission;

/// <summary>Today's missions and their saved progress.</summary>
public sealed class DailyMissionState : IJsonHooks
{
    /// <summary>When the day was last reset, in trusted seconds since 1970.</summary>
    public int LastTimeStampRecorded;
    public List<DailyMissionDataBasic> _Datas = [];
    public List<string> _TodayMissionsID = [];

    public OrderedDictionary<int, DailyMissionDataBasic> _DatasDic { get; private set; } = [];

    /// <summary>A mission's progress; a zeroed entry is stored if there is none.</summary>
    public DailyMissionDataBasic Get(int id) => _DatasDic.GetOrMake(id, static id => new() { ID = id });

    /// <summary>Begins a new day if one has come. A clock that was set back counts as the same day.</summary>
    public bool CheckPassDay()
    {
        bool passed = LastTimeStampRecorded == 0 || TimeHelp.GetStampDay() > TimeHelp.GetStampDay(LastTimeStampRecorded);
        if (passed)
        {
            OnPassDay();
        }

        return passed;
    }

    public void OnPassDay()
    {
        LastTimeStampRecorded = TimeHelp.NowTimeStampTicks;
        _DatasDic = [];
        _TodayMissionsID = [];
    }

    public void OnAfterDeserialize() => _DatasDic = _Datas.MapBy(data => data.ID);

    public void OnBeforeSerialize() => _Datas = _DatasDic.ToRows();
}

public sealed class DailyMissionDataBasic : GameDataBase
{
    public int CurrentCount;

    /// <summary>The mission has been claimed.</summary>
    public bool IsComplete;

    public void Reset() => (CurrentCount, IsComplete) = (0, false);
}
