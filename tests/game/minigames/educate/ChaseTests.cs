/*
 * Checks the chase that can follow a solved riddle: what it pays when won or lost, and that a
 * retry starts clean. The constructor solves level 1001, chooses the chase and then fixes the
 * hearts, so each test begins on the way into it. RunChase plays it at a given tapping speed, 12 a
 * second to win and 3 or fewer to lose, and hearts are compared once the game has settled on the
 * map.
 */
using ChalkDays.GameView;

namespace ChalkDays.Tests.Riddles;

public sealed class ChaseTests : IDisposable
{
    private const int Hearts = 50;

    private readonly Game _game = new();

    public ChaseTests()
    {
        _game.EnterRiddle(1001);
        _game.Click(_game.SolveRiddle()._MainPage.educate);
        // Comes after the riddle and the choice, so that hearts gained up to there do not enter
        // the sums below.
        PlayerDataCtrl.Instance.ChangeHp(Hearts);
    }

    private static GameConfig Config => GameDataManager.Instance._GameConfig;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWonChasePaysThePassHeartsOnceWithOrWithoutItsOwn(bool takesBonus)
    {
        _game.RunChase(tapsPerSecond: 12);
        var result = _game.WaitFor<Pop_Educate_Bonus>();

        _game.Click(takesBonus ? result.adBonus : result.bonus);
        _game.SettleOnMap();

        // The pass bonus is due with either button; the advert's button adds its own on top and
        // does not replace it.
        Assert.Equal(
            Hearts + Config.PassLvBonus + (takesBonus ? Config.Bonus_Educate_Ad : 0), PlayerDataCtrl.Instance.HeartPoint);
    }

    [Fact]
    public void TheRiddlesToastStaysBehindOnTheWayToTheChase()
    {
        _game.WaitFor<GameView_Educate>();

        var hints = UIHints.Instance;
        // The home hint belongs there. Other toasts may exist as long as they are inactive or
        // fully transparent.
        Assert.DoesNotContain(hints.Node.Children, toast => toast != hints._Home && toast.ActiveInHierarchy && toast.Alpha > 0);
    }

    [Fact]
    public void EarlyTapsDoNotCountAndARetryBeginsAfresh()
    {
        var chase = _game.WaitFor<GameView_Educate>();
        // These taps come before the chase has begun. If they counted, they would help the slow
        // run below, which has to be lost.
        for (int taps = 0; taps < 20; taps++)
        {
            _game.Click(chase.btnChase);
        }

        _game.RunChase(tapsPerSecond: 3);
        _game.Click(_game.WaitFor<Pop_Educate_Fail>()._ReTry);
        _game.WaitFor<GameView_Educate>();
        Assert.Equal((0, 0.3f, Vector2.Zero), (chase.teacher.Value, chase.student.Value, chase.studentShowStyle.Node.Position));

        _game.RunChase(tapsPerSecond: 1);
        _game.Click(_game.WaitFor<Pop_Educate_Fail>()._GiveUp);
        _game.SettleOnMap();
        // Two lost runs and a retry must neither cancel the pass hearts nor pay them twice.
        Assert.Equal(Hearts + Config.PassLvBonus, PlayerDataCtrl.Instance.HeartPoint);
    }
}
