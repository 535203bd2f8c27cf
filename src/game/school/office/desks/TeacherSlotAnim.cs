/*
 * Animates one teacher at a desk. Init comes first, as it stores the ID by which the lesson is
 * looked up. ForceUpdateStateByPrepare compares that lesson with _AnimState on enabling, at each
 * per-second event and when a lesson starts, and switches the animation where they differ.
 * OnUpdate varies the idle animation in between, and ToggleBuffState handles the school master's
 * effect on its own.
 */
using ChalkDays.SchoolMaster;

namespace ChalkDays.Teacher.Professional;

public enum TeacherSlotAnimState
{
    NullInit,
    NoPrepare,
    Prepare,
}

/// <summary>The teacher at a desk: preparing or idling, and twice as fast under the school master's eye.</summary>
public sealed class TeacherSlotAnim : GameBase
{
    public TeacherCharReskin _Reskin = null!;
    public Node _Buff = null!;
    public string[] _IdleAnimNames = ["Rest", "Work", "Sleep"];

    /// <summary>Seconds between two changes of the idle animation.</summary>
    public float _RandDurationMin = 5;
    public float _RandDurationMax = 7;

    private string _TeacherID = "";
    private float _RandDuration;

    public TeacherSlotAnimState _AnimState { get; private set; }

    public void Init(string teacherID)
    {
        _TeacherID = teacherID;
        _Reskin.Reskin(teacherID, titleLevel: 0);
    }

    public void UpdateProf(int titleLevel)
    {
        _Reskin.ReplaceDesk(titleLevel);
        _Reskin.ReplaceDeskItems(_TeacherID, titleLevel);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // NullInit matches neither branch of the check that follows, so an animation is started on
        // every showing, even if the teacher is doing the same as before.
        _AnimState = TeacherSlotAnimState.NullInit;
        ForceUpdateStateByPrepare();
        ListenWhileActive(GameEventType.PerSecond_NoArgs, ForceUpdateStateByPrepare);
        ListenWhileActive<OnTeacherStartPrepareArgs>(GameEventType.OnTeacherStartPrepare, _ => ForceUpdateStateByPrepare());
        ListenWhileActive<OnSchoolMasterEternalActiveToggleArgs>(
            GameEventType.OnSchoolMasterEternalActiveToggle, _ => ForceUpdateStateByPrepare());
        ListenWhileActive<SchoolMasterWorkStartArgs>(GameEventType.SchoolMasterWorkStart, _ => ToggleBuffState());
        ListenWhileActive<SchoolMasterWorkEndArgs>(GameEventType.SchoolMasterWorkEnd, _ => ToggleBuffState());
    }

    protected override void OnUpdate()
    {
        // The && skips the subtraction unless the teacher is idle, so the time runs down in
        // NoPrepare alone.
        if (_AnimState == TeacherSlotAnimState.NoPrepare && (_RandDuration -= Time.Delta) <= 0)
        {
            ForceSetNormal();
        }
    }

    private void ForceUpdateStateByPrepare()
    {
        bool isPreparing = TeacherCharacterCtrl.Instance.IsPreparing(_TeacherID);
        // Nothing is played when the state already fits; otherwise the check would restart the
        // animation every second.
        if (isPreparing && _AnimState != TeacherSlotAnimState.Prepare)
        {
            ForceSetPrepare();
        }
        else if (!isPreparing && _AnimState != TeacherSlotAnimState.NoPrepare)
        {
            ForceSetNormal();
        }

        // Outside the branches, so that the buff and the speed are refreshed even when the
        // animation stays. The toggle of the permanent school master relies on this, having no
        // direct call to ToggleBuffState.
        ToggleBuffState();
    }

    private void ForceSetPrepare()
    {
        _AnimState = TeacherSlotAnimState.Prepare;
        _Reskin._TeacherAnimator?.Play("Prepare");
    }

    /// <summary>
    /// Serves both the end of a lesson and the change from one idle animation to the next. Each
    /// call draws a new waiting time, between 5 and 7 seconds by default.
    /// </summary>
    private void ForceSetNormal()
    {
        _AnimState = TeacherSlotAnimState.NoPrepare;
        _RandDuration = Dice.Range(_RandDurationMin, _RandDurationMax);
        _Reskin._TeacherAnimator?.Play(Dice.Pick(_IdleAnimNames));
    }

    private void ToggleBuffState()
    {
        _Buff.Active = SchoolMasterCtrl.Instance._IsSchoolMasterWorking;
        // Without an animator the assignment is skipped, while the buff above still follows the
        // school master.
        _Reskin._TeacherAnimator?.Speed = SchoolMasterCtrl.Instance.TimeScale;
    }
}
