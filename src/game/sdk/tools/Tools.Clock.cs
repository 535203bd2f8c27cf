using System.Globalization;
using ChalkDays.Vantor.Core;
using TrustedClock = ChalkDays.V_SDK.GetServerTime;

namespace ChalkDays.V_SDK;

// The trusted clock, day numbers and day boundaries. Times are whole Unix seconds.
public static partial class Tools
{
    private const int SecondsPerDay = 86400;
    private const string InstallDayKey = "vantorInstallDay";

    /// <summary>The clock can be trusted: a network time was accepted, or the channel does not wait for one.</summary>
    public static bool IsGetServerTime => IsHardCore || TrustedClock.IsGetServerTime;

    public static int InstallTime => UserData.GetData().installTime;

    public static int StartCount => UserData.GetData().startCount;

    public static int GameTotalTime => UserData.GetData().gameTotalTime;

    private static IClock Clock => Run.Current.Clock;

    public static long GetNowTimeStamp() => TrustedClock.Now;

    public static long GetServerTime() => GetNowTimeStamp();

    /// <summary>The device's own time, which the player can set.</summary>
    public static long GetLocalTimestamp() => Clock.UtcNow.ToUnixTimeSeconds();

    /// <summary>Today's day number, counted from 1970-01-01.</summary>
    public static int GetTotalDay(bool isLocal = true) =>
        GetDayFormTimeStamp(GetNowTimeStamp() + (isLocal ? TrustedClock.UTC_Offset : 0));

    public static int GetDayFormTimeStamp(long timestamp) => (int)(timestamp / SecondsPerDay);

    /// <summary>One second after the local midnight that ends today: the device's date, or else the UTC date.</summary>
    public static long GetNow24TimeStamp(bool isUTC_Offset = true)
    {
        // The stored offset is whole hours and ignores summer time: a date taken with it can end in the past.
        var now = DateTimeOffset.FromUnixTimeSeconds(GetNowTimeStamp());
        return 1 + (isUTC_Offset ? Clock.NextMidnight(now).ToUnixTimeSeconds() : GetTimeStamp(Plain(now.Date.AddDays(1))));
    }

    /// <summary>The seconds left until <see cref="GetNow24TimeStamp"/>.</summary>
    public static long GetNow24OverTimeStamp() => GetNow24TimeStamp() - GetNowTimeStamp();

    public static long GetAfterTime(int hours) => GetNowTimeStamp() + (hours * 3600L);

    /// <summary>The Unix time of a date-time; one that is not marked as UTC is read in the device's zone.</summary>
    public static long GetTimeStamp(DateTime dateTime) => dateTime.ToTimestamp(false);

    /// <summary>The date-time of a Unix time; 1970-01-01 when it is out of range.</summary>
    public static DateTime GetDateTime(long timestamp, bool toLocal = true) =>
        DateTimeExtension.ToDateTime(timestamp, toLocal, false) ?? DateTime.UnixEpoch;

    public static string GetStringTime(long offsetTime = 0) => FormatNow(offsetTime, "yyyy-MM-dd HH:mm:ss");

    public static string GetStringTime(string format) => FormatNow(0, format);

    /// <summary>Local midnight at the start of the next Monday, which is never today.</summary>
    public static long GetNextWeekMondayTime()
    {
        var today = DateOfDay(GetTotalDay());
        int sinceMonday = ((int)today.DayOfWeek + 6) % 7;
        return GetTimeStamp(today.AddDays(7 - sinceMonday));
    }

    /// <summary>Days since the install. Of the preference and the user record, each restores the other when it is lost.</summary>
    public static int InstallDay()
    {
        int installDay = Preferences.GetInt(InstallDayKey);
        int today = GetTotalDay();
        var user = UserData.GetData();
        if (installDay != 0)
        {
            user.SetInstallTime((int)(TrustedClock.UTC_Offset + GetTimeStamp(DateOfDay(today))));
            return today - installDay;
        }

        bool firstRun = user.installTime <= 0;
        Preferences.SetInt(InstallDayKey, firstRun ? today : (GetDateTime(user.installTime).Date - DateOfDay(0)).Days);
        user.SetInstallTime((int)GetNowTimeStamp());
        return 0;
    }

    private static DateTime DateOfDay(int day) => new DateTime(1970, 1, 1).AddDays(day);

    private static DateTime Plain(DateTime dateTime) => DateTime.SpecifyKind(dateTime, DateTimeKind.Unspecified);

    private static string FormatNow(long offset, string format) =>
        GetDateTime(GetNowTimeStamp() + offset + Preferences.GetInt("utcOffset"), toLocal: false)
            .ToString(format, CultureInfo.InvariantCulture);
}
