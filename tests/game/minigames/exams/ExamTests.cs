/*
 * Checks how month and final tests turn the scores of a class into learn points, from the split of
 * students into score bands up to a school year played in the classroom. The constructor pins the
 * income and removes the chance from the averages, so that payouts can be written as multiples of
 * Basic. A test then opens a pop-up, presses a claim button or lets the time run out, and compares
 * the balance with such a multiple. Balance and remaining days live in shared player data, so both
 * are zeroed before anything is measured.
 */
using System.Globalization;
using ChalkDays.Character;
using ChalkDays.HangupGame;

namespace ChalkDays.Tests.MiniGames;

public sealed class ExamTests : IDisposable
{
    /// <summary>
    /// A minute of income, 20 students each harvesting a book of 100 x 1.5 every 10 seconds, at 0.8 for a class that averages 0.
    /// </summary>
    private const decimal Basic = 20 * 150 * 6 * 0.8m;

    /// <summary>
    /// Field initialisers run before the constructor body, so the game is set up by the time the
    /// constructor edits configs and player data through their singletons.
    /// </summary>
    private readonly Game _game = new Game().WithClassOf(20, scoreLevel: 2);

    public ExamTests()
    {
        ClassroomAbilityCtrl.GetConfig(ClassroomAbilityCtrl.ScoreItem).BonusValue = "5*{0}+0.9";
        ClassroomAbilityCtrl.GetConfig(ClassroomAbilityCtrl.BookValueItem).BonusValue = "100";
        ClassroomAbilityCtrl.GetConfig(ClassroomAbilityCtrl.BookTimeItem).BonusValue = "10";
        _game.WithItemLevel(ClassroomAbilityCtrl.BookValueItem, 2).WithItemLevel(ClassroomAbilityCtrl.BookTimeItem, 2);
        // With both ends of its range at 0, a row can only yield an average of 0, which holds the
        // income at the 0.8 in Basic. The last row keeps its own range, because the test of a
        // score beyond the table expects 750 from it.
        foreach (var row in LocalConfigsCtrl.Instance._ScoreSimulateConfigs.scoreSimulateConfigs.SkipLast(1))
        {
            (row.averageScoreRandMin, row.averageScoreRandMax) = (0, 0);
        }

        (Config.Reward_MonthTestMult, Config.Reward_FinalTestMult) = (5, 10);
        (Player.learnPoint, Player.dayRemaining) = ("0", 0);
    }

    private static GameConfig Config => LocalConfigsCtrl.Instance._GameConfig;

    private static PlayerData Player => PlayerDataCtrl.Instance._PlayerData;

    /// <summary>
    /// The balance is stored as text; parsing it as an invariant decimal keeps the comparisons
    /// exact and independent of the machine's number format.
    /// </summary>
    private static decimal Earned => decimal.Parse(Player.learnPoint, CultureInfo.InvariantCulture);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Shares are rounded down until their sum is as good as 1, and that band takes whoever is
    /// left. Seven students give 0.7, 1.4 and 2.1, hence 0, 1 and 2, and the 0.4 band gets the
    /// other 4. In the second case 0.9995 already counts as complete, so the 0.3 after it gets
    /// nobody.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.1f, 0.2f, 0.3f, 0.4f, 0 }, 7, new[] { 0, 1, 2, 4, 0 })]
    [InlineData(new[] { 0.5f, 0.4995f, 0.3f }, 9, new[] { 4, 5, 0 })]
    [InlineData(new[] { 0.5f, 0.5f }, 0, new[] { 0, 0 })]
    public void TheBandThatCompletesTheSharesTakesTheRest(float[] shares, int students, int[] bands) =>
        Assert.Equal(bands, ScoreSimulate.GenerateScore(shares, students));

    [Fact]
    public void AScoreBeyondTheTableIsReportedAndTakesTheLastRow()
    {
        _game.ExpectError("Can not find simulate 751");
        var exam = new ScoreSimulate(1);

        exam.Create(itemLv: 1, itemBonus: 751);

        Assert.True(_game.Logged("Can not find simulate 751"));
        Assert.Equal((750, 20), (exam._averageScore, exam._scoreDistribute[7]));
        // Dividing by 0.8 takes the factor for an average of 0 back out: 14400 / 0.8 x 1.2 =
        // 21600.
        Assert.Equal(Basic / 0.8m * 1.2m, decimal.Parse(exam.FinalBonus(), CultureInfo.InvariantCulture));
    }

