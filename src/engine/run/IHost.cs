namespace ChalkDays.Engine;

/// <summary>What the program around the game offers it: the desktop window, or the test harness.</summary>
public interface IHost
{
    bool IsNetworkReachable { get; }

    /// <summary>The system's language as a tag such as "zh-TW".</summary>
    string Language { get; }

    string Clipboard { get; set; }

    /// <summary>Shows a web page. Only the address opener calls this, with an address that it has checked.</summary>
    void Browse(Uri address);

    /// <summary>Ends the run after this frame, through the quit hook.</summary>
    void Quit();

    /// <summary>Ends the run like <see cref="Quit"/> and starts a new one on the same data folder.</summary>
    void Restart();

    /// <summary>Like <see cref="Quit"/>, for a game that cannot start: the program gives the reason and fails.</summary>
    void Fail(string reason);

    /// <summary>Takes typed text, with the input method's window beside <paramref name="field"/> (canvas units).</summary>
    void StartTyping(Rect field);

    void StopTyping();
}
