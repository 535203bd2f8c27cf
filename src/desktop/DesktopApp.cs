using System.Security.Cryptography;
using ChalkDays.Plugins;
using SkiaSharp;

namespace ChalkDays.Desktop;

/// <summary>The game on a desktop: one window and one data folder, with a new run in them after each restart.</summary>
public sealed class DesktopApp(Options options)
{
    /// <summary>Fills each new run, before its first frame.</summary>
    public Action SetUp { get; init; } = () =>
    {
        DesktopPlugins.Install();
        GameStart.Boot();
    };

    /// <inheritdoc cref="FrameLoop.AfterFrame"/>
    public Action<FrameTimes>? AfterFrame { get; init; }

    /// <summary>The window's size in the system's units, where it is not to fit the display.</summary>
    public SKSizeI? WindowSize { get; init; }

    /// <summary>Open while <see cref="Play"/> runs.</summary>
    internal GameWindow? Window { get; private set; }

    /// <summary>Plays until the window is closed, a signal comes or the game quits. Call it on the main thread.</summary>
    /// <exception cref="StartupException">Something that the game cannot do without is missing.</exception>
    public void Play()
    {
        using var signals = new QuitSignals();
        var settings = options.ReadSettings();
        using var folder = new DataFolder(options.DataFolder);

        // Opening a window takes about as long as reading the content, so the two go side by side.
        var content = new ContentWarmer(GameStart.OpenContent());
        using var window = new GameWindow(WindowSize) { Icon = content.Icon };
        Window = window;
        content.Require();

        DesktopHost host;
        do
        {
            host = new DesktopHost(window);
            using var run = new Run
            {
                Clock = new DesktopClock(),
                Host = host,
                Settings = settings,
                Content = content.Store,
                DataFolder = folder.Root,
                Seed = RandomNumberGenerator.GetInt32(int.MaxValue),
            }.Enter();
            Logger.Listen(folder.Log.Write);
            Logger.Info($"Drawing with {window.DrawsWith}; seed {run.Seed}.");
            CallSetUp(folder.Log);
            new FrameLoop(window) { Until = () => host.IsLeaving || signals.Raised, AfterFrame = AfterFrame }.Play();
            if (host.Failure is { } reason)
            {
                folder.Log.Append($"Cannot start: {reason}");
                throw new StartupException(reason);
            }
        }
        while (host.WantsRestart && !signals.Raised);
    }

    private void CallSetUp(LogFile log)
    {
        try
        {
            SetUp();
        }
        catch (Exception error)
        {
            log.Append(error.ToString());
            throw new StartupException(error.Message);
        }
    }
}
