namespace ChalkDays.Desktop;

/// <summary>The player's folder, held against other copies of the game until it is disposed or the process dies.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly FileStream _lock;

    /// <exception cref="StartupException">The folder is in use or cannot be written.</exception>
    public DataFolder(string path)
    {
        Root = Path.GetFullPath(path);
        string system = Run.SystemFolderOf(Root);
        try
        {
            Directory.CreateDirectory(system);
            _lock = new FileStream(Path.Combine(system, "lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

            // The sub-folder may be writable while the place of the saves is not.
            File.Create(Path.Combine(Root, ".probe"), 1, FileOptions.DeleteOnClose).Dispose();
            Log = new LogFile(system, new DesktopClock());
            RemoveLeftovers(SafeFile.TemporaryFolderOf(Root));
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            throw new StartupException(_lock is null && IsSharingViolation(error)
                ? $"another copy is already running on {Root}"
                : $"the data folder {Root} cannot be written ({error.Message})");
        }
    }

    public string Root { get; }

    public LogFile Log { get; }

    public void Dispose()
    {
        Log.Dispose();
        _lock.Dispose();
    }

    // EWOULDBLOCK on Linux and on macOS, and ERROR_SHARING_VIOLATION on Windows.
    private static bool IsSharingViolation(Exception error) => error.HResult is 11 or 35 or unchecked((int)0x80070020);

    private static void RemoveLeftovers(string folder)
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
