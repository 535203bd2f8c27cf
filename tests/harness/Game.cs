using ChalkDays.Plugins;

namespace ChalkDays.Harness;

/// <summary>The real game with the real content on a <see cref="Stage"/>, played through the pointer.</summary>
public sealed class Game : Stage
{
    /// <summary>Boots the game and waits for the title screen.</summary>
    public Game(StageOptions? options = null)
        : base(options) => Boot();

    /// <summary>The pop-up that is showing, the second queue's first.</summary>
    public PopWindowBase? OpenPop =>
        (PopWindowManager2._HandlingProcessWindow?.Pop) ?? PopWindowManager._HandlingProcessWindow?.Pop;

    /// <summary>
    /// The newest toast that is showing, with its icons as tokens such as "[HeartPoint] +1"; empty when there is none.
    /// </summary>
    public string Toast => Toasts.LastOrDefault() ?? "";

    /// <summary>
    /// The toasts that are showing, the oldest first. A toast whose filled words are set wrongly fails the test that
    /// reads it, as the check of the tables and the code sees only the words before they are filled.
    /// </summary>
    public List<string> Toasts
    {
        get
        {
            List<string> toasts =
            [
                .. (TryFind("Hints")?.Children ?? []).Where(toast => toast is { Name: "Toast", Active: true, Alpha: > 0 })
                    .Select(toast => toast.GetInChildren<Emoji.EmojiMessage>()!.text ?? ""),
            ];
            foreach (string toast in toasts.Where(_readToasts.Add))
            {
                if (ScriptRule.Faults([("a toast", toast)]).FirstOrDefault() is { } fault)
                {
                    throw new InvalidOperationException(fault);
                }
            }

            return toasts;
        }
    }

    private readonly HashSet<string> _readToasts = [];

    /// <summary>The screen is fading between two others, or out of the logo.</summary>
    public bool IsInTransition =>
        UIRoot.Instance.m_transManager.Node.Hittable || Scene.Root.Find(nameof(LogoTransition)) is not null;

    /// <summary>The open window, view or pop-up of that class, or null.</summary>
    public T? Showing<T>()
        where T : Component => Scene.Root.GetInChildren<T>();

    /// <summary>Waits until a screen of that class shows and has come to rest.</summary>
    public T WaitFor<T>(double seconds = 10)
        where T : Component
    {
        WaitUntil(
            () => Showing<T>() is not null && !IsInTransition,
            seconds,
            () => $"{typeof(T).Name} does not show; the pop-up is {OpenPop}");
        var screen = Showing<T>()!;
        Wait(0.25);
        return screen;
    }

    /// <summary>Closes pop-ups one after another, until no more come.</summary>
    public void DismissPopUps() => WaitUntil(() =>
    {
        OpenPop?.CloseImmediate();
        Step(3);
        return OpenPop is null;
    });

    /// <summary>Asks for a pop-up directly, and waits for it.</summary>
    public T OpenPopUp<T>()
        where T : PopWindowBase
    {
        PopWindowManager.Instance.OpenWindow<T>(Enum.Parse<PopWindowName>(typeof(T).Name));
        return WaitFor<T>();
    }

    /// <summary>Clicks through the title screen.</summary>
    public Game Start()
    {
        var title = Showing<Window_Start>()!;
        WaitUntil(() => title.isStandby);
        Click(title.clickStartRange);
        WaitUntil(() => !title.IsOpen && !IsInTransition);
        return this;
    }

    /// <summary>Minimises the window for that many seconds.</summary>
    public void Minimise(double seconds)
    {
        Scene.Pause(true);
        Clock.Advance(seconds);
        Scene.Pause(false);
        Step();
    }

    /// <summary>Quits properly, stays away for that many seconds, and boots to the title screen again.</summary>
    public Game Restart(double awaySeconds = 0)
    {
        Scene.Quit();
        return KillAndRestart(awaySeconds);
    }

    /// <summary>Like <see cref="Restart"/> after a crash: the quit hook does not run.</summary>
    public Game KillAndRestart(double awaySeconds = 0)
    {
        Clock.Advance(awaySeconds);
        NewRun();
        Boot();
        return this;
    }

    private void Boot()
    {
        DesktopPlugins.Install();
        Options.BeforeBoot?.Invoke();
        GameStart.Boot();
        WaitUntil(() => Host.Failure is not null || (GameManager.IsGameStart && !IsInTransition), 60, "The game does not start.");
        Require(Host.Failure is null, $"The game cannot start: {Host.Failure}");
        if (!Options.Tutorial)
        {
            this.WithoutGuides(TutorialStates.Groups);
        }
    }
}
