/*
 * Checks the rules for the player's balances: what may be spent, how awards are announced, and
 * what time away from the game brings. The tests act on the PlayerDataCtrl singleton of a fresh
 * Game and move time by waiting, minimising or restarting.
 */
namespace ChalkDays.Tests.Data;

public sealed class CurrencyTests : IDisposable
{
    private readonly Game _game = new();

    private static PlayerDataCtrl Balances => PlayerDataCtrl.Instance;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// 999999999 plus 0.5 keeps its half, while 999999999 plus 1.5 comes to 1000000000.5 and is cut
    /// to 1000000000. A refused amount leaves the balance as it was.
    /// </summary>
    [Theory]
    [InlineData("10", "-10", true, "0")]
    [InlineData("5", "-10", false, "5")]
    [InlineData("5", "lots", false, "5")]
    [InlineData("999999999", "0.5", true, "999999999.5")]
    [InlineData("999999999", "1.5", true, "1000000000")]
    public void LearnPointsAreNeverOverdrawnAndLoseTheirFractionWhenLarge(
        string before, string amount, bool accepted, string after)
    {
        _game.ExpectError("is no amount");
        Balances._PlayerData.learnPoint = before;

        Assert.Equal((accepted, after), (Balances.AppendLearnPoint(amount, false), Balances.LearnPoint));
    }

    [Fact]
    public void NothingIsSpentThatIsNotThere()
    {
        Balances.ChangeHp(2);
        // A count that is already below zero must refuse a release too.
        Balances._PlayerData.keyConut = -2;

        Assert.Equal(
            [false, false, false, false],
            [Balances.AppendHp(-3), Balances.ReleaseStarPoint(1), Balances.ReleasePreparePoint(1), Balances.ReleaseKey(1, true)]);
        Assert.Equal((2, ""), (Balances.HeartPoint, _game.Toast));
    }

    [Fact]
    public void AwardsAreAnnouncedTogetherWithoutTheEmptyOnes()
    {
        Balances.GetAwards<RiddleLevelAward>([Award("Key", "1"), Award("Key", "0"), Award("Cake", "9"), Award("StarPoint", "5")]);
        _game.Wait(0.3);

        Assert.Equal(("[Key] +1  [StarPoint] +5", 4, 5), (_game.Toast, Balances.GetKeyCount(), Balances.GetStar()));

        static RiddleLevelAward Award(string type, string value) => new() { BonusType = type, BonusValue = value };
    }

    /// <summary>
    /// Ten minutes are 600 seconds; 50 seconds make no whole minute and earn nothing. The null row
    /// stands for the configured limit, which an attribute cannot hold because it is no constant.
    /// </summary>
    [Theory]
    [InlineData(50, false, 0)]
    [InlineData(600, true, 10)]
    [InlineData(9_000_000, true, null)]
    public void OfflineMinutesCountFromTheQuitUpToTheLimit(int away, bool earns, int? minutes)
    {
        _game.Restart(away);

        Assert.Equal(earns, Balances.GetOfflineMinus(out int counted));
        Assert.Equal(minutes ?? GameDataManager.Instance._GameConfig.LimitOutlineBonus, counted);
    }

    [Fact]
    public void TheDailyCounterHoldsAcrossARestartAndTurnsOverAtMidnight()
    {
        // Six of nine tries succeed, which uses up the day, so the try after an hour's restart
        // must fail.
        Assert.Equal(6, Enumerable.Range(0, 9).Count(_ => Plane().AddUseTime()));
        _game.Restart(3600);
        Assert.False(Plane().AddUseTime());

        // With the hour of the restart this makes fifteen, which takes a game begun at nine to
        // midnight; the wait after it lets the running game notice the new day.
        _game.Minimise(TimeSpan.FromHours(14).TotalSeconds);
        _game.Wait(1.1);

        Assert.True(Plane().AddUseTime());

        static DailyPlane Plane() => LocalDataCtrl.Instance._DailyDatas._DailyPlane;
    }
}
