/*
 * Draws a mission's icon, progress, button state and bonus, and passes a click on the button to
 * the mission's SetComplete. Render keeps the mission it was given, so that later events and
 * clicks can draw it again. The component listens only while it is enabled. MissionRect puts it
 * into a scrolling list by handing it the row's data.
 */
using ChalkDays.RedPoint;

namespace ChalkDays.DailyMission;

/// <summary>Shows one mission, and claims it.</summary>
public sealed class MissionRectRender : Component
{
    public Image _Icon = null!;

    /// <summary>Lies over the button until the need is met.</summary>
    public Node _Button_Disable = null!;

    public UIButton _Button = null!;

    /// <summary>Claimable, then claimed.</summary>
    public DisplayChildSwitchTool _Button_StyleSwitch = null!;

    public Image _FillProgress = null!;
    public Label _TextProgress = null!;
    public Label _Name = null!;
    public MissionRectRender_Bonus _BonusRender = null!;

    public BaseDailyMissionInfo? _CurRenderInfo { get; private set; }

    public void Render(BaseDailyMissionInfo? mission)
    {
        _CurRenderInfo = mission;
        if (mission is null)
        {
            return;
        }

        int need = mission._NeedValue;
        // A present is claimable before anything is counted, and must not read as undone beside its live button.
        int count = mission.CheckMissionProgress() ? need : Math.Max(0, Math.Min(mission._MissionProgress.CurrentCount, need));
        _Icon.Sprite = AssetBundleManager.Instance.LoadAsset<Sprite>(AssetBundleNames.textures, "Mission_{0}".Fill(mission.ID));
        // A need of 0 fills the bar and avoids dividing by zero. The cast keeps the fraction: 1 of
        // 3 gives 0.33, not 0.
        _FillProgress.Fill = need <= 0 ? 1 : (float)count / need;
        _TextProgress.Text = "{0}/{1}".Fill(count, need);
        _Name.Text = mission._Config.Name;
        _Button_Disable.Active = !mission.CheckMissionProgress();
        _Button_StyleSwitch.Display(mission._MissionProgress.IsComplete ? 1 : 0);
        _BonusRender.SetBonus(mission._Config);
        Node.Get<RedPointReceiverSimple>()?.SetMessage(mission.ID);
    }

    protected override void OnEnable()
    {
        _Button.onClick.Add(Claim);
        EventCentre.AddListener<OnMissionProgressUpdateArgs>(GameEventType.OnMissionProgressUpdate, OnProgress);
        // Progress made while disabled caused no redraw, so it is caught up here.
        Render(_CurRenderInfo);
    }

    protected override void OnDisable()
    {
        _Button.onClick.Remove(Claim);
        EventCentre.RemoveListener<OnMissionProgressUpdateArgs>(GameEventType.OnMissionProgressUpdate, OnProgress);
    }

    private void OnProgress(OnMissionProgressUpdateArgs args)
    {
        // Compares objects, which works because the pool keeps one per ID.
        if (args._Info == _CurRenderInfo)
        {
            Render(_CurRenderInfo);
        }
    }

    private void Claim()
    {
        _CurRenderInfo?.SetComplete();
        // SetComplete itself sends no progress event, so the row is drawn again here to show the
        // claimed button.
        Render(_CurRenderInfo);
    }
}

/// <summary>A row of the mission list.</summary>
public sealed class MissionRect : DynamicInfinityItem
{
    /// <summary>
    /// Null when the row's data is not a mission, and Render then leaves what is drawn.
    /// </summary>
    public BaseDailyMissionInfo? _CurRenderInfo => GetData() as BaseDailyMissionInfo;

    protected override void OnRenderer() => Node.Require<MissionRectRender>().Render(_CurRenderInfo);
}
