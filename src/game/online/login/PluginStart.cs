using ChalkDays.Vantor.Core;

namespace ChalkDays.Vantor;

/// <summary>Keeps the account plug-ins out of the busy first seconds of a run.</summary>
internal static class PluginStart
{
    private const float DelaySeconds = 2;

    /// <summary>Runs <paramref name="start"/> once when those seconds have passed, and drops what it throws.</summary>
    public static void Schedule(Action start) => TimeMgr.Instance.AddTask(DelaySeconds, repeat: false, start);
}
