using ChalkDays.Sign;

namespace ChalkDays.GameNotification;

public static class NotificationTool
{
    private const int SignHour = 18;

    /// <summary>
    /// The seconds until a full hour, local time, some days from today. Negative when that is past; -1 on an error.
    /// </summary>
    public static int GetDelay(int dayOffset, int hour)
    {
        var now = TimeHelp.NowDateTime;
        try
        {
            return (int)(new DateTime(now.Year, now.Month, now.Day, hour, 0, 0).AddDays(dayOffset) - now).TotalSeconds;
        }
        catch (ArgumentOutOfRangeException error)
        {
            Logger.Error(error);
            Logger.Error("Error:now={0},noticeTime={1},offset={2}".Fill(now, hour, dayOffset));
            return -1;
        }
    }

    /// <summary>Whether to remind the player of that sign-in day's bonus, and when.</summary>
    public static bool GetSignDelay(int bonusDay, out int delay)
    {
        int signed = SignCtrl.Instance.GetTotalSign();
        int? dayOffset = bonusDay == signed + 1 ? 1 : bonusDay == signed && !SignCtrl.Instance.HasSign() ? 0 : null;
        delay = dayOffset is int days ? GetDelay(days, SignHour) : 0;
        return dayOffset is not null;
    }
}
