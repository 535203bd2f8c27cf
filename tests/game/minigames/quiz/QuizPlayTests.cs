/*
 * Plays quiz games card by card and checks judging, the clock and the payout. SetExtra plants
 * special bonuses in the config, BeginQuiz deals the first card, and swipes or buttons answer
 * until the bonus screen opens and pays on closing. Expected stars come from StarsUpTo, which
 * reads the same config as the game, so the tests hold when the star amounts change.
 */
using ChalkDays.AnswerGameSystem;

namespace ChalkDays.Tests.MiniGames;

public sealed class QuizPlayTests : IDisposable
{
    private readonly Game _game = new Game().Start().WithQuizUnlocked();

    private static AnswerGameCtrl Quiz => AnswerGameCtrl.Instance;

    private static int Stars => PlayerDataCtrl.Instance.GetStar();

    private static List<AnswerConfig> Positions => LocalConfigsCtrl.Instance._AnswerConfigs.answerConfigs;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AWonGamePaysEveryBonusOnceAndReturnsToTheClassroom(int times)
    {
        // B stands for the number of students, so this bonus is worth ten learn points for each of
        // them. The rows must be changed before the game reaches their cards.
        SetExtra(3, AnswerBonusType.LearnPoint, "B*10");
        SetExtra(6, AnswerBonusType.ClassCommittee, "30");
        SetExtra(10, AnswerBonusType.StarPoint, "7");
        var view = _game.BeginQuiz();
        var player = PlayerDataCtrl.Instance._PlayerData;
        // Read after the quiz has begun, yet the stars for entering are still expected on top:
        // they are paid with the result, not at the start.
        var (stars, learnPoints) = (Stars, player.learnPoint.ToInt());

        var result = _game.SwipeQuiz(10).WaitFor<Pop_AnswerBonus>();
        _game.Wait(0.5);
        // The counter on the card shows the basic stars alone; the 7 extra stars join them only in
        // the payout.
        Assert.Equal($"+{StarsUpTo(10)}", view._Topic._Text.Text);
        Assert.Equal(10, Quiz.Statistics.Values.Where(each => each is { IsComplete: true, AnswerChooseRight: true }).DistinctBy(each => each.QuestionID).Count());
        _game.Click(times == 2 ? result._DoubleButton : result.defaultCloseButton!);

        int wonStars = times * (StarsUpTo(10) + 7);
        int wonPoints = times * player.studentTotal.Count * 10;
        Assert.Equal($"[StarPoint] +{wonStars}[LearnPoint] +{wonPoints}[ClassCommittee] +{(times * 30).Second2String_Ch2()}", _game.Toast);
        Assert.NotNull(_game.Showing<AnswerItem>());
        Assert.Null(Quiz.View);
        _game.KillAndRestart();
        Assert.Equal((stars + wonStars, learnPoints + wonPoints), (Stars, PlayerDataCtrl.Instance.LearnPoint.ToInt()));
    }

    [Fact]
    public void StoppingAfterAMistakePaysWhatWasCollected()
    {
        int stars = Stars;
        _game.BeginQuiz();
        _game.SwipeQuiz().SwipeQuiz(correctly: false);
        Assert.Contains(">2<", _game.WaitFor<Pop_AnswerContinue>()._Text.Text, StringComparison.Ordinal);

        _game.Click("Pop_AnswerContinue/Stop");
        // One right answer earned nothing but stars, so a single entry is listed.
        Assert.Single(_game.Texts(_game.WaitFor<Pop_AnswerBonus>()._ShowItemSample.Parent));
        _game.Click("Pop_AnswerBonus/Claim");

        Assert.Equal(stars + StarsUpTo(1), Stars);
        Assert.False(Quiz.Statistics[2].AnswerChooseRight);
    }

