using System.Globalization;
using System.Text;

namespace ChalkDays.Engine;

/// <summary>
/// The log on disk, never longer than <see cref="LongestFile"/>. The one before it is kept, and a log that has grown long
/// becomes that one, but only once its successor holds a line: on a full disk the lines go on into the old log.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const long LongestFile = 2 << 20;

    /// <summary>Room taken ahead in each new log, for the lines that come after the disk has filled up.</summary>
    internal const long Reserve = 64 << 10;

    private readonly Lock _gate = new();
    private readonly IClock _clock;
    private readonly string _folder;
    private readonly string _path;
    private readonly TextWriter? _terminal;
    private FileStream? _file;
    private bool _begun;

    /// <param name="terminal">Where errors are copied; the process's standard error when not given.</param>
    public LogFile(string folder, IClock clock, TextWriter? terminal = null)
    {
        _folder = folder;
        _clock = clock;
        _terminal = terminal;
        _path = Path.Combine(folder, "game.log");
        AppDomain.CurrentDomain.UnhandledException += WriteCrash;
    }

    public string FilePath => _path;

    public string PreviousPath => Path.ChangeExtension(_path, "previous.log");

    /// <summary>Appends the line. An error also goes to the terminal.</summary>
    public void Write(LogLine line)
    {
        Append($"{line.Level}: {line.Text}");
        if (line.Level == LogLevel.Error)
        {
            Tell(_terminal ?? Console.Error, line.Text);
        }
    }

    /// <summary>
    /// Writes a line to a terminal. Standard error may be a file on a full disk, or closed: then the line is lost, and
    /// whoever logged goes on.
    /// </summary>
    public static void Tell(TextWriter terminal, string text)
    {
        try
        {
            terminal.WriteLine(text);
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException or NotSupportedException
            or UnauthorizedAccessException)
        {
            // Nowhere is left to say it.
        }
    }

    public void Append(string text)
    {
        string time = _clock.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        byte[] line = Encoding.UTF8.GetBytes($"{time} {Logger.Shorten(text)}\n");
        lock (_gate)
        {
            // A new log begins short of the cap, so that the old one has room while the new one cannot be made.
            if ((!_begun || _file is null || _file.Position + line.Length > LongestFile - Reserve) && Begin(line))
            {
                return;
            }

            try
            {
                if (_file is not null && _file.Position + line.Length <= LongestFile)
                {
                    _file.Write(line);
                }
            }
            catch (Exception error) when (SafeFile.IsFileError(error))
            {
                // A full disk costs the line, and must not cost the game its frame.
            }
        }
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= WriteCrash;
        lock (_gate)
        {
            Close();
        }
    }

    private void WriteCrash(object sender, UnhandledExceptionEventArgs crash) => Append($"Crash: {crash.ExceptionObject}");

    /// <summary>Starts a new log with <paramref name="first"/>, and only then moves the old one aside.</summary>
    /// <returns>Whether the new log holds the line. If not, the old one is kept open for appending.</returns>
    private bool Begin(byte[] first)
    {
        string temporary = Path.Combine(_folder, $".{Guid.NewGuid():N}.log");
        FileStream? file = null;
        try
        {
            file = Create(temporary);
            file.Write(first);
            if (File.Exists(_path))
            {
                File.Move(_path, PreviousPath, overwrite: true);
            }

            File.Move(temporary, _path);
            Close();
            (_file, file, _begun) = (file, null, true);
            return true;
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            file?.Dispose();
            Attempt(() => File.Delete(temporary));
            Attempt(() => _file ??= Open(FileMode.Append, _path));
            return false;
        }
    }

    /// <summary>A new file with room taken ahead, or without when there is none.</summary>
    private static FileStream Create(string path)
    {
        try
        {
            return Open(FileMode.CreateNew, path, Reserve);
        }
        catch (IOException)
        {
            Attempt(() => File.Delete(path));
            return Open(FileMode.CreateNew, path);
        }
    }

    // The log is renamed while it is open, which Windows allows only to a file opened for deletion.
    private static FileStream Open(FileMode mode, string path, long reserve = 0) => new(path, new FileStreamOptions
    {
        Mode = mode,
        Access = FileAccess.Write,
        Share = FileShare.Read | FileShare.Delete,
        BufferSize = 0,
        PreallocationSize = reserve,
    });

    private static void Attempt(Action work)
    {
        try
        {
            work();
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            // The log of a disk that refuses everything stays where it is.
        }
    }

    private void Close()
    {
        _file?.Dispose();
        _file = null;
    }
}
