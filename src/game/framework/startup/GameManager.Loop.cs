/*
 * Turns the engine's callbacks and a one-second timer into events for the rest of the game, and
 * keeps the times at which the player leaves and returns. Frames are broadcast from the first
 * update on, but pauses and the quit save wait for IsGameStart, and seconds and midnights wait for
 * a synchronised clock. RegisterSpEventAtFirst runs before the data is loaded, RegisterEvent once
 * everything else in Init is done.
 */
using System.Collections;
using ChalkDays.GameNotification;
using ChalkDays.V_SDK;

namespace ChalkDays;

// The running game: frames, seconds, midnights, pauses and the end.
public sealed partial class GameManager
{
    /// <summary>The next local midnight in Unix seconds, once the clock has been synchronised.</summary>
    private long? _WillPassDayTimestamp;

    protected override void OnUpdate() => EventCentre.Broadcast(GameEventType.PerFrame_NoArgs);

    protected override void OnAppPause(bool paused)
    {
        if (!IsGameStart)
        {
            return;
        }

        // Times are recorded only from a synchronised clock, and before the broadcast, so that
        // listeners find them up to date. The broadcast itself goes out either way.
        if (TimeHelp.Instance.IsServerTimeSynced)
        {
            RecordFocusResumeTimestamp(paused);
        }

        EventCentre.Broadcast(GameEventType.OnAppPause, new OnAppPauseArgs { isPause = paused });
    }

    protected override void OnAppQuit()
    {
        // No listener may stand between the player and the last save.
        Logger.Guard(() => EventCentre.Broadcast(GameEventType.OnAppExit_NoArgs));
        // Before start-up has finished the records may not be loaded, so there is nothing fit to
        // write.
        if (!IsGameStart || Tools.SkipsQuitSave)
        {
            return;
        }

        var saves = LocalDataCtrl.Instance;
        // Comes before the saves, so that what it changes in the records is still written.
        PlayerDataCtrl.Instance.RecordOffLineTime();
        Logger.Info("Quit Game , Exit time = {0}".Fill(saves._PlayerData.lastFocusLoseTimestamp));
        saves.SavePlayerData();
        saves.SavePlayState();
    }

    private static void RecordFocusResumeTimestamp(bool paused)
    {
        // While a reward advert is current, both times stay as they are, so that the advert does
        // not pass for the player leaving.
        if (AdPlayManager.Instance._CurrentRewardInfo is not null)
        {
            return;
        }

        var player = LocalDataCtrl.Instance._PlayerData;
        if (paused)
        {
            player.lastFocusLoseTimestamp = TimeHelp.NowTimeStampTicks;
        }
        else
        {
            player.lastFocusResumeTimestamp = TimeHelp.NowTimeStampTicks;
        }
    }

    private static void RegisterSpEventAtFirst()
    {
        EventCentre.AddListener<SaveErrorArgs>(
            GameEventType.SaveError, _ => CoroutineManager.Instance.AddCoroutine("SaveError", SchedulePop_SaveError()));
        EventCentre.AddListener(GameEventType.OnServerTimeSynced_NoArgs, SubfuncCheckPassDay);
    }

    private static IEnumerator SchedulePop_SaveError()
    {
        // A save can fail during start-up, before the pop-up manager is set up, so the pop-up
        // waits.
        yield return Wait.Until(() => IsGameStart);
        PopWindowManager.Instance.OpenWindow<Pop_SaveError>(PopWindowName.Pop_SaveError);
    }

    private static void SubfuncCheckPassDay() => LocalDataCtrl.Instance._AdPlayDatas?.CheckPassDay();

    private static void OnClickNotification(int id) =>
        EventCentre.Broadcast(GameEventType.OnClickNotification, new OnClickNotificationArgs { NotificationID = id });

    private static void OnRewardClosed() => EventCentre.Broadcast(GameEventType.RewardClosed_Noargs);

    private void RegisterEvent()
    {
        TimerManager.Instance.AddTimerRepeat("PerSecond", 1, PerSecond);
        AdManager.OnRewardClose = OnRewardClosed;
        LocalNotification.OnNotificationClick = OnClickNotification;
    }

    private void PerSecond()
    {
        if (TimeHelp.Instance.IsServerTimeSynced)
        {
            // Goes out before the day check, so in the second that passes midnight the listeners
            // of this event run first.
            EventCentre.Broadcast(GameEventType.PerSecond_NoArgs);
            CheckPassdayGlobal();
        }
    }

    /// <summary>
    /// The first call only stores the coming midnight and reports nothing. With 1000 stored, a
    /// clock at 1000 does nothing and one at 1001 reports a new day. The next midnight is counted
    /// from now, so a jump of three days gives one event, not three.
    /// </summary>
    private void CheckPassdayGlobal()
    {
        if (_WillPassDayTimestamp is null)
        {
            SyncPassDayTimestamp();
        }
        else if (_WillPassDayTimestamp < TimeHelp.NowTimeStampTicks)
        {
            SyncPassDayTimestamp();
            EventCentre.Broadcast(GameEventType.OnPassDayInGame_NoArgs);
        }
    }

    private void SyncPassDayTimestamp()
    {
        // The clock's value is taken as Unix seconds, whatever its name says.
        var now = DateTimeOffset.FromUnixTimeSeconds(TimeHelp.NowTimeStampTicks);
        _WillPassDayTimestamp = Run.Current.Clock.NextMidnight(now).ToUnixTimeSeconds();
    }
}
