/*
 * Gives a run its time of day and an uptime counted from the clock's construction, which goes on
 * through the machine's sleep. AsOf puts a fixed Moment in front of both, and Held shows it only
 * to the thread that set it, so other threads go on reading live time.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace ChalkDays.Desktop;

/// <summary>The machine's own clock.</summary>
internal sealed partial class DesktopClock : IClock
{
    private const int LinuxBootTime = 7;
    private const int MacMonotonic = 6;

    private readonly double _start = SinceBoot();
    private Moment? _held;

    public DateTimeOffset UtcNow => Held is { } moment ? moment.UtcNow : TimeProvider.System.GetUtcNow();

    public TimeZoneInfo Zone => TimeProvider.System.LocalTimeZone;

    public double Uptime => Held?.Uptime ?? SinceBoot() - _start;

    private Moment? Held => _held is { } moment && moment.Thread == Environment.CurrentManagedThreadId ? moment : null;

    /// <summary>Runs <paramref name="action"/> while the clock shows this thread an earlier moment.</summary>
    public void AsOf(double uptime, Action action)
    {
        // Both times move by the same amount: at uptime 100, AsOf(40) shows a UtcNow 60 seconds
        // back. They then stand still until the action ends, even by an exception.
        _held = new(UtcNow.AddSeconds(uptime - Uptime), uptime, Environment.CurrentManagedThreadId);
        try
        {
            action();
        }
        finally
        {
            _held = null;
        }
    }

    // The stopwatch stands still while the machine sleeps, except on Windows.
    private static double SinceBoot() =>
        !OperatingSystem.IsWindows() && GetTime(OperatingSystem.IsLinux() ? LinuxBootTime : MacMonotonic, out var time) == 0
            ? time.Seconds + (time.Nanoseconds / 1e9)
            : (double)Stopwatch.GetTimestamp() / Stopwatch.Frequency;

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetTime(int clock, out TimeSpec time);

    private readonly record struct TimeSpec(nint Seconds, nint Nanoseconds);

    private sealed record Moment(DateTimeOffset UtcNow, double Uptime, int Thread);
}
