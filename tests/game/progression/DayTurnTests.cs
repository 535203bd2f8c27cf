/*
 * Checks that a mission, the sign-in, a day counter and the count of planes all reset at local
 * midnight and not before. A stepped clock sets the zone and the start. Each of five days is used
 * up, checked after a restart and again shortly before midnight, and then ended either in play or
 * while the game is closed.
 */
using System.Globalization;
using ChalkDays.Sign;

namespace ChalkDays.Tests.Progression;

public sealed class DayTurnTests
{
    private static readonly DayCounter Counter = new("FreeGetStar", 2);

    public static TheoryData<string, string> Days => new()
    {
        { "Asia/Taipei", "2026-03-02T01:00Z" },
        { "Asia/Kolkata", "2026-03-02T01:00Z" },

        // The eves of a day of 23 hours and of one of 25.
        { "America/New_York", "2026-03-07T15:00Z" },
        { "America/New_York", "2026-10-31T15:00Z" },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void EverythingDailyTurnsOverOnceAtEachLocalMidnight(string zone, string start)
    {
        var clock = new SteppedClock
        {
            Zone = TimeZoneInfo.FindSystemTimeZoneById(zone),
            UtcNow = DateTimeOffset.Parse(start, CultureInfo.InvariantCulture),
        };
        using var game = new Game(new() { Clock = clock });
        foreach (bool inPlay in new[] { true, true, false, true, false })
        {
            UseTheDay(game);
            game.Restart(awaySeconds: 60);
            AssertUsed(game, true);

            game.Minimise(game.SecondsToMidnight() - 20);
            game.Wait(2);
            AssertUsed(game, true);

            // About 18 seconds are left here, so 30 seconds away end some 12 past midnight.
            _ = inPlay ? game.PlayPastMidnight() : game.Restart(awaySeconds: 30);
            game.Wait(1);
            AssertUsed(game, false);
        }
    }

    private static void UseTheDay(Game game)
    {
        game.WithMissions(1007).Mission(1007).SetComplete();
        // Signing must succeed on each round, which from the second day on shows that the sign-in
        // is open again.
        Assert.True(SignCtrl.Instance.TrySign());
        Counter.Add();
        AwardPlane.DailyPlane.AddUseTime();
    }

    private static void AssertUsed(Game game, bool used) => Assert.Equal(
        (used, used, used, used),
        (game.Mission(1007)._MissionProgress.IsComplete, !SignCtrl.Instance.CanSign(), Counter.Count > 0, AwardPlane.DailyPlane.UsedTimes > 0));
}
