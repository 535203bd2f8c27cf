namespace ChalkDays;

/// <summary>
/// Timers by name, on scaled game time. Additions and removals take effect at the next update, removals first, so a
/// handler may do anything to any timer.
/// </summary>
public sealed partial class TimerManager : MonoSingleton<TimerManager>
{
    private readonly OrderedDictionary<string, Timer> m_TimerList = [];
    private readonly OrderedDictionary<string, Timer> m_AddTimerList = [];
    private readonly HashSet<string> m_DestroyTimerList = [];

    public delegate void TimerManagerHandler();

    public delegate void TimerManagerHandlerArgs(params object?[] args);

    public enum TIMER_MODE
    {
        NORMAL,
        REPEAT,
    }

    /// <summary>Adds a timer that fires once, in place of any of that key.</summary>
    /// <returns>False for an empty key or a negative duration.</returns>
    public bool AddTimer(string key, float duration, TimerManagerHandler? handler) =>
        Internal_AddTimer(key, TIMER_MODE.NORMAL, duration, handler);

    public bool AddTimer(string key, float duration, TimerManagerHandlerArgs? handler, params object?[] args) =>
        Internal_AddTimer(key, TIMER_MODE.NORMAL, duration, handler, args);

    /// <summary>Adds a timer whose period starts again in the frame in which it fires; missed periods are lost.</summary>
    public bool AddTimerRepeat(string key, float duration, TimerManagerHandler? handler) =>
        Internal_AddTimer(key, TIMER_MODE.REPEAT, duration, handler);

    public bool AddTimerRepeat(string key, float duration, TimerManagerHandlerArgs? handler, params object?[] args) =>
        Internal_AddTimer(key, TIMER_MODE.REPEAT, duration, handler, args);

    /// <summary>Pauses a running timer.</summary>
    public void BreakTimer(string key) => Running(key)?.Break();

    public void ResumeTimer(string key) => Running(key)?.Resume();

    /// <summary>Has a running timer removed. One that was added since the last update is not running yet, and stays.</summary>
    public bool Destroy(string key)
    {
        bool running = IsRunning(key);
        if (running)
        {
            m_DestroyTimerList.Add(key);
        }

        return running;
    }

    public void BreakTimerWithPrefix(string prefix) => KeysWith(prefix).ForEach(BreakTimer);

    public void ResumeTimerWithPrefix(string prefix) => KeysWith(prefix).ForEach(ResumeTimer);

    public void ClearTimerWithPrefix(string prefix) => m_DestroyTimerList.UnionWith(KeysWith(prefix));

    /// <summary>True from the update after the addition to the update after the removal, paused or not.</summary>
    public bool IsRunning(string key) => m_TimerList.ContainsKey(key);

    public float GetTimerLeft(string key) => Running(key)?.TimeLeft ?? 0;

    public float GetTimerLeftWithPrefix(string prefix) => KeysWith(prefix) is [var first, ..] ? GetTimerLeft(first) : 0;

    protected override void OnUpdate()
    {
        foreach (string key in m_DestroyTimerList)
        {
            m_TimerList.Remove(key);
        }

        m_DestroyTimerList.Clear();
        foreach (var (key, timer) in m_AddTimerList)
        {
            m_TimerList[key] = timer;
        }

        m_AddTimerList.Clear();
        double now = Time.Now;
        foreach (var (_, timer) in m_TimerList)
        {
            timer.Run(now);
        }
    }

    private bool Internal_AddTimer(
        string key, TIMER_MODE mode, float duration, TimerManagerHandlerArgs? handler, object?[] args) =>
        Internal_AddTimer(key, mode, duration, () => handler?.Invoke(args));

    private bool Internal_AddTimer(string key, TIMER_MODE mode, float duration, TimerManagerHandler? handler)
    {
        if (string.IsNullOrEmpty(key) || duration < 0)
        {
            return false;
        }

        m_AddTimerList[key] = new Timer(this, key, mode, duration, handler);
        return true;
    }

    private Timer? Running(string key) => m_TimerList.GetValueOrDefault(key);

    private List<string> KeysWith(string prefix) =>
        [.. m_TimerList.Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal))];
}
