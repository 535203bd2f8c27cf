using System.Collections;
using System.Diagnostics;
using ChalkDays.Desktop;
using ChalkDays.HangupGame;
using ChalkDays.HangupGame.Classroom;
using ChalkDays.ItemSystem;
using ChalkDays.Utility;
using SkiaSharp;

namespace ChalkDays.Workbench;

/// <summary>
/// The desktop game, with its own clock, sound and saving, played in its window on a saved game: through the title and
/// the level map into the classroom, which is watched in turns with a <see cref="BareLoop"/> at the same size.
/// </summary>
internal sealed class WindowTrial
{
    private const int Second = Time.StepsPerSecond;
    private const int MapSettlingFrames = 3 * Second;
    private const int MapWatchedFrames = 10 * Second;
    private const int SettlingFrames = 20 * Second;

    /// <summary>A minute of the classroom in all, long enough for the harvest skill and several backups.</summary>
    private const int Turns = 6;

    private const int TurnFrames = 10 * Second;

    /// <summary>Well under the gap that the frame loop takes for the machine's sleep.</summary>
    private const int BareTurnFrames = 3 * Second;

    /// <summary>The frames after the bare loop's turn, in which the game finds its pace again.</summary>
    private const int RecoveringFrames = Second / 2;

    /// <summary>How long a pop-up may go on showing no button to press before the bench gives up on it.</summary>
    private const int MostPopUpFrames = 10 * Second;

    /// <summary>How long a pressed pop-up is given to go before it is looked at again.</summary>
    private const int ClosingFrames = 3 * Second;

    private readonly DesktopApp _app;
    private readonly BareTrial _bare;
    private readonly IEnumerator _script;
    private readonly Process _self = Process.GetCurrentProcess();
    private FrameTimes _frame;
    private long _frames;
    private bool _onMap;

    private WindowTrial(Desktop.Options options, SKSizeI size, BareTrial bare)
    {
        _app = new DesktopApp(options) { AfterFrame = AfterFrame, WindowSize = size };
        _bare = bare;
        _script = Play();
    }

    /// <summary>Each frame in the classroom's turns.</summary>
    public List<FrameTimes> Frames { get; } = new(Turns * TurnFrames);

    /// <summary>Each frame at rest on the level map.</summary>
    public List<FrameTimes> MapFrames { get; } = new(MapWatchedFrames);

    /// <summary>The cores that the game kept busy at rest on the map, on average.</summary>
    public double MapCores { get; private set; }

    /// <summary>The most that the process held in any second on the level map.</summary>
    public long MapResidentBytes { get; private set; }

    /// <summary>The cores that the game kept busy in the classroom's turns, on average.</summary>
    public double Cores { get; private set; }

    /// <summary>The most that the process held in any second, from the title on.</summary>
    public long ResidentBytes { get; private set; }

    /// <summary>What the process held at the end of the classroom's turns, over what it held at their start.</summary>
    public long ResidentGrowth { get; private set; }

    public static WindowTrial Run(Desktop.Options options, SKSizeI size, BareTrial bare)
    {
        var trial = new WindowTrial(options, size, bare);
        trial._app.Play();
        return trial.Frames.Count == Turns * TurnFrames
            ? trial
            : throw new InvalidOperationException("the window was closed early");
    }

    /// <summary>The whole time of each frame that was drawn.</summary>
    public static IEnumerable<double> DrawnMilliseconds(IEnumerable<FrameTimes> frames) =>
        frames.Where(frame => frame.DrawMilliseconds > 0).Select(frame => frame.StepMilliseconds + frame.DrawMilliseconds);

    private static T? Showing<T>()
        where T : Component => Scene.Current.Root.GetInChildren<T>();

    private static bool CanClick(Node node) =>
        node.ActiveInHierarchy && Input.HitTest(node.CanvasRect.Centre).FirstOrDefault()?.IsWithin(node) == true;

    /// <summary>The pop-up on top, which takes the clicks, or null.</summary>
    private static PopWindowBase? OnTop =>
        (PopWindowManager2._HandlingProcessWindow?.Pop) ?? PopWindowManager._HandlingProcessWindow?.Pop;

    /// <summary>What a player presses to be rid of a pop-up: its close button, or where it has none, what it offers.</summary>
    private static UIButton? WayOut(PopWindowBase pop) => pop.defaultCloseButton is { Node.ActiveInHierarchy: true } close
        ? close
        : pop switch
        {
            Pop_LvUpBonus levels => levels._Btn_Get,
            Pop_PlaneBonus plane => plane._SingleBonus,
            Pop_ItemsCollectionComplete complete => complete._Button,
            Pop_LocalNotification notification => notification._Close,
            Pop_RateUs rating => rating._Close,
            Pop_Ads_privacy privacy => privacy.UseItem,
            Pop_Ads_Open ads => ads.UseItem,
            TestPopBase test => test.getBonus,
            _ => null,
        };

