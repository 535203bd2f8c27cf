/*
 * Works out how long after leaving each reminder falls due, in seconds. NotificationBase asks for
 * the delay when the game pauses or exits and keeps it in DueIn; null means there is nothing to
 * remind of and leaves DueIn unchanged.
 */
using ChalkDays.Teacher;

namespace ChalkDays.GameNotification;

public sealed class Notification_HpRecoverFull() : NotificationBase(NotificationType.HpRecoverFull)
{
    protected override int? GetDelay() => HPHelper.GetFullHpNeedSecond() is > 0 and var seconds ? seconds : null;
}

public sealed class Notification_OffLineBonusFull() : NotificationBase(NotificationType.OffLineBonusFull)
{
    /// <summary>
    /// The limit is in minutes, and the time already counted comes off it: a limit of 120 with 600
    /// seconds counted leaves 7200 - 600 = 6600. A negative count becomes 0, so the delay can't
    /// exceed the limit.
    /// </summary>
    protected override int? GetDelay()
    {
        int counted = (int)Math.Max(PlayerDataCtrl.Instance.GetOutLineTimeSecond(), 0);
        int seconds = (LocalConfigsCtrl.Instance._GameConfig.LimitOutlineBonus * 60) - counted;
        return seconds > 0 ? seconds : null;
    }
}

public sealed class Notification_Sign3() : NotificationBase(NotificationType.Sign3)
{
    /// <summary>
    /// A sign-in total of 2 gives 18:00 tomorrow; a total of 3 with HasSign false gives 18:00
    /// today, negative once that hour is past. Other totals give null.
    /// </summary>
    protected override int? GetDelay() => NotificationTool.GetSignDelay(bonusDay: 3, out int delay) ? delay : null;
}

public sealed class Notification_Sign7() : NotificationBase(NotificationType.Sign7)
{
    protected override int? GetDelay() => NotificationTool.GetSignDelay(bonusDay: 7, out int delay) ? delay : null;
}

public sealed class Notification_OffLineTooLong24() : NotificationBase(NotificationType.OffLineTooLong24)
{
    /// <summary>
    /// Noon tomorrow rather than a full day: leaving at 20:00 gives 16 hours, or 57600 seconds.
    /// </summary>
    protected override int? GetDelay() => NotificationTool.GetDelay(dayOffset: 1, hour: 12);
}

public sealed class Notification_Offline3Day() : NotificationBase(NotificationType.Offline3Day)
{
    protected override int? GetDelay() => NotificationTool.GetDelay(dayOffset: 3, hour: 12);
}

public sealed class Notification_Offline7Day() : NotificationBase(NotificationType.Offline7Day)
{
    protected override int? GetDelay() => NotificationTool.GetDelay(dayOffset: 7, hour: 12);
}

public sealed class Notification_OffLineTooLong48() : NotificationBase(NotificationType.OffLineTooLong48)
{
    protected override int? GetDelay() => NotificationTool.GetDelay(dayOffset: 2, hour: 12);
}

public sealed class Notification_TeacherLevelUpCDDone() : NotificationBase(NotificationType.TeacherLevelUpCDDone)
{
    protected override int? GetDelay() => TeacherCharacterCtrl.Instance.GetMinLevelUpCd(out int seconds) ? seconds : null;
}

public sealed class Notification_TeacherPrepareCompleteAll() : NotificationBase(NotificationType.TeacherPrepareCompleteAll)
{
    /// <summary>
    /// The first lookup supplies the teacher's ID for the second, and null results if either fails.
    /// A total of 300 with 120 elapsed gives 180.
    /// </summary>
    protected override int? GetDelay()
    {
        var teachers = TeacherCharacterCtrl.Instance;
        return teachers.GetPreparingTimeLargest(out string id) && teachers.GetPrepareTime(id, out var time)
            ? time.Total - time.Elapsed
            : null;
    }
}
