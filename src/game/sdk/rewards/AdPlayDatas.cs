namespace ChalkDays;

/// <summary>The saved count of today's rewarded adverts from the one network that has a daily limit.</summary>
public sealed class AdPlayDatas : ILocalData
{
    /// <summary>When the count was last reset, in trusted seconds since 1970.</summary>
    public int _LastInitStamp;
    public int _TTAdPlayTimes;

    /// <summary>Resets the count on a later day. A clock that was set back resets nothing.</summary>
    public void CheckPassDay()
    {
        int today = TimeHelp.GetStampDay();
        int last = TimeHelp.GetStampDay(_LastInitStamp);
        Logger.Info("ad pass day, 本次={0} 上一次={1}".Fill(today, last));
        if (last < today)
        {
            ResetValues();
        }
    }

    public void ResetValues()
    {
        Logger.Info("TTAD, 重置次数");
        _TTAdPlayTimes = 0;
        _LastInitStamp = TimeHelp.NowTimeStampTicks;
    }

    public void OnReset() => ResetValues();
}
