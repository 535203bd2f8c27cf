namespace ChalkDays;

/// <summary>Today's quiz plays and the cool-down. The stamps are trusted seconds since 1970, and 0 for never.</summary>
public sealed class AnswerGameState
{
    public int TodayPlayTimes;
    public int TodayBonusLimitTimes;
    public int LastPlayTimeStamp;
    public int LastPlayCDTimeStamp;

    /// <summary>Clears the day's counters if the last play was on another day.</summary>
    public void CheckPlayTimes()
    {
        if (LastPlayTimeStamp != 0 && TimeHelp.GetStampDay(LastPlayTimeStamp) != TimeHelp.GetStampDay())
        {
            TodayPlayTimes = 0;
            TodayBonusLimitTimes = 0;
        }
    }

    public void RecordPlay()
    {
        CheckPlayTimes();
        LastPlayTimeStamp = TimeHelp.NowTimeStampTicks;
        TodayPlayTimes++;
        LocalDataCtrl.Instance.SavePlayState();
        EventCentre.Broadcast(GameEventType.AnswerStartPlay, new AnswerStartPlayArgs { TodayPlayTimes = TodayPlayTimes });
    }

    public void RecordCD()
    {
        LastPlayCDTimeStamp = TimeHelp.NowTimeStampTicks;
        LocalDataCtrl.Instance.SavePlayState();
    }
}
