using ChalkDays.DailyMission;
using ChalkDays.Sign;

namespace ChalkDays.Harness;

/// <summary>Ways to set up the missions, the sign-in and the day.</summary>
public static class ProgressionStates
{
    private const int SecondsPerDay = 86400;

    /// <summary>Makes these today's missions, after the one to claim them all.</summary>
    public static Game WithMissions(this Game game, params int[] ids)
    {
        var missions = DailyMissionCtrl.Instance;
        missions._DailyMissionState._TodayMissionsID = [DailyMissionCtrl.CompleteAllID, .. ids.Select(id => id.ToText())];
        missions.GenNowMissionsByID(missions._DailyMissionState._TodayMissionsID);
        return game;
    }

    public static BaseDailyMissionInfo Mission(this Game game, int id) => DailyMissionCtrl.Instance.GetMissionInfo(id.ToText())!;

    /// <summary>The row of the open mission window that shows that mission.</summary>
    public static MissionRectRender RowOf(this Pop_Mission window, int id) =>
        window.Node.GetAllInChildren<MissionRectRender>().Single(row => row._CurRenderInfo?.GetMissionConfigID() == id);

    /// <summary>Records a sign-in on each of that many days up to yesterday, without their bonuses.</summary>
    public static Game WithSignedDays(this Game game, int days)
    {
        var times = Enumerable.Range(-days, days).Select(day => TimeHelp.NowTimeStampTicks + (day * SecondsPerDay));
        SignCtrl.Instance.signRecord._SignData = [.. times.Select(time => new SignData { _SignTimeStampSecond = time })];
        return game;
    }

    /// <summary>Signs in without the bonus, so that the map does not offer it today.</summary>
    public static Game WithTodaySigned(this Game game)
    {
        SignCtrl.Instance.TrySign();
        return game;
    }

    public static double SecondsToMidnight(this Game game) =>
        (((IClock)game.Clock).NextMidnight(game.Clock.UtcNow) - game.Clock.UtcNow).TotalSeconds;

    /// <summary>Skips to just before the coming midnight, and plays on past it.</summary>
    public static Game PlayPastMidnight(this Game game)
    {
        game.Wait(1);
        game.Clock.Advance(game.SecondsToMidnight() - 1);
        game.Wait(5);
        return game;
    }
}