    private void AfterFrame(FrameTimes frame)
    {
        _frame = frame;
        if (_frames++ % Second == 0)
        {
            long resident = Environment.WorkingSet;
            ResidentBytes = Math.Max(ResidentBytes, resident);
            if (_onMap)
            {
                MapResidentBytes = Math.Max(MapResidentBytes, resident);
            }
        }

        if (!_script.MoveNext())
        {
            Engine.Run.Current.Host.Quit();
        }
    }

    /// <summary>Yields once a frame.</summary>
    private IEnumerator Play()
    {
        while (Showing<Window_Start>() is not { isStandby: true })
        {
            yield return null;
        }

        foreach (object? frame in Click(() => Showing<Window_Start>()?.clickStartRange))
        {
            yield return frame;
        }

        while (Showing<Window_ChooseLevel>() is not { IsOpen: true })
        {
            yield return null;
        }

        _onMap = true;
        foreach (object? frame in Watch(MapSettlingFrames, MapWatchedFrames, MapFrames.Add, cores => MapCores = cores))
        {
            yield return frame;
        }

        foreach (object? frame in Click(() => Showing<Window_ChooseLevel>()?.Node.GetInChildren<EnterClassroomButton>()?._Button))
        {
            yield return frame;
        }

        _onMap = false;
        while (Showing<Window_HangUp>() is not { IsOpen: true })
        {
            yield return null;
        }

        // Greetings that open on the way in, and in the classroom's first seconds, are closed as they come.
        for (int settling = 0; settling < SettlingFrames;)
        {
            foreach (object? frame in OnTop is { } pop ? Dismiss(pop) : [null])
            {
                settling++;
                yield return frame;
            }
        }

        long resident = Environment.WorkingSet;
        double cores = 0;
        for (int turn = 0; turn < Turns; turn++)
        {
            int passing = turn == 0 ? 0 : RecoveringFrames;
            foreach (object? frame in Watch(passing, TurnFrames, RecordClassroom, turnCores => cores += turnCores))
            {
                yield return frame;
            }

            _bare.Run(BareTurnFrames);
            _app.Window!.Raise();
        }

        Cores = cores / Turns;
        ResidentGrowth = Environment.WorkingSet - resident;
    }

    /// <summary>Lets some frames pass, and then hands the next ones on, and what they cost the processor.</summary>
    private IEnumerable<object?> Watch(int passing, int watched, Action<FrameTimes> record, Action<double> cores)
    {
        for (int i = 0; i < passing; i++)
        {
            yield return null;
        }

        _self.Refresh();
        var processor = _self.TotalProcessorTime;
        var start = Stopwatch.GetTimestamp();
        for (int i = 0; i < watched; i++)
        {
            yield return null;
            record(_frame);
        }

        _self.Refresh();
        cores((_self.TotalProcessorTime - processor) / Stopwatch.GetElapsedTime(start));
    }

    private void RecordClassroom(FrameTimes frame)
    {
        Frames.Add(frame);
        if (Frames.Count % Second == 0 && Showing<Window_HangUp>() is not { IsPaused: false })
        {
            throw new InvalidOperationException("the class is not at work");
        }
    }

    /// <summary>Clicks the middle of a button in the window, once nothing covers it, as a player would.</summary>
    private IEnumerable<object?> Click(Func<Component?> find)
    {
        Node? button;
        while ((button = find()?.Node) is null || !CanClick(button))
        {
            // A greeting on top of the button, such as the sign-in, is closed first.
            foreach (object? frame in OnTop is { } pop ? Dismiss(pop) : [null])
            {
                yield return frame;
            }
        }

        foreach (object? frame in Press(button))
        {
            yield return frame;
        }
    }

    /// <summary>Presses the pop-up's way out once it can be clicked, and waits a while for the pop-up to go.</summary>
    private IEnumerable<object?> Dismiss(PopWindowBase pop)
    {
        Node? button;
        for (int waited = 0; (button = WayOut(pop)?.Node) is null || !CanClick(button); waited++)
        {
            if (OnTop != pop)
            {
                yield break;
            }

            if (waited == MostPopUpFrames)
            {
                throw new InvalidOperationException($"the pop-up {pop.m_PopWindowName} shows no button to close it");
            }

            yield return null;
        }

        foreach (object? frame in Press(button))
        {
            yield return frame;
        }

        for (int waited = 0; OnTop == pop && waited < ClosingFrames; waited++)
        {
            yield return null;
        }
    }

    private IEnumerable<object?> Press(Node button)
    {
        var window = _app.Window!;
        var centre = button.CanvasRect.Centre;
        window.Press(centre, down: true);
        yield return null;
        window.Press(centre, down: false);
        yield return null;
    }
}
