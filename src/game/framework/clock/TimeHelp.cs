using System.Collections;
using ChalkDays.V_SDK;

namespace ChalkDays;

/// <summary>The game's clock. Logic that depends on the time waits for <see cref="IsServerTimeSynced"/>.</summary>
public sealed class TimeHelp : Singleton<TimeHelp>
{
    /// <summary>The trusted time in Unix seconds.</summary>
    public static int NowTimeStampTicks => (int)Tools.GetServerTime();

    /// <summary>The trusted time in the device's zone.</summary>
    public static DateTime NowDateTime => GetDateTimeFrom1970Ticks_Local(NowTimeStampTicks);

    /// <summary>The device's own clock in Unix seconds, which the player can set.</summary>
    public static int NowLocalTimeStampTicks => (int)Run.Current.Clock.UtcNow.ToUnixTimeSeconds();

    public static bool NetVisible => GetServerTime.HaveNetWork;

    public static bool IsTimeError => false;

    /// <summary>The time of the last synchronisation; before it, the device's time at <see cref="Init"/>.</summary>
    public int ServerTimeSynced { get; private set; }

    public bool IsServerTimeSynced { get; private set; }

    /// <summary>A synchronisation is waiting for the time.</summary>
    public bool InSynchronous { get; private set; }

    public static DateTime Get_UTC_1970(DateTimeKind kind = DateTimeKind.Utc) => DateTime.SpecifyKind(DateTime.UnixEpoch, kind);

    public static DateTime GetDateTimeFrom1970Ticks_Local(long curSeconds) =>
        Run.Current.Clock.ToLocal(DateTimeOffset.FromUnixTimeSeconds(curSeconds));

    /// <summary>From the start of 1970 to a date-time as it reads, whatever its zone; to the local now by default.</summary>
    public static TimeSpan GetTimeSpanFrom1970Ticks(DateTime? dayFrom1970 = null) =>
        (dayFrom1970 ?? NowDateTime) - DateTime.UnixEpoch;

    /// <summary>The same span in milliseconds.</summary>
    public static long ConvertDateTimeToInt(DateTime time) => GetTimeSpanFrom1970Ticks(time).Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>The first digits of those milliseconds; ten are the seconds.</summary>
    public static string GetTimeStamp(DateTime time, int length = 10) =>
        string.Concat(ConvertDateTimeToInt(time).ToText().Take(length));

    /// <summary>The number of a moment's day, today's by default. It changes at local midnight.</summary>
    public static int GetStampDay(long? timestampSecond = null) =>
        GetTimeSpanFrom1970Ticks(GetDateTimeFrom1970Ticks_Local(timestampSecond ?? NowTimeStampTicks)).Days;

    /// <summary>Whether a Unix time is less than <paramref name="interval"/> minutes from now.</summary>
    public static bool IsTime(long time, double interval) =>
        Math.Abs((GetDateTimeFrom1970Ticks_Local(time) - NowDateTime).TotalMinutes) < interval;

    /// <summary>Whether the text is the eight-digit stamp of the local now, which lasts a hundred seconds.</summary>
    public static bool IsTime(string time) => GetTimeStamp(NowDateTime, 8) == time;

    public void Init()
    {
        ServerTimeSynced = NowLocalTimeStampTicks;
        SyncServerTime();
    }

    /// <summary>Waits, for as long as it takes, until the time can be trusted, and then announces it.</summary>
    public void SyncServerTime()
    {
        if (!InSynchronous)
        {
            CoroutineManager.Instance.AddCoroutine("ServerTime", Synchronise());
        }
    }

    private IEnumerator Synchronise()
    {
        InSynchronous = true;
        yield return Wait.Until(() => Tools.IsGetServerTime);
        try
        {
            IsServerTimeSynced = true;
            ServerTimeSynced = NowTimeStampTicks;
            Logger.Info("Sync suc");
            LocalDataCtrl.Instance._GameSettings.Set(GameSettingType.ServerTime, ServerTimeSynced.ToText());
            LocalDataCtrl.Instance.SaveSettings();
            EventCentre.Broadcast(GameEventType.OnServerTimeSynced_NoArgs);
        }
        finally
        {
            InSynchronous = false;
        }
    }
}
