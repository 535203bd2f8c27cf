namespace ChalkDays.Workbench;

/// <summary>A scratch data folder with a <see cref="FullClassroom"/> in it.</summary>
internal sealed class ScratchGame : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("chalkdays-bench-").FullName;

    public ScratchGame()
    {
        Options = new() { DataFolder = Path.Combine(_folder, "data"), SettingsFile = Path.Combine(_folder, "offline.json") };
        File.WriteAllText(Options.SettingsFile, Stage.NoTimeHosts);

        // Made in this process, the save would leave a second set of content in the memory that is to be measured.
        Dotnet.Run(typeof(ScratchGame).Assembly.Location, "classroom", Options.DataFolder);
    }

    /// <summary>Starts the desktop game on the save, without a network.</summary>
    public Desktop.Options Options { get; }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
