namespace ChalkDays.V_SDK;

public static class ExCoroutine
{
    /// <summary>Stops <paramref name="routine"/> in the next frame, and then runs <paramref name="action"/>.</summary>
    public static void WaitStop(this Routine routine, Action? action = null) => DelayCallAction.Instance.DelayStart(0, () =>
    {
        routine.Stop();
        action?.Invoke();
    });
}

/// <summary>Has another routine stopped, and lasts until it is.</summary>
public sealed class WaitStopCoroutine : Wait
{
    private bool _stopped;

    public WaitStopCoroutine(Routine routine) => routine.WaitStop(() => _stopped = true);

    public override bool IsOver => _stopped;
}
