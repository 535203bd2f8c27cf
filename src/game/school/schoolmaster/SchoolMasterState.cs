namespace ChalkDays.SchoolMaster;

/// <summary>The saved working time of the school master.</summary>
public sealed class SchoolMasterState
{
    private const int EternalCountDown = 9999;

    public int TotalCountDown;
    public bool IsEternalSchoolMaster;
    public bool SchoolMasterEternalActive = true;

    /// <summary>Seconds of work left. A permanent school master has plenty while switched on, and none while off.</summary>
    public int _TotalCountDown
    {
        get => !IsEternalSchoolMaster ? TotalCountDown : SchoolMasterEternalActive ? EternalCountDown : 0;
        set => TotalCountDown = value;
    }

    public bool _IsEternalSchoolMaster { get => IsEternalSchoolMaster; set => IsEternalSchoolMaster = value; }

    public bool _SchoolMasterEternalActive
    {
        get => IsEternalSchoolMaster && SchoolMasterEternalActive;
        set
        {
            SchoolMasterEternalActive = value;
            EventCentre.Broadcast(
                GameEventType.OnSchoolMasterEternalActiveToggle, new OnSchoolMasterEternalActiveToggleArgs(value));
        }
    }
}
