using System.Diagnostics;

namespace ChalkDays.Workbench;

/// <summary>A game whose classroom is at its busiest.</summary>
internal static class FullClassroom
{
    private const int ItemLevel = 188;
    private const double Hour = 3600;
    private const int Shares = 4;
    private const int HoursEach = 24 / Shares;

    /// <summary>Writes its saves into a data folder that has none, and returns the exit code.</summary>
    public static int Save(string dataFolder)
    {
        string target = Path.Combine(dataFolder, LocalDataManager.Folder);
        if (Directory.Exists(target))
        {
            return Commands.Fail($"{dataFolder} holds a game already.");
        }

        var clock = new SteppedClock { UtcNow = TimeProvider.System.GetUtcNow().AddMinutes(-1), Zone = TimeZoneInfo.Local };
        using var game = Enter(new() { Clock = clock });
        game.Scene.Quit();
        Directory.CreateDirectory(target);
        foreach (string file in Directory.GetFiles(FileManager.FullPath(LocalDataManager.Folder)))
        {
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
        }

        return 0;
    }

    /// <summary>The milliseconds of each logic step in a minute of play, with no drawing in between.</summary>
    public static double[] TimeSteps()
    {
        using var game = Enter(new());
        game.Wait(20);
        return [.. Enumerable.Range(0, 60 * Time.StepsPerSecond).Select(_ =>
        {
            long start = Stopwatch.GetTimestamp();
            game.Step();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        })];
    }

    /// <summary>
    /// The bytes that the heap gains while the classroom stays open for a day, every frame of which is run. Four games
    /// side by side, starting six hours apart on the clock, play a quarter of it each.
    /// </summary>
    public static long HeapGrowthInADay()
    {
        long before = 0, after = 0;
        using var together = new Barrier(Shares, barrier =>
        {
            long now = GC.GetTotalMemory(forceFullCollection: true);
            (before, after) = barrier.CurrentPhaseNumber == 0 ? (now, after) : (before, now);
        });
        Task.WaitAll([.. Enumerable.Range(0, Shares).Select(share => Task.Factory.StartNew(
            () => PlayShare(share, together), TaskCreationOptions.LongRunning))]);
        return after - before;
    }

    private static void PlayShare(int share, Barrier together)
    {
        try
        {
            var clock = new SteppedClock();
            clock.UtcNow += TimeSpan.FromHours(share * HoursEach);
            using var game = Enter(new() { Clock = clock });

            // Pools and caches fill up first.
            game.Wait(Hour / 6);
            together.SignalAndWait();
            for (int hour = 0; hour < HoursEach; hour++)
            {
                game.DismissPopUps();
                game.SwipeClass().Wait(Hour);
            }

            together.SignalAndWait();
        }
        catch
        {
            together.RemoveParticipant();
            throw;
        }
    }

    private static Game Enter(StageOptions options) =>
        new Game(options).WithTodaySigned().WithFullClassroom(ItemLevel).EnterClassroom();
}
