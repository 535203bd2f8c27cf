namespace ChalkDays.Desktop;

/// <summary>The player's folder, held against other copies of the game until it is disposed or the process dies.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly FileStream _lock;

    /// <exception cref="StartupException">The folder is in use, or it or one of its sub-folders cannot be written.</exception>
    public DataFolder(string path)
    {
        Root = Path.GetFullPath(path);
        string system = Run.SystemFolderOf(Root);
        try
        {
            string[] others = [Path.Combine(Root, LocalDataManager.Folder), Path.Combine(Root, BugReporterManager.Folder)];
            foreach (string folder in others.Prepend(system))
            {
                RefuseFile(folder);
            }

            Directory.CreateDirectory(system);
            _lock = new FileStream(Path.Combine(system, "lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

            // The sub-folder may be writable while the place of the saves is not; a game that cannot reach its saves
            // would begin a new one over them.
            Probe(Root);
            foreach (string folder in others.Where(Directory.Exists))
            {
                Probe(folder);
            }

            ReadJournal(Path.Combine(system, Journal.FileName));
            Log = new LogFile(system, new DesktopClock());
            RemoveLeftovers(SafeFile.TemporaryFolderOf(Root));
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            _lock?.Dispose();
            throw new StartupException(_lock is null && IsSharingViolation(error)
                ? $"another copy is already running on {Root}"
                : $"the data folder {Root} cannot be written ({error.Message})");
        }
        catch (StartupException)
        {
            _lock?.Dispose();
            throw;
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

    private void RefuseFile(string folder)
    {
        if (File.Exists(folder))
        {
            throw new StartupException($"the data folder {Root} cannot be used: {Path.GetFileName(folder)} in it is a file, not a folder");
        }
    }

    /// <summary>
    /// Reads the journal of an unfinished save, if there is one. It may hold the rest of a claim, and a game that goes on
    /// without it would load a claim half paid and later write its next journal over it.
    /// </summary>
    private static void ReadJournal(string path)
    {
        try
        {
            if (Directory.Exists(path))
            {
                throw new IOException("it is a folder, not a file");
            }

            if (File.Exists(path))
            {
                _ = File.ReadAllBytes(path);
            }
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            throw new StartupException($"the unfinished save {path} cannot be read ({error.Message})");
        }
    }

    /// <summary>Lists the folder and makes a file in it, which both throw when the folder cannot be used.</summary>
    private static void Probe(string folder)
    {
        _ = Directory.EnumerateFileSystemEntries(folder).Any();
        File.Create(Path.Combine(folder, ".probe"), 1, FileOptions.DeleteOnClose).Dispose();
    }

    private static void RemoveLeftovers(string folder)
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
