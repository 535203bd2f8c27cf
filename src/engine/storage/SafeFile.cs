using System.Runtime.InteropServices;
using System.Text;

namespace ChalkDays.Engine;

/// <summary>The steps of replacing a file, in their order.</summary>
public enum WriteStep
{
    Create,
    Write,
    Flush,
    Rename,
    FlushFolder,

    /// <summary>Taking a file away, which only the journal does.</summary>
    Remove,
}

/// <summary>
/// The one writer of files. Whatever fails, and whenever the power goes, the file holds either all of its old bytes or
/// all of the new ones. Any thread may write a file that it owns.
/// </summary>
public static partial class SafeFile
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private static readonly RunLocal<Action<WriteStep, string>?> Watcher = new();

    /// <summary>
    /// Told of each step and the target's full path before the step is taken. A test throws here to make it fail.
    /// </summary>
    public static Action<WriteStep, string>? BeforeStep { get => Watcher.Value; set => Watcher.Value = value; }

    /// <summary>Where unfinished files lie: apart from the saves, so that a leftover is never taken for one.</summary>
    public static string TemporaryFolder => TemporaryFolderOf(Run.Current.DataFolder);

    public static string TemporaryFolderOf(string dataFolder) => Path.Combine(Run.SystemFolderOf(dataFolder), "Temp");

    /// <summary>Whether the file system refused something, as opposed to a fault of the program.</summary>
    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Writes <paramref name="text"/> as UTF-8. For a byte-order mark, begin the text with U+FEFF.</summary>
    public static void Write(string path, string text, bool ownerOnly = false) =>
        Write(path, Encoding.UTF8.GetBytes(text), ownerOnly);

    /// <summary>Replaces the file, making its folder if need be. A file that already holds these bytes is left alone.</summary>
    /// <param name="ownerOnly">Keeps the machine's other users from reading the file.</param>
    /// <exception cref="IOException">A step failed, also for want of rights. The file is as it was.</exception>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        path = Path.GetFullPath(path);
        try
        {
            if (!Holds(path, bytes))
            {
                Replace(path, bytes, ownerOnly);
            }
            else if (ownerOnly && !OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(path, OwnerOnly);
            }
        }
        catch (UnauthorizedAccessException error)
        {
            throw new IOException(error.Message, error);
        }
    }

    private static bool Holds(string path, ReadOnlySpan<byte> bytes)
    {
        try
        {
            var file = new FileInfo(path);
            return file.Exists && file.Length == bytes.Length && bytes.SequenceEqual(File.ReadAllBytes(path));
        }
        catch (Exception error) when (IsFileError(error))
        {
            return false;
        }
    }

    private static void Replace(string path, ReadOnlySpan<byte> bytes, bool ownerOnly)
    {
        // A rename is atomic only within one volume, and a path outside the data folder may lie on another.
        string folder = Path.GetDirectoryName(path) ?? throw new IOException($"{path} is no file.");
        string scratch = SafePath.IsInside(Run.Current.DataFolder, path) ? TemporaryFolder : folder;
        string temporary = Path.Combine(scratch, $".{Guid.NewGuid():N}.tmp");
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, BufferSize = 0 };
        if (ownerOnly && !OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnly;
        }

        try
        {
            BeforeStep?.Invoke(WriteStep.Create, path);
            Directory.CreateDirectory(folder);
            Directory.CreateDirectory(scratch);
            using (var stream = new FileStream(temporary, options))
            {
                BeforeStep?.Invoke(WriteStep.Write, path);
                stream.Write(bytes);
                BeforeStep?.Invoke(WriteStep.Flush, path);
                stream.Flush(flushToDisk: true);
            }

            BeforeStep?.Invoke(WriteStep.Rename, path);
            File.Move(temporary, path, overwrite: true);
            BeforeStep?.Invoke(WriteStep.FlushFolder, path);
            FlushFolder(folder);
        }
        finally
        {
            if (File.Exists(temporary))
            {
                File.Delete(temporary);
            }
        }
    }

    /// <summary>
    /// Puts a rename in the folder on the disk, where the system can do that: until then the power going could undo it.
    /// </summary>
    /// <returns>Whether the folder was flushed.</returns>
    internal static bool FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return false;
        }

        int handle = Open(folder, 0);
        if (handle < 0)
        {
            return false;
        }

        bool flushed = Sync(handle) == 0;
        _ = Close(handle);
        return flushed;
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Sync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
