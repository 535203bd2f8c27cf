/*
 * Stands in for the window and device behind IHost: requests to quit, restart, fail or browse are
 * only stored, so a test can read them afterwards, while the settable properties are what it feeds
 * the game. Nothing clears the stored requests.
 */
namespace ChalkDays.Harness;

/// <summary>A host without a window, which notes what it is asked to do.</summary>
public sealed class TestHost : IHost
{
    public event Action<Rect>? TypingStarted;

    public event Action? TypingStopped;

    public bool IsNetworkReachable { get; set; } = true;

    public string Language { get; set; } = "zh-TW";

    public string Clipboard { get; set; } = "";

    public List<Uri> Browsed { get; } = [];

    public bool QuitRequested { get; private set; }

    public bool RestartRequested { get; private set; }

    public string? Failure { get; private set; }

    public bool IsTyping { get; private set; }

    public void Browse(Uri address) => Browsed.Add(address);

    public void Quit() => QuitRequested = true;

    public void Fail(string reason) => Failure = reason;

    public void Restart() => RestartRequested = true;

    public void StartTyping(Rect field)
    {
        // Set before the event, so a handler that reads IsTyping sees the new state.
        IsTyping = true;
        TypingStarted?.Invoke(field);
    }

    public void StopTyping()
    {
        IsTyping = false;
        TypingStopped?.Invoke();
    }
}
