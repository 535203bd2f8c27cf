/*
 * Shows a recruited teacher's name and the bar that leads to the next level. Each refresh hides
 * the bar at the top level and wires its text, speed and cool-down again.
 */
using ChalkDays.SchoolMaster;
using ChalkDays.Utility;

namespace ChalkDays.Teacher.Professional;

/// <summary>A recruited teacher in the list, with the cool-down until their next level.</summary>
public sealed class TeacherListItem_Active : TeacherViewStyle
{
    public Label _Name = null!;
    public ProgressBarBetter _Progress = null!;

    public override void SetData()
    {
        _Name.Text = _Slot._Config.Name;
        _Progress.Node.Active = !TeacherCharacterCtrl.Instance.IsMaxLevel(_Slot._ConfigID);
        SetBar();
    }

    private void SetBar()
    {
        _Progress._GrowthTimeScale = SchoolMasterCtrl.Instance.TimeScale;
        _Progress.ShowTimeLeft(seconds => seconds > 0 ? seconds.Second2String_Ch2() : "資歷即將補滿……");
        // The ID goes in as a function, so it is looked up when called. ShowReady swaps the time
        // left for a fixed text and a full bar.
        _Progress.FollowCoolDown(() => _Slot._ConfigID, ShowReady);
    }

    private void ShowReady()
    {
        _Progress.SetText("資歷充足");
        _Progress.SetFill(1);
    }
}
