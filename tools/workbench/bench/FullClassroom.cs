namespace ChalkDays.Workbench;

/// <summary>A scratch data folder with a saved game whose classroom is at its busiest.</summary>
internal sealed class FullClassroom : IDisposable
{
    private const int ItemLevel = 188;
    private const double Hour = 3600;

    private readonly string _folder = Directory.CreateTempSubdirectory("chalkdays-bench-").FullName;

    public FullClassroom()
    {
        Options = new() { DataFolder = Path.Combine(_folder, "data"), SettingsFile = Path.Combine(_folder, "offline.json") };
        File.WriteAllText(Options.SettingsFile, Stage.NoTimeHosts);

        var clock = new SteppedClock { UtcNow = TimeProvider.System.GetUtcNow().AddMinutes(-1), Zone = TimeZoneInfo.Local };
        using var game = Enter(new() { Clock = clock });
        game.Scene.Quit();
        Directory.CreateDirectory(Options.DataFolder);
        Directory.Move(FileManager.FullPath(LocalDataManager.Folder), Path.Combine(Options.DataFolder, LocalDataManager.Folder));
    }

    /// <summary>Starts the desktop game on the save, without a network.</summary>
    public Desktop.Options Options { get; }

    /// <summary>The bytes that the heap gains while the classroom stays open for a day, every frame of which is run.</summary>
    public static long HeapGrowthInADay()
    {
        using var game = Enter(new());

        // Pools and caches fill up first.
        game.Wait(Hour / 6);
        long before = GC.GetTotalMemory(forceFullCollection: true);
        for (int hour = 0; hour < 24; hour++)
        {
            game.DismissPopUps();
            game.SwipeClass().Wait(Hour);
        }

        return GC.GetTotalMemory(forceFullCollection: true) - before;
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static Game Enter(StageOptions options) =>
        new Game(options).WithTodaySigned().WithFullClassroom(ItemLevel).EnterClassroom();
}