    [Fact]
    public void ContinuingAfterATimeoutOrAWrongButtonCountsTheQuestion()
    {
        var view = _game.BeginQuiz();
        // Stops just short of the limit to show that time is not called early; the 0.3 seconds
        // below then reach just past it.
        _game.Wait(view.LimitSecond - 0.1);
        Assert.Null(_game.OpenPop);
        _game.Click(_game.WaitFor<Pop_AnswerContinue>(seconds: 0.3)._ContinueButton);
        _game.WaitUntil(() => view.IsAsking);

        _game.Click(view._AnswerGameSimulator.AnswerIsRight ? view._JudgeError : view._JudgeRight);
        _game.Click(_game.WaitFor<Pop_AnswerContinue>()._ContinueButton);
        _game.Wait(2);

        // Continuing credits the missed question as if it had been answered, so after two misses
        // the third card shows with the stars of both.
        Assert.Equal(("3/10", $"+{StarsUpTo(2)}"), (view._Score.Text, view._Topic._Text.Text));
        Assert.Equal([1, 1, 0], Quiz.Statistics.Values.Select(each => each.WatchAdTimes));
    }

    [Fact]
    public void ASwipeJudgesOnlyBeyondAHundredUnitsAndOnlyOnce()
    {
        var view = _game.BeginQuiz();
        float side = view._AnswerGameSimulator.AnswerIsRight ? 1 : -1;
        Input.Queue.Move(Vector2.Zero);
        Input.Queue.Press();
        _game.Step();

        // The button stays down throughout. At exactly 100 units nothing is judged, at 101 the
        // card is; the long move to the other side belongs to the same press and must not judge
        // the next card.
        foreach (var (x, score) in new[] { (100, "1/10"), (101, "2/10"), (-300, "2/10") })
        {
            Input.Queue.Move(new(x * side, 0));
            _game.Wait(1.5);
            Assert.Equal((score, true), (view._Score.Text, view.IsAsking));
        }
    }

    [Fact]
    public void TheCardAfterABonusCardShowsItsWholeTimeInWordsAndRing()
    {
        SetExtra(3, AnswerBonusType.LearnPoint, "B*10");
        var view = _game.BeginQuiz();
        _game.SwipeQuiz(2).WaitUntil(() => view._Score.Text == "3/10" && view.IsAsking);
        // Uses up part of the third card's time, so that a clock carried over to the fourth would
        // show.
        _game.Wait(5);
        _game.Click(view._AnswerGameSimulator.AnswerIsRight ? view._JudgeRight : view._JudgeError);
        _game.WaitUntil(() => view._Score.Text == "4/10" && view.IsAsking, seconds: 3);

        Assert.Equal(MathF.Ceiling(view.LimitSecond).ToText(), view._Second.Text);
        Assert.Equal(view.LimitSecond, view._SecondRing.Fill * view.LimitSecond, 1);
    }

    [Fact]
    public void AMissingQuestionEndsTheGameAndStillPays()
    {
        _game.ExpectError("Canot find data order = 2");
        _game.ExpectError("Could not find question exception");
        int stars = Stars;
        // Removes the second position, so the game finds no question after the first right answer
        // and has to end with what was won so far.
        Positions.RemoveAt(1);
        _game.BeginQuiz();

        _game.Click(_game.SwipeQuiz().WaitFor<Pop_AnswerBonus>().defaultCloseButton!);

        Assert.Equal(stars + StarsUpTo(1), Stars);
    }

    /// <summary>
    /// Edits the shared config row in place. A row with this order must exist, or the assignment
    /// throws.
    /// </summary>
    private static void SetExtra(int order, AnswerBonusType type, string value)
    {
        var row = Quiz.GetAnswerConfig(order)!;
        (row.Special, row.BonusType, row.BonusValue) = ("yes", (int)type, value);
    }

    /// <summary>
    /// Stars for entering plus the basic bonus of each position up to and including the given
    /// order; special bonuses are not counted, so tests add them separately.
    /// </summary>
    private static int StarsUpTo(int order) => LocalConfigsCtrl.Instance._GameConfig.AnswerBasicBonusOnEnter.ToInt()
        + Positions.Where(row => row.Order <= order).Sum(row => row.BasicBonusValue.ToInt());
}
