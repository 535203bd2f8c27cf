using System.Numerics;

namespace ChalkDays.Engine;

/// <summary>
/// A change over game time. It plays by itself from the frame it is made in, also while its target is hidden, and ends
/// quietly with a destroyed target. It takes its start value at first play and keeps it, so it can be replayed at any
/// time until it is killed. A routine can yield it. <see cref="TweenOptions"/> holds its settings.
/// </summary>
public abstract class Tween : Wait
{
    /// <summary>As a number of passes: without end.</summary>
    public const int Forever = -1;

    // A sum of sixtieths falls a hair short of the whole second.
    private const double Slack = 1e-5;

    private readonly TweenPlayer _player = TweenPlayer.Current;
    private double _elapsed;
    private long _pass;
    private bool _announced;
    private bool _hasShown;
    private bool _moving;

    private protected Tween(Node? target, Ease ease)
    {
        Target = target;
        Ease = ease;
        IsPlaying = true;
        _player.Offer(this);
    }

    public bool IsPlaying { get; private set; }

    /// <summary>It has reached its end, and has not been restarted since.</summary>
    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    public override bool IsOver => IsComplete || IsKilled;

    /// <summary>Seconds from start to end, with the delay and all passes.</summary>
    public double Length => Passes < 0 ? double.PositiveInfinity : Delay + (PassLength * Passes);

    internal Node? Target { get; set; }

    internal Ease Ease { get; set; }

    internal float Delay { get; set; }

    internal int Passes { get; set; } = 1;

    internal bool TurnsBack { get; set; }

    internal bool IsRelative { get; set; }

    internal bool IsListed { get; set; }

    internal Action? Started { get; set; }

    internal Action? Completed { get; set; }

    /// <summary>Changes whenever a call interrupts the play, so that a step can tell that its own callback has done so.</summary>
    private protected int Interruptions { get; private set; }

    private protected abstract double PassLength { get; }

    private protected virtual bool IsEmpty => false;

    /// <summary>Hands <paramref name="set"/> the values from one number to another.</summary>
    public static Tween Value(float from, float to, float seconds, Action<float> set) => Value(() => from, to, seconds, set);

    /// <summary>The same, from what <paramref name="from"/> returns at first play.</summary>
    public static Tween Value(Func<float> from, float to, float seconds, Action<float> set) =>
        new ValueTween(null, () => new Vector4(from()), new Vector4(to), seconds, value => set(value.X));

    /// <summary>Goes on after a pause.</summary>
    public void Play()
    {
        if (IsOver)
        {
            return;
        }

        IsPlaying = true;
        _player.Offer(this);
        if (IsEmpty)
        {
            Complete();
        }
    }

    public void Pause()
    {
        IsPlaying = false;
        _announced = false;
        Move(false);
    }

    /// <summary>Goes back to the start value and stays there.</summary>
    public void Rewind()
    {
        Interruptions++;
        Pause();
        (_elapsed, _pass, IsComplete) = (0, 0, false);
        if (_hasShown && IsUsable())
        {
            ShowStart();
        }
    }

    /// <summary>Plays from the start value.</summary>
    public void Restart()
    {
        Rewind();
        Play();
    }

    /// <summary>Jumps to the end and runs the completion callback. An endless tween has no end, and only pauses.</summary>
    public void Complete()
    {
        Interruptions++;
        if (double.IsFinite(Length) && !IsComplete)
        {
            Seek(Length);
        }
        else
        {
            Pause();
        }
    }

    /// <summary>Ends it for good, where it stands or, with <paramref name="complete"/>, at its end.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
        {
            Complete();
        }

        Interruptions++;
        (IsKilled, IsPlaying) = (true, false);
        Move(false);
    }

    internal void Advance(double seconds) => Seek(_elapsed + seconds);

    /// <summary>Shows the moment <paramref name="time"/> seconds after the start.</summary>
    internal void Seek(double time)
    {
        bool atEnd = time >= Length - Slack;
        if (!IsUsable() || (atEnd && IsComplete))
        {
            return;
        }

        (_elapsed, IsComplete) = (time, false);
        if (time < Delay && !atEnd)
        {
            return;
        }

        int interruptions = Interruptions;
        if (!_announced)
        {
            _announced = true;
            Logger.Guard(Started);
        }

        if (interruptions == Interruptions)
        {
            Move(!atEnd);
            ShowPass(time - Delay, atEnd);
        }

        if (atEnd && interruptions == Interruptions)
        {
            (IsComplete, IsPlaying) = (true, false);
            Logger.Guard(Completed);
        }
    }

    /// <summary>
    /// Notes whether the tween is on its way: from a step that shows it past its delay until it is shown at its end,
    /// paused or killed, or its sequence is.
    /// </summary>
    internal void Move(bool moving)
    {
        if (_moving != moving)
        {
            _moving = moving;
            OnMoving(moving);
        }
    }

    internal virtual void KillIfOn(Node node, bool complete)
    {
        if (Target == node)
        {
            Kill(complete);
        }
    }

    /// <summary>Shows the state at an eased share of one pass.</summary>
    private protected abstract void Show(float progress);

    private protected virtual void ShowStart() => Show(0);

    /// <summary>The tween sets off, or comes to a stop.</summary>
    private protected virtual void OnMoving(bool moving)
    {
    }

    private void ShowPass(double time, bool atEnd)
    {
        _hasShown = true;
        double passes = atEnd || PassLength <= 0 ? Math.Max(1, Passes) : time / PassLength;
        long pass = (long)passes - (atEnd ? 1 : 0);
        if (pass > _pass && !TurnsBack)
        {
            int interruptions = Interruptions;
            Show(1);
            if (interruptions != Interruptions)
            {
                return;
            }

            ShowStart();
        }

        _pass = pass;
        float share = (float)(passes - pass);
        Show(Ease.At(TurnsBack && pass % 2 == 1 ? 1 - share : share));
    }

    private bool IsUsable()
    {
        if (Target is { IsDestroyed: true })
        {
            Kill();
        }

        return !IsKilled;
    }
}
