using System.Globalization;
using ChalkDays.Vantor.Core;

namespace ChalkDays.V_SDK;

/// <summary>The studio's calendar of days of rest. Dates are written "yyyyMMdd".</summary>
public sealed class HolidayAndNotRestDay
{
    private const string CacheKey = nameof(HolidayAndNotRestDay);

    public List<string>? holiday;

    /// <summary>Weekend days that are working days.</summary>
    public List<string>? notrestday;

    /// <summary>
    /// Asks the server once in a local day, and keeps even a failure for that day. Null stands for no calendar.
    /// </summary>
    public static void Fetch(long now, Action<HolidayAndNotRestDay?> onCalendar)
    {
        if (Json.TryRead<LocalHolidayAndNotRestDay>(Preferences.GetString(CacheKey)) is { } cache
            && Tools.GetDateTime(cache.getTime).Date == Tools.GetDateTime(now).Date)
        {
            onCalendar(Json.TryRead<HolidayAndNotRestDay>(cache.msg));
            return;
        }

        var request = new Node("RequestRestTime").Add<WWWRequest>();
        request.StartRoutine(WWWRequest.IRequest(ServiceAddress.OfStudio("/api/getHolidayDate.php"), text =>
        {
            Preferences.SetString(CacheKey, Json.Write(new LocalHolidayAndNotRestDay { getTime = now, msg = text }));
            onCalendar(Json.TryRead<HolidayAndNotRestDay>(text));
        }));
    }

    /// <summary>A public holiday, or a Friday, Saturday or Sunday that is no working day.</summary>
    public bool IsRestDay(DateTime day)
    {
        string date = day.ToString("yyyyMMdd", CultureInfo.InvariantCulture);
        bool weekend = day.DayOfWeek is DayOfWeek.Friday or DayOfWeek.Saturday or DayOfWeek.Sunday;
        return holiday?.Contains(date) == true || (weekend && notrestday?.Contains(date) != true);
    }
}

/// <summary>The server's whole reply, and the Unix time at which it was asked.</summary>
public sealed class LocalHolidayAndNotRestDay
{
    public long getTime;
    public string msg = "";
}
