using ChalkDays.Utility;

namespace ChalkDays.Teacher;

public static class CoolDownBar
{
    /// <summary>Has a bar follow a teacher's level-up cool-down. While the ID is empty it reads 0, and complete.</summary>
    public static void FollowCoolDown(this ProgressBarBetter bar, Func<string> teacherID, Action onComplete)
    {
        var teachers = TeacherCharacterCtrl.Instance;
        bar.InitCompleteHandle(() => Read(teachers.CheckLvUpCdRemain) <= 0, onComplete);
        bar.InitGetter(() => Read(Served), () => Read(teachers.GetLevelUpCD));

        int Read(Func<string, int> seconds) => teacherID() is { Length: > 0 } id ? seconds(id) : 0;

        int Served(string id) => teachers.GetPassTimeFromLevelUp(id, out int seconds) ? seconds : 0;
    }
}
