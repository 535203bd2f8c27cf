using System.Collections;

namespace ChalkDays.V_SDK;

/// <summary>
/// The base of the trusted clock: the device's time at start-up, replaced once by a time on which two network sources
/// agree. From there the clock runs on uptime, so setting the device's clock does not move it.
/// </summary>
public static class GetServerTime
{
    public const int CST_Offset = 8 * 3600;

    private const long EarliestTime = 1_000_000_001;
    private const string OffsetKey = "utcOffset";

    private static readonly RunLocal<State> Current = new(() => new State());

    /// <summary>The Unix second at which this run began.</summary>
    public static long NTPServerTime
    {
        get => Volatile.Read(ref Current.Value.Base);
        set => Volatile.Write(ref Current.Value.Base, value);
    }

    /// <summary>A network time has been accepted. Whoever sees this also sees the time.</summary>
    public static bool IsGetServerTime { get => Current.Value.Accepted; set => Current.Value.Accepted = value; }

    /// <summary>
    /// The whole hours, in seconds, that the device is ahead of UTC. A positive one is kept from the first run.
    /// </summary>
    public static int UTC_Offset { get => Current.Value.Offset; set => Current.Value.Offset = value; }

    public static bool HaveNetWork => Run.Current.Host.IsNetworkReachable;

    /// <summary>The trusted time in Unix seconds.</summary>
    public static long Now => NTPServerTime + WholeUptime;

    /// <summary>There is no more point in asking: a time has been accepted, or the run is over.</summary>
    internal static bool IsSettled => IsGetServerTime || Run.Current.Ending.IsCancellationRequested;

    private static long WholeUptime => (long)Time.Uptime;

    /// <summary>The start hook, run before anything reads the clock.</summary>
    public static void OnBeforeSceneLoadRuntimeMethod() => DataStandardTime();

    /// <summary>Seeds the clock from the device and has the network asked as soon as there is one; once in a run.</summary>
    public static void DataStandardTime()
    {
        if (Current.Value.isInit)
        {
            return;
        }

        Loom.Initialize();
        Current.Value.isInit = true;
        IsGetServerTime = false;
        NTPServerTime = (int)LocalTime() - WholeUptime;
        UTC_Offset = Preferences.GetInt(OffsetKey);
        if (UTC_Offset < 1)
        {
            var clock = Run.Current.Clock;
            UTC_Offset = clock.Zone.GetUtcOffset(clock.UtcNow).Hours * 3600;
            Preferences.SetInt(OffsetKey, UTC_Offset);
        }

        if (!Tools.IsMiniGame)
        {
            Loom.Current.StartRoutine(AskOnceOnline());
        }
    }

    /// <summary>The device's own clock, to the nearest Unix second.</summary>
    public static long LocalTime() => (long)Math.Round((Run.Current.Clock.UtcNow - DateTimeOffset.UnixEpoch).TotalSeconds);

    /// <summary>
    /// Makes <paramref name="serverTime"/> the present, unless a time has been accepted. Any thread may call this.
    /// </summary>
    public static void SetGetTime(long serverTime)
    {
        if (serverTime < EarliestTime)
        {
            Logger.Error("SetServerTime Erorr:{0}".Fill(serverTime));
            return;
        }

        lock (Current.Value)
        {
            if (IsGetServerTime)
            {
                return;
            }

            NTPServerTime = serverTime - WholeUptime;
            IsGetServerTime = true;
        }

        Loom.QueueOnMainThread(_ => Tools.InstallDay());
    }

    private static IEnumerator AskOnceOnline()
    {
        yield return Wait.Until(() => HaveNetWork);
        ServerHttpTimeClient.GetHttpTimeAsync();
        ServerNTPTimeClient.GetTimeAsync();
    }

    private sealed class State
    {
        public long Base;
        public volatile bool Accepted;
        public int Offset;
        public bool isInit;
    }
}
