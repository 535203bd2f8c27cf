using ChalkDays.DailyMission;

namespace ChalkDays;

/// <summary>
/// Offers to double a mission's bonus, which the claim has paid already: doubling pays it once more. The mission window then
/// comes back.
/// </summary>
public sealed class Pop_MissionBonusDouble : PopWindowBase
{
    public UIButton _BtnDouble = null!;
    public MissionRectRender_Bonus _MissionRect = null!;
    public Label _Topic = null!;

    public bool _IsDouble { get; private set; }

    /// <summary>Names the mission to analytics.</summary>
    public string _MessageAD_ID { get; set; } = "";

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _Topic.Text = "Mission.1001".ToLanguage();
        _BtnDouble.onClick.Add(() => AdPlayManager.Instance.PlayReward(
            Double, new("{0}{1}", ["GA.1001.EventValue.1013", _MessageAD_ID])));
    }

    public override void Open()
    {
        base.Open();
        _IsDouble = false;
    }

    public override void OnClose()
    {
        base.OnClose();
        PopWindowManager.Instance.OpenWindow<Pop_Mission>(PopWindowName.Pop_Mission);
        _MessageAD_ID = "";
    }

    private void Double()
    {
        _IsDouble = true;
        Close();
    }
}
