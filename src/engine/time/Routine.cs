using System.Collections;

namespace ChalkDays.Engine;

/// <summary>Code that runs over several frames. Start one with <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine : Wait
{
    private readonly Stack<IEnumerator> _calls = new();
    private Wait? _wait;
    private long _lastFrame;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _calls.Push(body);
    }

    /// <summary>The routine has ended, thrown or been stopped.</summary>
    public override bool IsOver => _calls.Count == 0;

    internal Component Owner { get; }

    public void Stop() => _calls.Clear();

    /// <summary>
    /// Goes on if the wait is over. A routine waits for the frame's end in one pass and for all else in the other.
    /// </summary>
    internal void Resume(long frame, bool atEndOfFrame)
    {
        bool due = _wait == EndOfFrame ? atEndOfFrame : !atEndOfFrame && frame > _lastFrame;
        if (due && !IsOver)
        {
            Advance(frame);
        }
    }

    internal void Advance(long frame)
    {
        _lastFrame = frame;
        try
        {
            if (_wait is { IsOver: false })
            {
                return;
            }

            while (_calls.TryPeek(out var call))
            {
                if (!call.MoveNext())
                {
                    _calls.TryPop(out _);
                }
                else if (call.Current is IEnumerator inner && !IsOver)
                {
                    _calls.Push(inner);
                }
                else
                {
                    _wait = call.Current as Wait;
                    return;
                }
            }
        }
        catch (Exception error)
        {
            Stop();
            Logger.Error(error);
        }
    }
}
