namespace ChalkDays.Engine;

/// <summary>
/// Tweens on one timeline: <c>new Sequence().Then(move).With(fade).ThenWait(1).ThenCall(Hide)</c>. It drives its children,
/// so set their options before adding them. It runs to its end even when they were killed; while it is empty, playing or
/// restarting it completes it inside the call.
/// </summary>
public sealed class Sequence() : Tween(null, Ease.Linear)
{
    private readonly List<(double Start, Tween Tween)> _children = [];
    private double _length;
    private double _lastStart;
    private double _shown;

    private protected override double PassLength => _length;

    private protected override bool IsEmpty => _children.Count == 0 && _length == 0;

    /// <summary>Plays <paramref name="tween"/> after everything added so far.</summary>
    public Sequence Then(Tween tween)
    {
        _lastStart = _length;
        return With(tween);
    }

    /// <summary>Starts <paramref name="tween"/> together with the last <see cref="Then"/>.</summary>
    public Sequence With(Tween tween) => At(_lastStart, tween);

    /// <summary>Starts <paramref name="tween"/> that many seconds into the sequence.</summary>
    public Sequence At(double seconds, Tween tween)
    {
        if (!double.IsFinite(tween.Length))
        {
            throw new ArgumentException("An endless tween cannot be part of a sequence.", nameof(tween));
        }

        tween.Pause();
        _children.Insert(_children.FindLastIndex(child => child.Start <= seconds) + 1, (seconds, tween));
        _length = Math.Max(_length, seconds + tween.Length);
        return this;
    }

    public Sequence ThenWait(float seconds)
    {
        _lastStart = _length;
        _length += seconds;
        return this;
    }

    public Sequence ThenCall(Action action) => Then(new Sequence().OnComplete(action));

    internal override void KillIfOn(Node node, bool complete)
    {
        base.KillIfOn(node, complete);
        foreach (var (_, child) in _children)
        {
            child.KillIfOn(node, complete);
        }
    }

    private protected override void Show(float progress)
    {
        double time = progress * _length;
        if (time < _shown)
        {
            RewindFrom(time);
        }

        _shown = time;
        int interruptions = Interruptions;
        for (int i = 0; i < _children.Count && _children[i].Start <= time && interruptions == Interruptions; i++)
        {
            _children[i].Tween.Seek(time - _children[i].Start);
        }
    }

    /// <summary>What it plays stops with it, wherever it stands.</summary>
    private protected override void OnMoving(bool moving)
    {
        if (!moving)
        {
            foreach (var (_, child) in _children)
            {
                child.Move(false);
            }
        }
    }

    private protected override void ShowStart()
    {
        _shown = 0;
        RewindFrom(0);
    }

    // Last first, so that the earliest start value is the one that stays.
    private void RewindFrom(double time)
    {
        for (int i = _children.Count - 1; i >= 0; i--)
        {
            var (start, child) = _children[i];
            if (start + child.Delay >= time)
            {
                child.Rewind();
            }
        }
    }
}
