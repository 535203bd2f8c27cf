namespace ChalkDays.Engine;

/// <summary>The device's clock. Any thread may read it.</summary>
public interface IClock
{
    /// <summary>The wall clock, which the player can set to anything.</summary>
    DateTimeOffset UtcNow { get; }

    TimeZoneInfo Zone { get; }

    /// <summary>Seconds since the run began, the machine's sleep included. It never goes back.</summary>
    double Uptime { get; }
}

public static class ClockExtensions
{
    /// <summary>What the device's calendar shows at <paramref name="instant"/>.</summary>
    public static DateTime ToLocal(this IClock clock, DateTimeOffset instant) =>
        TimeZoneInfo.ConvertTime(instant, clock.Zone).DateTime;

    /// <summary>The first instant of the local day after that of <paramref name="instant"/>.</summary>
    public static DateTimeOffset NextMidnight(this IClock clock, DateTimeOffset instant)
    {
        var local = clock.ToLocal(instant).Date.AddDays(1);

        // Some zones skip midnight itself when summer time begins, and have it twice when it ends.
        while (clock.Zone.IsInvalidTime(local))
        {
            local = local.AddMinutes(15);
        }

        var offset = clock.Zone.IsAmbiguousTime(local)
            ? clock.Zone.GetAmbiguousTimeOffsets(local).Max()
            : clock.Zone.GetUtcOffset(local);
        return new DateTimeOffset(local, offset);
    }
}
