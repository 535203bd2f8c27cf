using System.Globalization;
using ChalkDays.Desktop;
using SkiaSharp;

namespace ChalkDays.Workbench;

/// <summary>Measures the game against its budgets. The times mean something only on a quiet machine.</summary>
internal static class BenchCommand
{
    private const double Megabyte = 1 << 20;

    /// <summary>The window that the budgets are set for.</summary>
    private static readonly SKSizeI DefaultSize = new(Screen.Width, Screen.Height);

    /// <summary>From this window on, which is a full HD screen, no frame may be dropped.</summary>
    private static readonly SKSizeI FullHd = new(1920, 1080);

    /// <summary>What the process may hold more at the end of the classroom's turns than at their start: noise, not a leak.</summary>
    private const double ResidentGrowthMegabytes = 5;

    /// <summary>The window's size after "bench"; null when the arguments are not "--size W H", or none.</summary>
    public static SKSizeI? SizeOf(string[] arguments) => arguments switch
    {
        [] => DefaultSize,
        ["--size", var width, var height] when Side(width) is > 0 and var w && Side(height) is > 0 and var h => new(w, h),
        _ => null,
    };

    public static int Run(SKSizeI size)
    {
        try
        {
            using var save = new ScratchGame();
            WindowTrial window;
            BareTrial bare;
            using (bare = new BareTrial(size))
            {
                window = WindowTrial.Run(save.Options, size, bare);
            }

            double frame = Percentile(WindowTrial.DrawnMilliseconds(window.Frames), 50);
            double bareFrame = Percentile(bare.Milliseconds, 50);

            // Software drawing empties the processor's caches before each step, so this is several times the logic's own cost.
            Report("step_between_pictures_ms", Percentile(window.Frames.Select(frame => frame.StepMilliseconds), 50));
            bool[] met =
            [
                Report("step_ms", Percentile(FullClassroom.TimeSteps(), 50), budget: 0.1),
                Report("alloc_bytes", window.Frames.Average(frame => frame.AllocatedBytes), budget: 2000),
                Report("frame_ms", frame, budget: AtDefaultSize(size, 6)),
                Report("frame_p99_ms", Percentile(WindowTrial.DrawnMilliseconds(window.Frames), 99), budget: AtDefaultSize(size, 12)),
                Report("rss_mb", window.ResidentBytes / Megabyte, budget: AtDefaultSize(size, 280)),
                Report("growth_mb", FullClassroom.HeapGrowthInADay() / Megabyte, budget: 5),
                Report("first_frame_ms", Percentile(StartTrial.Run(save.Options), 50), budget: 1000),
                Report("rss_growth_mb", window.ResidentGrowth / Megabyte, budget: ResidentGrowthMegabytes),
                Report("cpu_cores", window.Cores),
                Report("dropped_frames", window.Frames.Sum(frame => frame.DroppedPictures), budget: DroppedFramesBudget(size)),
                Report("bare_ms", bareFrame),
                Report("bare_ratio", frame / bareFrame, budget: 1.5),
                Report("bare_cpu_cores", bare.Cores),
                Report("bare_rss_mb", bare.ResidentBytes / Megabyte),
                Report("map_frame_ms", Percentile(WindowTrial.DrawnMilliseconds(window.MapFrames), 50)),
                Report("map_frame_p99_ms", Percentile(WindowTrial.DrawnMilliseconds(window.MapFrames), 99)),
                Report("map_cpu_cores", window.MapCores, budget: 0.1),
                Report("map_rss_mb", window.MapResidentBytes / Megabyte),
            ];
            return met.Contains(false) ? 1 : 0;
        }
        catch (Exception error) when (error is StartupException or InvalidOperationException)
        {
            return Commands.Fail($"bench: {error.Message}");
        }
    }

    /// <summary>
    /// The budget of a figure that grows with the window, such as a frame's time or the pictures held in memory, holds for
    /// the default window alone; other sizes only report it.
    /// </summary>
    private static double AtDefaultSize(SKSizeI size, double budget) => size == DefaultSize ? budget : double.PositiveInfinity;

    /// <summary>None dropped at full HD or larger; smaller windows have no budget for it.</summary>
    private static double DroppedFramesBudget(SKSizeI size) =>
        size.Width >= FullHd.Width && size.Height >= FullHd.Height ? 0 : double.PositiveInfinity;

    private static int Side(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int side) ? side : 0;

    private static bool Report(string name, double value, double budget = double.PositiveInfinity)
    {
        Console.WriteLine($"{name} {value:0.###}");
        if (value > budget)
        {
            Console.Error.WriteLine($"{name} is over its budget of {budget}");
        }

        return value <= budget;
    }

    /// <summary>0 when there are no values: a screen that is never drawn again costs nothing a frame.</summary>
    private static double Percentile(IEnumerable<double> values, int percent)
    {
        double[] sorted = [.. values.Order()];
        return sorted.Length == 0 ? 0 : sorted[sorted.Length * percent / 100];
    }
}
