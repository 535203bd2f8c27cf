/*
 * Switches a desk's prepare button between its two faces and feeds the bar of the running lesson.
 * SetData names the teacher and gives the bar its text, its completion test and its time getters.
 * Lesson and drink events then lead to UpdatePrepareTime, which ignores other teachers, picks the
 * face and syncs the bar. A change in the school master's work touches the bar's speed alone.
 */
using ChalkDays.SchoolMaster;
using ChalkDays.Utility;

namespace ChalkDays.Teacher.Professional;

/// <summary>The face of a desk's prepare button: an invitation, or the bar of the running lesson.</summary>
public sealed class TeacherSlot_Active_Prepare : GameBase
{
    /// <summary>Idle, or preparing.</summary>
    public DisplayChildSwitchTool _PrepareDiffStyle = null!;
    public ProgressBarBetter _ProgressBar = null!;

    private string _TeacherID = "";

    private bool IsPreparing => TeacherCharacterCtrl.Instance.IsPreparing(_TeacherID);

    /// <summary>
    /// Gives 0 of 0 when GetPrepareTime reports nothing, so the getters can be called with no
    /// lesson running.
    /// </summary>
    private (int Elapsed, int Total) Timing =>
        TeacherCharacterCtrl.Instance.GetPrepareTime(_TeacherID, out var time) ? time : default;

    public void SetData(string teacherID)
    {
        // Stored first, because IsPreparing, Timing and the test in UpdatePrepareTime all read it.
        // The functions given to the bar read it anew on each call, so they follow a later change
        // of teacher.
        _TeacherID = teacherID;
        _ProgressBar.ShowTimeLeft(seconds => seconds > 0 ? seconds.Second2String_Ch2() : "……");
        _ProgressBar.InitCompleteHandle(() => !IsPreparing, () => _PrepareDiffStyle.Display(0));
        _ProgressBar.InitGetter(() => Timing.Elapsed, () => Timing.Total);
        // Shows a lesson that is already running at once, without waiting for an event.
        UpdatePrepareTime(teacherID);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ListenWhileActive<OnTeacherStartPrepareArgs>(
            GameEventType.OnTeacherStartPrepare, args => UpdatePrepareTime(args._TeacherID));
        ListenWhileActive<OnPrepareCompleteArgs>(GameEventType.OnPrepareComplete, args => UpdatePrepareTime(args._TeacherID));
        ListenWhileActive<OnUseDrinkArgs>(GameEventType.OnUseDrink, args => UpdatePrepareTime(args._TeacherID));
        ListenWhileActive<SchoolMasterWorkStartArgs>(GameEventType.SchoolMasterWorkStart, _ => SetBarSpeed());
        ListenWhileActive<SchoolMasterWorkEndArgs>(GameEventType.SchoolMasterWorkEnd, _ => SetBarSpeed());
    }

    private void UpdatePrepareTime(string teacherID)
    {
        if (teacherID == _TeacherID)
        {
            _PrepareDiffStyle.Display(IsPreparing ? 1 : 0);
            // The speed is set before Sync, so the bar is synced with the current time scale.
            SetBarSpeed();
            _ProgressBar.Sync();
        }
    }

    private void SetBarSpeed() => _ProgressBar._GrowthTimeScale = SchoolMasterCtrl.Instance.TimeScale;
}
