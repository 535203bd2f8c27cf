/*
 * Ties a progress bar to the shown teacher's level-up cool-down. OnInit connects the bar to the
 * window, which is refreshed as a whole when the bar completes, and OnRender syncs it and puts a
 * fixed text on a completed one. While the page is active, preparation and school master events
 * set the bar's speed again.
 */
using ChalkDays.SchoolMaster;
using ChalkDays.Utility;

namespace ChalkDays.Teacher;

/// <summary>The bar of the cool-down, which the player knows as gaining experience.</summary>
public sealed class TeacherInfo_Progress : TeacherInfoSubPage_Mono
{
    public ProgressBarBetter _SmoothBar = null!;

    public override void OnRender()
    {
        SetBarSpeed();
        _SmoothBar.Sync();
        if (_SmoothBar._State == ProgressBarState.Complete)
        {
            SetDefaultLook();
        }
    }

    protected override void OnInit()
    {
        _SmoothBar.ShowTimeLeft(Describe, roundUp: true);
        // The ID goes in as a function because no teacher is set yet, and the window can change to
        // another one later.
        _SmoothBar.FollowCoolDown(() => _TeacherID, onComplete: _BasePage.UpdatePage);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ListenWhileActive<OnTeacherStartPrepareArgs>(GameEventType.OnTeacherStartPrepare, _ => SetBarSpeed());
        ListenWhileActive<SchoolMasterWorkStartArgs>(GameEventType.SchoolMasterWorkStart, _ => SetBarSpeed());
        ListenWhileActive<SchoolMasterWorkEndArgs>(GameEventType.SchoolMasterWorkEnd, _ => SetBarSpeed());
    }

    private static string Describe(int secondsLeft) =>
        secondsLeft > 0 ? "UpZiLiingText".ToLanguage().Fill(secondsLeft.Second2String_Ch2()) : "ZiLiingText".ToLanguage();

    private void SetBarSpeed() => _SmoothBar._GrowthTimeScale = SchoolMasterCtrl.Instance.TimeScale;

    private void SetDefaultLook()
    {
        _SmoothBar.SetText((_BasePage._Lv0 ? "RecruitingText" : _BasePage._MaxLevel ? "LvFullText" : "CanLvUpText").ToLanguage());
        _SmoothBar.SetFill(1);
    }
}
