namespace ChalkDays;

/// <summary>The arithmetic of the counters that refill with time.</summary>
public static class PassTimeUtility
{
    public static bool UpdateInfo(IPassTime passTimeData) => UpdateInfo(passTimeData, out _, out _);

    /// <summary>Gives the counter the units that it has earned; true when there were any.</summary>
    /// <param name="remainSecond">Seconds to the next unit.</param>
    /// <param name="remainTotalSecond">Seconds until the counter is full.</param>
    public static bool UpdateInfo(IPassTime passTimeData, out int remainSecond, out int remainTotalSecond)
    {
        int room = passTimeData.MaxValue - passTimeData.CurrentValue;
        int cycle = passTimeData.RecoverCycle;
        remainSecond = remainTotalSecond = 0;
        if (room <= 0)
        {
            // A full counter keeps its stamp at now, so the wait starts afresh when a unit is spent.
            passTimeData.RecoverTimestamp = TimeHelp.NowTimeStampTicks;
            return false;
        }

        int passed = GetRecoverTimeStampPassBy(passTimeData);
        var (units, rest) = cycle == 0 ? (0, passed) : Math.DivRem(passed, cycle);
        remainSecond = Math.Max(0, cycle - rest);
        remainTotalSecond = Math.Max(0, ((room - units) * cycle) - rest);
        if (units < 1)
        {
            return false;
        }

        passTimeData.RecoverTimestamp = GetRecoverTimeStampFromCycle(rest);
        passTimeData.OnGetBonus(Math.Min(units, room));
        return true;
    }

    /// <summary>Seconds since the counter's stamp. A stamp in the future is moved to now.</summary>
    public static int GetRecoverTimeStampPassBy(IPassTime passTimeData)
    {
        int now = TimeHelp.NowTimeStampTicks;
        if (now < passTimeData.RecoverTimestamp)
        {
            passTimeData.RecoverTimestamp = now;
        }

        return now - passTimeData.RecoverTimestamp;
    }

    /// <summary>The stamp of a cycle of which that many seconds have passed.</summary>
    public static int GetRecoverTimeStampFromCycle(int overPassCycle) => TimeHelp.NowTimeStampTicks - overPassCycle;

    /// <summary>The count-down to the next unit; empty when there is none.</summary>
    public static string SecondRecoverText(int second) => second > 0 ? second.ToMinSecond() + "後+1" : "";
}
