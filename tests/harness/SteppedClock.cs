namespace ChalkDays.Harness;

/// <summary>A device clock that moves only when it is told to.</summary>
public sealed class SteppedClock : IClock
{
    /// <summary>At first a Monday, nine in the morning in the default zone.</summary>
    public DateTimeOffset UtcNow { get; set; } = new(2026, 3, 2, 1, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.CreateCustomTimeZone(
        "Taipei", TimeSpan.FromHours(8), "Taipei", "Taipei");

    public double Uptime { get; private set; }

    /// <summary>Lets time pass. Setting <see cref="UtcNow"/> instead is the player changing the clock.</summary>
    public void Advance(double seconds)
    {
        UtcNow += TimeSpan.FromSeconds(seconds);
        Uptime += seconds;
    }

    /// <summary>The same device after the game has been started anew.</summary>
    public SteppedClock Restarted() => new() { UtcNow = UtcNow, Zone = Zone };
}
