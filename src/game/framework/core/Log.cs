namespace ChalkDays.V_SDK;

/// <summary>The SDK layer's log, which keeps warnings and errors only.</summary>
public static class Log
{
    /// <summary>Information is dropped.</summary>
    public static void i(object? message)
    {
    }

    public static void i(string tag, object? message)
    {
    }

    public static void w(object? message) => Logger.Warning("{0}".Fill(message));

    public static void w(string tag, object? message) => Logger.Warning(Tagged(tag, message));

    public static void e(object? message) => Logger.Error("{0}".Fill(message));

    public static void e(string tag, object? message) => Logger.Error(Tagged(tag, message));

    /// <summary>An error that only a debug build reports.</summary>
    public static void report(object? message)
    {
        if (Platform.IsDebug)
        {
            e(message);
        }
    }

    private static string Tagged(string tag, object? message) => "===[{0}]==:  {1}".Fill(tag, message);
}
