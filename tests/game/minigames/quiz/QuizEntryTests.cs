/*
 * Covers the way into the quiz and the limits around it: the class size that unlocks it, the games
 * allowed per day, the cool-down between them and the bonuses that characters add. Tests change
 * the shared config, broadcast an event where the button has to notice the change, and press the
 * quiz button to see which pop-up answers. Others ask the controller directly for limits and
 * questions. LoseAGame is the shortest way to use up one game.
 */
using ChalkDays.AnswerGameSystem;
using ChalkDays.GuideSystem;
using ChalkDays.Utility;

namespace ChalkDays.Tests.MiniGames;

public sealed class QuizEntryTests : IDisposable
{
    private const int Day = 24 * 60 * 60;

    private readonly Game _game = new Game().WithTodaySigned().Start();

    private static AnswerGameCtrl Quiz => AnswerGameCtrl.Instance;

    private static GameConfig Config => LocalConfigsCtrl.Instance._GameConfig;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ASmallClassIsSentToTheMap()
    {
        _game.WithQuizUnlocked();
        // Two more than the class has now, which is the number that the button must show. The
        // config changes without telling anyone, so the broadcast makes the button look again.
        Config.AnswerNeedStudent = PlayerDataCtrl.Instance._PlayerData.studentTotal.Count + 2;
        EventCentre.Broadcast(GameEventType.OnGetStudent_NoArgs);
        Assert.Contains("還需 2 人解鎖", _game.Texts());

        _game.Click(_game.ClickQuizButton().WaitFor<Pop_AnswerUnlock>()._Button);

        _game.WaitFor<Window_ChooseLevel>();
    }

    [Fact]
    public void GamesAreSpacedByTheCoolDownAndComeBackTheNextDay()
    {
        Config.PerAnserCD = 5;
        _game.WithQuizUnlocked();
        int limit = Quiz.GetTimesLimitTotal();
        // Covers all games but the last: with a limit of 3 it sees 2/3 and 1/3. Pressing during
        // the cool-down shows a message only, and the six seconds allow for the cool-down of five.
        for (int left = limit - 1; left > 0; left--)
        {
            LoseAGame();
            Assert.Equal($"{left}/{limit}", _game.ClickQuizButton().WaitFor<AnswerItem>()._TimesText.Text);
            Assert.Equal("Answer.1001".ToLanguage(), _game.Toast);
            _game.WaitUntil(() => !_game.Showing<AnswerItem>()!._CDGroup.Active, seconds: 6);
        }

        // The last game starts no cool-down, as there is nothing left to wait for; the button
        // offers more games instead.
        LoseAGame();
        Assert.False(_game.Showing<AnswerItem>()!._CDGroup.Active);
        _game.ClickQuizButton().WaitFor<Pop_AnswerSupplementByStudent>();

        _game.KillAndRestart();
        Assert.Equal(0, Quiz.GetAnswerTimesRemain());
        _game.Restart(Day);
        Assert.Equal(limit, Quiz.GetAnswerTimesRemain());
    }

    [Fact]
    public void AClassPastEveryThresholdIsToldToComeBackTomorrow()
    {
        // The only threshold is a class of one, already passed, so no larger class can earn
        // further games and the other pop-up must appear.
        Config.AnswerLimitPerday_OverStudentBonus = ["1"];
        _game.WithQuizUnlocked().WithQuizGamesUsedUp();
        EventCentre.Broadcast(GameEventType.AnswerSupplement_NoArgs);

        _game.Click(_game.ClickQuizButton().WaitFor<Pop_AnswerSupplement>()._Button);

        Assert.Null(_game.OpenPop);
    }

    [Fact]
    public void TheNewsOfTheQuizLeadsToTheClassroom()
    {
        _game.WithQuizUnlocked().WithGuides(GuideGroupID.AnswerGame);
        SceneUtility.GotoChooseLevel();

        _game.Click(_game.WaitFor<Pop_AnswerFuncUnlockHint>()._Button);
        _game.SkipGuides();

        Assert.True(_game.CanClick(_game.WaitFor<AnswerItem>().Node));
        Assert.Null(_game.Showing<Window_ChooseLevel>());
    }

