using System.Globalization;

namespace ChalkDays.V_SDK;

/// <summary>Between date-times and Unix time. Local means the zone of the run's clock.</summary>
public static class DateTimeExtension
{
    /// <summary>A date-time that is not marked as UTC counts as local.</summary>
    public static long ToTimestamp(this DateTime dt, bool millisecond = false)
    {
        var offset = dt.Kind == DateTimeKind.Utc
            ? TimeSpan.Zero
            : Run.Current.Clock.Zone.GetUtcOffset(DateTime.SpecifyKind(dt, DateTimeKind.Unspecified));
        long ticks = dt.Ticks - offset.Ticks - DateTime.UnixEpoch.Ticks;
        return ticks / (millisecond ? TimeSpan.TicksPerMillisecond : TimeSpan.TicksPerSecond);
    }

    /// <returns>Null, with an error in the log, for a time beyond the calendar.</returns>
    public static DateTime? ToDateTime(this long timestamp, bool localTime = true, bool millisecond = false)
    {
        try
        {
            var instant = millisecond
                ? DateTimeOffset.FromUnixTimeMilliseconds(timestamp)
                : DateTimeOffset.FromUnixTimeSeconds(timestamp);
            return localTime ? Run.Current.Clock.ToLocal(instant) : instant.UtcDateTime;
        }
        catch (ArgumentOutOfRangeException)
        {
            Logger.Error("时间戳转本地时间错误:{0}".Fill(timestamp));
            return null;
        }
    }

    public static DateTime? ToDateTime(this string? timestamp, bool localTime = true, bool millisecond = false) =>
        long.TryParse(timestamp, CultureInfo.InvariantCulture, out long value) ? value.ToDateTime(localTime, millisecond) : null;

    public static string To_yyyy_MM_dd_HH_mm_ss(this DateTime dt) =>
        dt.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
