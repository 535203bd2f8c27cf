/*
 * Tests achievements from their progress to their payment, with a new game for each test case.
 * Helpers build a class or add characters, and the outcome is read from the rows of the mission
 * window or straight from AchieveCtrl.
 */
using ChalkDays.Achieve;
using ChalkDays.RedPoint;

namespace ChalkDays.Tests.Progression;

public sealed class AchievementTests : IDisposable
{
    private readonly Game _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AReachedAchievementWaitsAtTheTopWithItsDotAndPaysOnce()
    {
        _game.WithClassOf(5, scoreLevel: 1).Restart();
        var window = _game.OpenPopUp<Pop_Mission>();
        Assert.NotNull(_game.TryFind("AchieveTab/Dot"));
        _game.Click(window._AchieveToggleTag);
        _game.Step();
        var rows = window.Node.GetAllInChildren<AchieveRect>();
        // The config and the expected sum are taken before the claim, because the row may show
        // another achievement afterwards and the learn points will have changed.
        var config = rows[0]._CurAchieve!._AchieveConfig;
        string learnPoints = BigDecimal.Add(PlayerDataCtrl.Instance.LearnPoint, config.BonusLearnPoint);

        _game.Click(rows[1]._Butotn);
        Assert.Equal("成就尚未完成", _game.Toast);
        _game.Click(rows[0]._Butotn);
        _game.Wait(0.3);
        _game.Click(rows[0]._Butotn);
        Assert.False(rows[0].Node.Require<RedPointReceiverSimple>()._IsOn);
        Assert.Null(_game.TryFind("AchieveTab/Dot"));

        _game.KillAndRestart();
        // Asks for the bonus again without the window. The balances must hold it once, so the
        // claim was still known after the kill.
        AchieveCtrl.Instance._Achieves[config.ID].GetAchieveBonus();
        Assert.Equal((config.BonusStar.ToInt(), learnPoints), (GoodsType.Star.Stock(), PlayerDataCtrl.Instance.LearnPoint));
    }

    /// <summary>
    /// The numbers are students, score level, stages reached and all-best achievements reached.
    /// With level 300, 35 students reach the seven stages, but the all-best one needs a 36th.
    /// </summary>
    [Theory]
    [InlineData(36, 1, 0, 0)]
    [InlineData(35, 300, 7, 0)]
    [InlineData(36, 300, 7, 1)]
    public void AFinalTestReachesEveryStageUpToItsBest(int students, int scoreLevel, int stages, int allBest)
    {
        var test = _game.WithClassOf(students, scoreLevel).SitFinalTest();

        EventCentre.Broadcast(GameEventType.PopFinalTestComplete, test);

        Assert.Equal((stages, allBest), (Reached(ConditionType.FirstXXXScore), Reached(ConditionType.AllBestScore)));
    }

    [Fact]
    public void OnlyExceptionalStudentsWithALevelCount()
    {
        _game.WithCharacter("1003", level: 0).WithCharacter("1001").WithCharacter("1002");

        Assert.Equal(1, Reached(ConditionType.ExStudentCollection));
        Assert.Equal(["1", "2"], new[] { "1401", "1402" }.Select(id => AchieveCtrl.Instance.GetAchieve(id).CurrentProgress));
    }

    private static int Reached(ConditionType kind) => AchieveCtrl.Instance._Achieves.Values
        .Count(achieve => achieve._AchieveConfig._ConditionType == kind && achieve.AchieveData.HasDone);
}
