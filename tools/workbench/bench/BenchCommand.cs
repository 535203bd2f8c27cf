using ChalkDays.Desktop;

namespace ChalkDays.Workbench;

/// <summary>Measures the game against its budgets. The times mean something only on a quiet machine.</summary>
internal static class BenchCommand
{
    private const double Megabyte = 1 << 20;

    public static int Run()
    {
        try
        {
            using var save = new ScratchGame();
            var window = WindowTrial.Run(save.Options);

            // Software drawing empties the processor's caches before each step, so this is several times the logic's own cost.
            Report("step_between_pictures_ms", Percentile(window.Frames.Select(frame => frame.StepMilliseconds), 50));
            bool[] met =
            [
                Report("step_ms", Percentile(FullClassroom.TimeSteps(), 50), budget: 0.1),
                Report("alloc_bytes", window.Frames.Average(frame => frame.AllocatedBytes), budget: 2000),
                Report("frame_ms", Percentile(window.DrawnMilliseconds, 50), budget: 8),
                Report("frame_p99_ms", Percentile(window.DrawnMilliseconds, 99), budget: 16),
                Report("rss_mb", window.ResidentBytes / Megabyte, budget: 280),
                Report("growth_mb", FullClassroom.HeapGrowthInADay() / Megabyte, budget: 5),
                Report("first_frame_ms", Percentile(StartTrial.Run(save.Options), 50), budget: 1000),
            ];
            return met.Contains(false) ? 1 : 0;
        }
        catch (Exception error) when (error is StartupException or InvalidOperationException)
        {
            return Commands.Fail($"bench: {error.Message}");
        }
    }

    private static bool Report(string name, double value, double budget = double.PositiveInfinity)
    {
        Console.WriteLine($"{name} {value:0.###}");
        if (value > budget)
        {
            Console.Error.WriteLine($"{name} is over its budget of {budget}");
        }

        return value <= budget;
    }

    private static double Percentile(IEnumerable<double> values, int percent)
    {
        double[] sorted = [.. values.Order()];
        return sorted[sorted.Length * percent / 100];
    }
}
