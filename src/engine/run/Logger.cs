namespace ChalkDays.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogLine(LogLevel Level, string Text);

/// <summary>The run's log. Any thread may write to it.</summary>
public static class Logger
{
    public const int LongestLine = 4096;

    private const int Kept = 500;

    private static readonly RunLocal<Book> Current = new(() => new Book());

    /// <summary>The latest lines, oldest first.</summary>
    public static LogLine[] Recent
    {
        get
        {
            var book = Current.Value;
            lock (book)
            {
                return [.. book.Lines];
            }
        }
    }

    /// <summary>Hands every later line to <paramref name="listener"/>, one at a time, on the writer's thread.</summary>
    public static void Listen(Action<LogLine> listener) => Current.Value.Listeners += listener;

    public static void Info(string text) => Write(new(LogLevel.Info, text));

    public static void Warning(string text) => Write(new(LogLevel.Warning, text));

    public static void Error(string text) => Write(new(LogLevel.Error, text));

    public static void Error(Exception error) => Error(error.ToString());

    /// <summary>Runs <paramref name="action"/> and logs what it throws, so that the caller goes on.</summary>
    public static void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception error)
        {
            Error(error);
        }
    }

    /// <summary>
    /// <paramref name="text"/> cut to <paramref name="longest"/> characters, saying how long it was: a line that holds a
    /// whole file would swamp the log.
    /// </summary>
    public static string Shorten(string text, int longest = LongestLine)
    {
        if (text.Length <= longest)
        {
            return text;
        }

        int kept = char.IsHighSurrogate(text[longest - 1]) ? longest - 1 : longest;
        return $"{text[..kept]}… ({text.Length.ToText()} characters)";
    }

    private static void Write(LogLine line)
    {
        line = line with { Text = Shorten(line.Text) };
        var book = Current.Value;
        lock (book)
        {
            if (book.Lines.Count == Kept)
            {
                book.Lines.Dequeue();
            }

            book.Lines.Enqueue(line);
            book.Listeners?.Invoke(line);
        }
    }

    private sealed class Book
    {
        public Queue<LogLine> Lines { get; } = new();

        public Action<LogLine>? Listeners { get; set; }
    }
}