    [Fact]
    public void TheMonthTestPaysOnceForEachOpeningHoweverItCloses()
    {
        var test = _game.OpenPopUp<Pop_MonthTest>();
        Assert.Contains("20 人", _game.Texts(test._scoreTotal));
        _game.Click(test.getBonusAD);
        Assert.Equal(5 * Basic, Earned);

        _game.Click(_game.OpenPopUp<Pop_MonthTest>().getBonus);
        Assert.Equal(6 * Basic, Earned);

        // This opening is closed twice, by the manager and then directly, yet may add only one
        // more Basic to the six already earned.
        _game.OpenPopUp<Pop_MonthTest>();
        PopWindowManager.Instance.ClearProcess(closeCurrent: true);
        test.Close();
        Assert.Equal(7 * Basic, Earned);
    }

    [Theory]
    [InlineData(2, "雙倍領取")]
    [InlineData(5, "5 倍領取")]
    public void TheOfferIsNamedAsOnEveryOtherScreen(float mult, string text)
    {
        Config.Reward_MonthTestMult = mult;

        Assert.Equal(text, _game.OpenPopUp<Pop_MonthTest>()._offerText.Text);
    }

    [Fact]
    public void AnItemWithoutALevelEarnsNothing()
    {
        _game.Click(_game.WithClassOf(20, scoreLevel: 0).OpenPopUp<Pop_MonthTest>().getBonusAD);

        Assert.Equal(0, Earned);
    }

    /// <summary>
    /// The plain claim pays 5 x Basic, the offer multiplies that by the 10 set in the constructor,
    /// and a character bonus of 50 percent lifts 50 to 75.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 5)]
    [InlineData(true, 0, 50)]
    [InlineData(true, 50, 75)]
    public void AStartedFinalTestWaitsForItsClaim(bool takesOffer, int percent, int times)
    {
        CharacterCtrl.Instance.FindConfig("1013")!.FindLevelUpData(1)!.Bonus = percent.ToText();
        List<int> examined = [];
        EventCentre.AddListener<PopFinalTestCompleteArgs>(
            GameEventType.PopFinalTestComplete, args => examined.Add(args._ScoreCreator.simulate._scoreDistribute.Sum()));
        var test = _game.WithCharacter("1013").OpenPopUp<Pop_FinalTest>();

        _game.Click(test._btnStartTest);
        Assert.False(test.getBonus.IsLive);
        // Waiting past the automatic close shows that starting the test cancels it; otherwise no
        // button would be left to press.
        _game.Wait(Config.autoCloseFinalTestSecond + 5);
        _game.Click(takesOffer ? test.getBonusAD : test.getBonus);

        Assert.Equal((times * Basic, Config.MatriculateCycle), (Earned, Player.dayRemaining));
        Assert.Equal([20], examined);
    }

    [Fact]
    public void ASchoolYearInTheClassroomBringsBothTests()
    {
        Player.dayRemaining = 30;
        var window = _game.EnterClassroom().Showing<Window_HangUp>()!;
        _game.WaitUntil(() => window.scoreList.IsLive);
        _game.Wait(1);
        _game.Click(window.scoreList);
        _game.Click(_game.WaitFor<Pop_MonthTest>().getBonus);
        Assert.StartsWith("[LearnPoint] +", _game.Toast, StringComparison.Ordinal);

        // One day more than the 30 set above, so the wait outlasts the countdown.
        var test = _game.WaitFor<Pop_FinalTest>(seconds: 31 * Config.SecondPerDay);
        _game.Click(test._btnStartTest);
        _game.WaitUntil(() => test.getBonus.IsLive);
        _game.Click(test.getBonus);

        _game.Wait(Config.SecondPerDay + 0.1);
        Assert.Equal($"{Config.MatriculateCycle - 1} 天", window.learnDay.Text);
    }

    [Fact]
    public void AnIgnoredFinalTestCountsDownPaysNothingAndStartsTheNextYear()
    {
        // The test before it leaves a paused timer and an open report behind.
        var test = _game.OpenPopUp<Pop_FinalTest>();
        _game.Click(test._btnStartTest);
        _game.WaitUntil(() => test.getBonus.IsLive);
        _game.Click(test.getBonus);
        (Player.learnPoint, Player.dayRemaining) = ("0", 0);

        // Nobody presses start this time, so the pop-up must close by itself, and closing must
        // also resume the timers that it paused.
        _game.OpenPopUp<Pop_FinalTest>();
        _game.Wait(Config.autoCloseFinalTestSecond - 2);
        Assert.StartsWith("1 秒", test._Countdown.Text, StringComparison.Ordinal);
        Assert.True(test._btnStartTest.IsLive && GameBase.allGameBaseInstance.All(item => item.IsPaused));

        _game.Wait(2);
        Assert.Null(_game.OpenPop);
        Assert.Equal((0, Config.MatriculateCycle), (Earned, Player.dayRemaining));
        Assert.DoesNotContain(GameBase.allGameBaseInstance, item => item.IsPaused);
    }
}
