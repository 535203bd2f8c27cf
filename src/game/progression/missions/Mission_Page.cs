/*
 * Fills the tab from DailyMissionCtrl, with today's missions in a sorted list and the mission to
 * claim all the others in a place of its own.
 */
namespace ChalkDays.DailyMission;

/// <summary>The tab of today's missions: the claimable first, the claimed last.</summary>
public sealed class Mission_Page : Component
{
    public DynamicInfinityListRenderer _MissionList = null!;

    /// <summary>Shows the mission to claim all the others.</summary>
    public MissionRectRender _SpMissionItem = null!;

    public Label _Hint = null!;

    public void Init()
    {
        _MissionList.InitRendererList(null);
        _Hint.Text = "Mission.1002".ToLanguage();
    }

    public void Open() => OpenMissionPage();

    public void OpenMissionPage()
    {
        var missions = DailyMissionCtrl.Instance;
        // Ranks are 0 for claimable, 1 for unmet and 2 for claimed; within a rank the drawn order
        // stays, as OrderBy is stable.
        _MissionList.SetDataProvider(missions._ExcutingDailyMissions
            .Where(mission => mission.ID != DailyMissionCtrl.CompleteAllID)
            .OrderBy(mission => mission.IsClaimable ? 0 : mission.CheckMissionProgress() ? 2 : 1)
            .ToList());
        _MissionList.mScrollRect?.ScrollTo(Vector2.Zero);
        _SpMissionItem.Render(missions.GetMissionInfo(DailyMissionCtrl.CompleteAllID));
    }
}
