/*
 * Joins the mission and achievement pages in one window, sets both up in Init and refills both on
 * opening, whichever tab is showing.
 */
using ChalkDays.Achieve;
using ChalkDays.DailyMission;

namespace ChalkDays;

/// <summary>The daily missions and the achievements, on two tabs. Their rows are put in order when it opens.</summary>
public sealed class Pop_Mission : PopWindowBase
{
    public Mission_Page _SubPageMission = null!;
    public Achieve_Page _SubPageAchieve = null!;
    public UIToggle _MissionToggleTag = null!;
    public UIToggle _AchieveToggleTag = null!;

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _SubPageMission.Init();
        _SubPageAchieve.Init();
    }

    public override void Open()
    {
        base.Open();
        _SubPageMission.OpenMissionPage();
        _SubPageAchieve.OpenAchievePage();
    }

    /// <summary>
    /// Switches the tab only; the rows come from Open.
    /// </summary>
    public void OpenMission() => _MissionToggleTag.ToggleWithGroup();

    public void OpenAchieve() => _AchieveToggleTag.ToggleWithGroup();

    protected override void OnEnable()
    {
        base.OnEnable();
        // A new day replaces today's missions, so a window that is open must fill its list again.
        ListenWhileActive(GameEventType.OnPassDayInGame_NoArgs, _SubPageMission.OpenMissionPage);
    }
}
