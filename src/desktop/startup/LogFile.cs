using System.Globalization;

namespace ChalkDays.Desktop;

/// <summary>The log on disk. The one before it is kept, and a log that has grown long becomes that one.</summary>
internal sealed class LogFile : IDisposable
{
    private const long LongestFile = 2 << 20;

    private readonly Lock _gate = new();
    private readonly DesktopClock _clock = new();
    private readonly string _path;
    private StreamWriter? _writer;

    public LogFile(string folder)
    {
        _path = Path.Combine(folder, "game.log");
        Begin();
        AppDomain.CurrentDomain.UnhandledException += WriteCrash;
    }

    /// <summary>Appends the line. An error also goes to the terminal.</summary>
    public void Write(LogLine line)
    {
        Append($"{line.Level}: {line.Text}");
        if (line.Level == LogLevel.Error)
        {
            Console.Error.WriteLine(line.Text);
        }
    }

    public void Append(string text)
    {
        lock (_gate)
        {
            try
            {
                if (_writer?.BaseStream.Position > LongestFile)
                {
                    Begin();
                }

                string time = _clock.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
                _writer?.WriteLine($"{time} {text}");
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

    private void Begin()
    {
        Close();
        if (File.Exists(_path))
        {
            File.Move(_path, Path.ChangeExtension(_path, "previous.log"), overwrite: true);
        }

        var file = new FileStream(_path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        _writer = new(file) { AutoFlush = true };
    }

    private void Close()
    {
        _writer?.BaseStream.Dispose();
        _writer = null;
    }
}
