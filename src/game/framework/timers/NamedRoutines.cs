using System.Collections;

namespace ChalkDays;

/// <summary>The routines of one component by name. Starting one stops the last of that name.</summary>
internal sealed class NamedRoutines(Component owner)
{
    private readonly Dictionary<string, Routine> _routines = [];

    /// <summary>A routine that runs <paramref name="action"/> after some seconds of scaled game time.</summary>
    public static IEnumerator After(float seconds, Action? action)
    {
        yield return Wait.Seconds(seconds);
        action?.Invoke();
    }

    /// <summary>A routine that runs <paramref name="action"/> after some frames, one at least.</summary>
    public static IEnumerator AfterFrames(int frames, Action? action)
    {
        do
        {
            yield return null;
        }
        while (--frames > 0);

        action?.Invoke();
    }

    public void Start(string name, IEnumerator body)
    {
        Stop(name);
        var routine = owner.StartRoutine(body);

        // The routine's first step may have started a successor under the same name.
        if (!_routines.TryAdd(name, routine))
        {
            routine.Stop();
        }
    }

    public void Stop(string name)
    {
        if (_routines.Remove(name, out var routine))
        {
            routine.Stop();
        }
    }

    public void StopAll()
    {
        foreach (var routine in _routines.Values)
        {
            routine.Stop();
        }

        _routines.Clear();
    }
}
