/*
 * Counts down the school master's saved work time and does his work for the teachers. Each
 * second's tick takes one second off, then CheckState compares what is left with zero: this starts
 * or ends the work and, while it lasts, drives the active teachers. Start and end are broadcast
 * only when the working flag flips. Time spent out of the game is taken off separately, once the
 * server time is known.
 */
using System.Collections;
using ChalkDays.Teacher;

namespace ChalkDays.SchoolMaster;

/// <summary>While the school master works, teachers prepare by themselves, and each second counts twice for them.</summary>
public sealed class SchoolMasterCtrl : BaseCtrl<SchoolMasterCtrl>
{
    /// <summary>Added work time must leave the count-down below this many seconds.</summary>
    public const int LimitSchoolMasterTime = 3600;

    public bool _IsSchoolMasterWorking { get; private set; }

    /// <summary>How fast the teachers' time passes now.</summary>
    public float TimeScale => _IsSchoolMasterWorking ? 2 : 1;

    public SchoolMasterState _State => LocalDataCtrl.Instance._PlayState.SchoolMasterState;

    public int GetCountDown() => _State._TotalCountDown;

    public int GetRewardAddMasterDuration() => LocalConfigsCtrl.Instance._GameConfig.SchoolMasterRewardDuration;

    /// <summary>
    /// The sum must stay strictly below the limit: with 3000 seconds left, 599 more are accepted
    /// and 600 are refused.
    /// </summary>
    public bool CanAddWorkTime(int willAdd) => willAdd + GetCountDown() < LimitSchoolMasterTime;

    public void AddWorkdTime(int append)
    {
        if (CanAddWorkTime(append))
        {
            _State._TotalCountDown += append;
            EventCentre.Broadcast(GameEventType.SchoolMasterAddTime, new SchoolMasterAddTimeArgs());
            // Starts the work now instead of at the next tick, and so also gives the teachers one
            // round of work at once.
            CheckState();
        }
    }

    public void MsgAddWorkTimeLimited() => UIRoot.Instance.ShowMessageCenter("Msg_AddSchoolMasterTime_TimeLimited");

    protected override void Initialize() => EventCentre.AddListener(GameEventType.PerSecond_NoArgs, PerSecond);

    protected override void OnGameStart()
    {
        EventCentre.AddListener<OnAppPauseArgs>(GameEventType.OnAppPause, OnAppPause);
        // ReleaseTimeFromFocus does nothing before the server time is synced, so the deduction for
        // the absence before this start has to wait for it.
        CoroutineManager.Instance.AddCoroutine(GetHashCode().ToText() + nameof(IWaitSyncServerTime), IWaitSyncServerTime());
    }

    private static void DoOnWorking_Persecond()
    {
        var teachers = TeacherCharacterCtrl.Instance;
        foreach (string teacherID in teachers.GetAllActiveTeacherID())
        {
            teachers.StartPrepare(teacherID, playerActiveWork: false);
            teachers.FindState(teacherID).ReleaseLevelUpTime++;
            teachers.ReleaseTeacherPrepareTime(teacherID, 1);
        }
    }

    private void PerSecond()
    {
        CountDown(1);
        CheckState();
    }

    /// <summary>
    /// Stops at zero, so a long absence leaves no debt: 50 seconds left less 80 gives 0.
    /// </summary>
    private void CountDown(int seconds) => _State._TotalCountDown = Math.Max(GetCountDown() - seconds, 0);

    private void CheckState()
    {
        if (GetCountDown() <= 0)
        {
            FinishWork();
            return;
        }

        StartWork();
        DoOnWorking_Persecond();
    }

    private void StartWork()
    {
        if (!_IsSchoolMasterWorking)
        {
            _IsSchoolMasterWorking = true;
            EventCentre.Broadcast(GameEventType.SchoolMasterWorkStart, new SchoolMasterWorkStartArgs());
        }
    }

    private void FinishWork()
    {
        if (_IsSchoolMasterWorking)
        {
            _IsSchoolMasterWorking = false;
            EventCentre.Broadcast(GameEventType.SchoolMasterWorkEnd, new SchoolMasterWorkEndArgs());
        }
    }

    private void OnAppPause(OnAppPauseArgs args)
    {
        if (!args.isPause)
        {
            ReleaseTimeFromFocus();
        }
    }

    private IEnumerator IWaitSyncServerTime()
    {
        yield return Wait.Until(() => TimeHelp.Instance.IsServerTimeSynced);
        ReleaseTimeFromFocus();
    }

    private void ReleaseTimeFromFocus()
    {
        if (TimeHelp.Instance.IsServerTimeSynced)
        {
            // Only the count changes here; the next tick's CheckState ends the work if nothing is
            // left.
            CountDown(LocalDataCtrl.Instance._PlayerData.GetLeaveGameTime());
        }
    }
}
