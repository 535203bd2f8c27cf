using ChalkDays.GuideSystem;
using ChalkDays.Utility;

namespace ChalkDays.Teacher;

/// <summary>The way to the office, for a player whose classroom item has reached the title's cap.</summary>
public sealed class Pop_GotoTeacherOffice : PopWindowBase
{
    public UIButton _GoToOffice = null!;

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _GoToOffice.onClick.Add(OnClick);
    }

    private void OnClick()
    {
        Close();
        SceneUtility.GotoTeacherOffice();
        HandTipCtrl.Instance.AddClickTip(new("TeacherLevelUp", duration: 2));
    }
}
