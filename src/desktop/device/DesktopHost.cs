/*
 * Passes a run's wishes on to SDL, the system and the window, and keeps its wish to end as state.
 * Quit, Restart and Fail stop nothing themselves: DesktopApp.Play leaves its frame loop once
 * IsLeaving is set, then throws if there is a Failure, and only after that looks at WantsRestart.
 * Each run gets a new host, so these start out unset.
 */
using System.Net.NetworkInformation;

namespace ChalkDays.Desktop;

/// <summary>What the desktop offers one run.</summary>
internal sealed unsafe class DesktopHost(GameWindow window) : IHost
{
    private const long NetworkCheckMilliseconds = 3000;

    private long _nextNetworkCheck;

    public bool IsLeaving { get; private set; }

    public bool WantsRestart { get; private set; }

    public string? Failure { get; private set; }

    /// <summary>Asking the system takes milliseconds and the game may ask every frame, so an answer serves for a while.</summary>
    public bool IsNetworkReachable
    {
        get
        {
            if (Environment.TickCount64 >= _nextNetworkCheck)
            {
                field = HasNetwork();
                // Counted from after the check, however long that took; the initial zero makes the
                // first read ask the system.
                _nextNetworkCheck = Environment.TickCount64 + NetworkCheckMilliseconds;
            }

            return field;
        }
    }

    public string Language { get; } = PreferredLanguage();

    public string Clipboard { get => SDL_GetClipboardText() ?? ""; set => SDL_SetClipboardText(value); }

    public void Browse(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
        {
            Logger.Warning($"No browser took {address.Host}: {SDL_GetError()}");
        }
    }

    public void Quit() => IsLeaving = true;

    public void Restart() => IsLeaving = WantsRestart = true;

    public void Fail(string reason) => (IsLeaving, Failure) = (true, reason);

    public void StartTyping(Rect field) => window.StartTyping(field);

    public void StopTyping() => window.StopTyping();

    private static bool HasNetwork()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            // Where the system will not say, the request itself finds out.
            return true;
        }
    }

    private static string PreferredLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        // Only the first locale counts: "pt" with "BR" gives "pt-BR", and "pt" without a country
        // gives "pt-", which the trim below cuts to "pt".
        string[] parts = locales is not null && count > 0
            ? [PtrToStringUTF8(locales[0]->language) ?? "", PtrToStringUTF8(locales[0]->country) ?? ""]
            : ["en"];
        // The strings lie in this block, so they are copied before it is freed.
        SDL_free(locales);
        return string.Join('-', parts).TrimEnd('-');
    }
}
