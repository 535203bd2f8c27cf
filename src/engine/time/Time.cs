namespace ChalkDays.Engine;

/// <summary>Game time: it passes only while frames run, in equal steps.</summary>
public static class Time
{
    public const int StepsPerSecond = 60;

    /// <summary>The length of a frame in real seconds.</summary>
    public const float UnscaledDelta = 1f / StepsPerSecond;

    /// <summary>The length of a fixed step, on which contacts run.</summary>
    public const float FixedDelta = 0.02f;

    /// <summary>Scaled seconds at the start of this frame.</summary>
    public static double Now => Scene.Current.Now;

    /// <summary>Scaled seconds since the last frame.</summary>
    public static float Delta => Scene.Current.TimeScale * UnscaledDelta;

    public static long FrameCount => Scene.Current.FrameCount;

    /// <summary>
    /// The frames that have been put on screen. A window that falls behind runs a few frames unseen before it draws
    /// again, and none at all while it stalls.
    /// </summary>
    public static long Pictures => Scene.Current.Pictures;

    /// <summary>Real seconds since the run began, pauses and the machine's sleep included.</summary>
    public static double Uptime => Run.Current.Clock.Uptime;

    public static float Scale
    {
        get => Scene.Current.TimeScale;
        set => Scene.Current.TimeScale = Math.Max(0, value);
    }
}
