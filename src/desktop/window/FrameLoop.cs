using System.Diagnostics;

namespace ChalkDays.Desktop;

/// <summary>What one frame cost.</summary>
/// <param name="StepMilliseconds">The logic, without the drawing.</param>
/// <param name="DrawMilliseconds">Drawing and showing the picture; 0 when it was not drawn again.</param>
/// <param name="AllocatedBytes">The main thread's managed allocation.</param>
/// <param name="DroppedPictures">The steps just before it that ran unseen, or not at all, because the loop was behind.</param>
public readonly record struct FrameTimes(
    double StepMilliseconds, double DrawMilliseconds, long AllocatedBytes, int DroppedPictures = 0);

/// <summary>Runs the current run's scene in a window, at 60 steps a second whatever the monitor does.</summary>
public sealed class FrameLoop
{
    /// <summary>What the log says once the window shows something.</summary>
    public const string FirstPictureLine = "The first picture is up.";

    private const double StepSeconds = 1.0 / Time.StepsPerSecond;
    /// <summary>
    /// The most steps run unseen to catch up after a slow picture: a tenth of a second, which a hitch on a busy machine
    /// stays under. Further behind, as after a stall of the whole machine, the steps are dropped rather than run all at
    /// once, since a burst of them would only make the next picture later still.
    /// </summary>
    private const int MostStepsPerPicture = 6;

    /// <summary>
    /// How long a minimised window waits for an event before it looks again whether it is to end: a fifth of a second,
    /// which costs no processor time to speak of and ends a minimised game without a wait that shows.
    /// </summary>
    private const int MinimisedWaitMilliseconds = 200;

    /// <summary>
    /// No system tells a desktop program that the machine sleeps, so a gap this long between frames is taken for it.
    /// </summary>
    private const double SleepSeconds = 5;

    private readonly Scene _scene = Scene.Current;
    private readonly IClock _clock = Run.Current.Clock;
    private readonly GameWindow _window;
    private readonly WindowEvents _events;
    private readonly Action _draw;
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private AudioDevice? _audio;
    private long _drawnRevision;
    private long _allocatedAtStep;
    private TimeSpan _stepStart;
    private double _drawMilliseconds;
    private double _lastAwake;
    private int _dropped;

    public FrameLoop(GameWindow window)
        : this(window, new WindowEvents(window))
    {
    }

    internal FrameLoop(GameWindow window, WindowEvents events)
    {
        (_window, _events) = (window, events);
        _draw = Draw;
    }

    /// <summary>Asked between frames; true ends the loop as closing the window does.</summary>
    public Func<bool> Until { get; init; } = () => false;

    /// <summary>Runs before each step: the place to advance a stepped clock.</summary>
    public Action? BeforeFrame { get; init; }

    /// <summary>Runs after each step, with what it cost.</summary>
    public Action<FrameTimes>? AfterFrame { get; init; }

    private bool IsOver => _events.IsClosed || Until();

    /// <summary>Runs frames until the end, and then the quit hooks.</summary>
    public void Play()
    {
        Frame();
        Logger.Info(FirstPictureLine);

        // Finding the audio device can take a while, so the first picture goes ahead.
        using (_audio = new AudioDevice())
        {
            _lastAwake = _clock.Uptime;
            for (double due = _watch.Elapsed.TotalSeconds; !IsOver; due += StepSeconds)
            {
                SDL_DelayNS((ulong)(Math.Max(0, due - _watch.Elapsed.TotalSeconds) * 1e9));
                _events.Read();
                NoticeSleep();
                if (_events.IsMinimised)
                {
                    Rest();
                }
                else
                {
                    due = CatchUp(due);
                    Frame();
                    _window.TakeIcon();
                }
            }
        }

        _window.StopTyping();
        _scene.Quit();
    }

    /// <summary>Runs one step, and draws its picture where that is needed.</summary>
    internal void Frame() => Step(_draw);

    /// <summary>Runs the steps that a slow picture has held up, unseen. After a stall they are dropped.</summary>
    private double CatchUp(double due)
    {
        double now = _watch.Elapsed.TotalSeconds;
        int behind = (int)((now - due) / StepSeconds);
        _dropped = behind;
        if (behind >= MostStepsPerPicture)
        {
            return now;
        }

        for (; behind > 0; behind--, due += StepSeconds)
        {
            Step(null);
        }
        return due;
    }

    private void Step(Action? draw)
    {
        if (IsOver)
        {
            return;
        }

        int dropped = 0;
        if (draw is not null)
        {
            (dropped, _dropped) = (_dropped, 0);
        }

        BeforeFrame?.Invoke();
        _allocatedAtStep = GC.GetAllocatedBytesForCurrentThread();
        _stepStart = _watch.Elapsed;
        _drawMilliseconds = 0;
        _scene.Step(draw);

        long bytes = GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStep;
        _window.Memory.AfterFrame(bytes);
        double whole = (_watch.Elapsed - _stepStart).TotalMilliseconds;
        AfterFrame?.Invoke(new(whole - _drawMilliseconds, _drawMilliseconds, bytes, dropped));
    }

    private void Draw()
    {
        _window.Memory.BeforePicture(
            GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStep, (_watch.Elapsed - _stepStart).TotalMilliseconds);
        // A picture that the window may not show as drawn, such as the first at a new size, is followed by another even on
        // a screen where nothing moves.
        bool whole = _events.NeedsDrawing || _window.WantsPicture;
        if (whole || _scene.Revision != _drawnRevision)
        {
            var start = _watch.Elapsed;
            _events.NeedsDrawing = false;
            _drawnRevision = _scene.Revision;
            _window.Draw(_scene, whole);
            _drawMilliseconds = (_watch.Elapsed - start).TotalMilliseconds;
        }
    }

    private void NoticeSleep()
    {
        double now = _clock.Uptime;
        if (now - _lastAwake > SleepSeconds && _clock is DesktopClock clock)
        {
            // The game stamps the time in its pause hook, which has to be the time when the machine fell asleep.
            clock.AsOf(_lastAwake, () => Pause(true));
            Pause(_events.IsMinimised);
        }

        _lastAwake = now;
    }

    private void Rest()
    {
        Pause(true);
        while (_events.IsMinimised && !IsOver)
        {
            _events.Read(MinimisedWaitMilliseconds);
        }

        Pause(false);
        _lastAwake = _clock.Uptime;
    }

    private void Pause(bool paused)
    {
        _audio?.Pause(paused);
        _scene.Pause(paused);
    }
}