    /// <summary>
    /// Extra games are rounded to the nearest whole number, halves to the even one: 1.9 and 2.5
    /// give 2, 3.5 gives 4. Extra questions are cut off instead, so the same bonuses add 1, 2 and 3
    /// to the usual 10.
    /// </summary>
    [Theory]
    [InlineData("1.9", 2, 11)]
    [InlineData("2.5", 2, 12)]
    [InlineData("3.5", 4, 13)]
    public void ExceptionalStudentsAddGamesAndQuestions(string bonus, int moreGames, int questions)
    {
        int students = PlayerDataCtrl.Instance._PlayerData.studentTotal.Count;
        Config.AnswerLimitPerday_OverStudentBonus = [students.ToText(), (students + 1).ToText()];
        foreach (string id in new[] { "1010", "1015" })
        {
            _game.WithCharacter(id);
            LocalConfigsCtrl.Instance._CharacterConfigs.CharacterDic[id].FindLevelUpData(1)!.Bonus = bonus;
        }

        // The 1 stands for the class size threshold that is reached; the other lies one student
        // higher.
        Assert.Equal((Config.AnswerLimitPerdayOrigin + 1 + moreGames, questions), (Quiz.GetTimesLimitTotal(), Quiz.GetQuestionLimit()));
    }

    [Fact]
    public void AStudentObtainedBetweenTwoGamesLengthensTheNextClock()
    {
        Config.PerAnserCD = 0;
        _game.WithQuizUnlocked();
        LoseAGame();

        _game.WithCharacter("1007").DismissPopUps();
        var view = _game.BeginQuiz();
        // Half a second past the configured limit, a clock without the student's extra time would
        // have run out.
        _game.Wait(Config.AnswerLimitSecond + 0.5);

        Assert.True(view.IsAsking);
    }

    [Fact]
    public void PatrolSecondsGoToACommitteeThatIsNotYetPermanent()
    {
        PopWindowManager.Instance.OpenWindow<Pop_AnswerBonus>(PopWindowName.Pop_AnswerBonus)
            .MakeResultByScore([new(AnswerBonusType.ClassCommittee, "30", "1")]);

        _game.Click(_game.WaitFor<Pop_AnswerBonus>()._DoubleButton);

        Assert.Equal(60, PlayerDataCtrl.Instance._PlayerData.ClassCommitteePatrolTimeRemain);
    }

    [Fact]
    public void AClockSetBackEndsTheCoolDown()
    {
        Quiz.State.RecordCD();
        Assert.Equal(Config.PerAnserCD, Quiz.GetColdTimeRemain());
        // A time stamp later than the present is what a clock set back leaves behind. The wait
        // must then drop to zero, not grow beyond the cool-down.
        Quiz.State.LastPlayCDTimeStamp++;
        Assert.Equal(0, Quiz.GetColdTimeRemain());
    }

    [Fact]
    public void ABandLeavesOutItsUpperBoundAndRepeatsOnlyWhenItMust()
    {
        var row = Quiz.GetAnswerConfig(1)!;
        row.Difficulty = "2-4";
        // The band is parsed from its text here, so changing the text alone would have no effect.
        row.OnAfterDeserialize();
        Assert.Equal([2, 3], Enumerable.Range(0, 100).Select(_ => Quiz.GetAnswerData(1, [])!.Difficulty).Distinct().Order());

        _game.ExpectError("题库过少");
        // With the whole database passed as already asked, a repeat is the only choice; it is
        // returned along with a logged error.
        Assert.NotNull(Quiz.GetAnswerData(1, LocalConfigsCtrl.Instance._AnswerDataBase.answerDatabase));
        Assert.True(_game.Logged("题库过少"));
    }

    /// <summary>
    /// Answers the first question wrongly, declines to continue and closes the bonus screen.
    /// Expects a quiz that can be started, and leaves the player back in the classroom.
    /// </summary>
    private void LoseAGame()
    {
        _game.BeginQuiz();
        _game.Click(_game.SwipeQuiz(correctly: false).WaitFor<Pop_AnswerContinue>().defaultCloseButton!);
        _game.Click(_game.WaitFor<Pop_AnswerBonus>().defaultCloseButton!);
    }
}
