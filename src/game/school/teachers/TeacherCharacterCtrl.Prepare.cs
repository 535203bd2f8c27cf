namespace ChalkDays.Teacher;

// A lesson preparation runs, is stored when it has finished, and pays when the store is collected.
public sealed partial class TeacherCharacterCtrl
{
    private const int DefaultPrepareTime = 10000;
    private const float CollectFactor = 1.5f;

    /// <summary>Always that of the present level, so a level-up changes a running preparation's length.</summary>
    public int GetPrepareTimeNeedTotal(string teacherID) =>
        (GetTeacherLevelData(teacherID)?.PrepareTime).ToInt(DefaultPrepareTime);

    public int GetCurrentPrepareBonusCount(string teacherID) => (GetTeacherLevelData(teacherID)?.TotalBulbBonusValue).ToInt(0);

    /// <summary>The seconds of the running preparation. False when none runs, or the clock cannot be trusted yet.</summary>
    public bool GetPrepareTime(string teacherID, out (int Elapsed, int Total) time)
    {
        time = default;
        if (!TimeHelp.Instance.IsServerTimeSynced
            || FindState(teacherID).HandingPrepareInfos is not { IsPreparing: true, StartTimeStamp: not 0 } running)
        {
            return false;
        }

        int now = TimeHelp.NowTimeStampTicks;
        int total = GetPrepareTimeNeedTotal(teacherID);
        int elapsed = now - running.StartTimeStamp + running.CurPrepareReleaseTime;

        // A clock that went back finishes the lesson, so that nobody waits for a start that lies in the future.
        if (elapsed > total || elapsed < 0)
        {
            (running.StartTimeStamp, running.CurPrepareReleaseTime, elapsed) = (now - total, 0, total);
        }

        time = (elapsed, total);
        return true;
    }

    public bool IsPreparing(string teacherID) => IsTeacherUnlocked(teacherID) && PrepareTimeLeft(teacherID) > 0;

    /// <summary>Stores the teacher's preparation if it has finished.</summary>
    public void CheckPrepareBonusState(string teacherID)
    {
        if (TimeHelp.Instance.IsServerTimeSynced && PrepareTimeLeft(teacherID) <= 0)
        {
            FindState(teacherID).CompleteCurrentPrepare();
        }
    }

    public void CheckPrepareBonusStateAll() => Array.ForEach(_TeachersInstanceID, CheckPrepareBonusState);

    /// <summary>False when a preparation is running. A start by the player also collects what the teacher has stored.</summary>
    public bool StartPrepare(string teacherID, bool playerActiveWork)
    {
        CheckPrepareBonusState(teacherID);

        // Asks the record, since without a trusted clock IsPreparing cannot see a running preparation.
        var teacher = FindState(teacherID);
        if (teacher.HandingPrepareInfos is { IsPreparing: true })
        {
            return false;
        }

        teacher.Prepare(GetTeacherLevelData(teacherID));
        EventCentre.Broadcast(GameEventType.OnTeacherStartPrepare, new OnTeacherStartPrepareArgs(teacherID, playerActiveWork));
        return true;
    }

    public int GetTotalPrepareBonus(string teacherID) => FindState(teacherID).GetStoreAllBonus();

    public int GetBulbCreateCount(string teacherID) => FindState(teacherID).GetStoreBulbsCount();

    public bool HasUncheckStorePrepareBonus(string teacherID) => FindState(teacherID).HasStorePrepareBonus();

    public bool HasAnyUncheckStorePrepareBonus() => Array.Exists(_TeachersInstanceID, HasUncheckStorePrepareBonus);

    /// <summary>Empties the teacher's store, and pays half as much again as it held.</summary>
    public void GetStorePrepareBonus(string teacherID)
    {
        int total = GetTotalPrepareBonus(teacherID);
        FindState(teacherID).SetStoreBonusGeted();
        if (total > 0)
        {
            EventCentre.Broadcast(
                GameEventType.OnGetPreparePointBonus, new OnGetPreparePointBonusArgs(teacherID, total.ToText()));
            PlayerDataCtrl.Instance.AppenPreparePoint((int)(total * CollectFactor), showMessage: false);
            LocalDataCtrl.Instance.SavePlayState();
        }
    }

    public List<string> GetPreparingTeacher() => [.. _TeachersInstanceID.Where(IsPreparing)];

    /// <summary>The teacher with the most time left; of equals, the first.</summary>
    public bool GetPreparingTimeLargest(out string teacherID)
    {
        teacherID = GetPreparingTeacher().MaxBy(PrepareTimeLeft) ?? "";
        return teacherID.Length > 0;
    }

    /// <summary>Shortens the preparation. If that finishes it, the next second stores it.</summary>
    public bool ReleaseTeacherPrepareTime(string teacherID, int seconds)
    {
        var preparation = FindState(teacherID).HandingPrepareInfos;
        preparation?.CurPrepareReleaseTime += seconds;
        return preparation is not null;
    }

    /// <summary>Finishes and stores the running preparation.</summary>
    public void ClearPrepareCD(string teacherID)
    {
        ReleaseTeacherPrepareTime(teacherID, GetPrepareTimeNeedTotal(teacherID));
        CheckPrepareBonusState(teacherID);
    }

    private int PrepareTimeLeft(string teacherID) => GetPrepareTime(teacherID, out var time) ? time.Total - time.Elapsed : 0;

    private void Persecond() => CheckPrepareBonusStateAll();

    private void OnTeacherStartPrepare(OnTeacherStartPrepareArgs args)
    {
        if (args._PlayerActiveWork)
        {
            GetStorePrepareBonus(args._TeacherID);
        }
    }

    private void OnPickUpBulb(OnPlayerPickUpBulbArgs args) => GetStorePrepareBonus(args._TeacherID);
}
