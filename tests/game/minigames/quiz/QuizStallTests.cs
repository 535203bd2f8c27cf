using ChalkDays.AnswerGameSystem;

namespace ChalkDays.Tests.MiniGames;

/// <summary>
/// The quiz on a machine so busy that the window falls behind: it runs a few frames unseen before it draws again, or
/// none at all for seconds, and hands over all that the player did meanwhile when it comes back.
/// </summary>
public sealed class QuizStallTests : IDisposable
{
    private readonly Game _game = new Game().Start().WithQuizUnlocked();
    private readonly Random _dice = new(30);
    private readonly List<(double At, Action Act)> _plans = [];

    private static AnswerGameCtrl Quiz => AnswerGameCtrl.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void APlayerWhoAnswersWhatTheScreenShowsIsNeverJudgedWrong()
    {
        var faults = new List<string>();
        for (int game = 1; game <= 12; game++)
        {
            var view = BeginAnother();
            var player = new Player();
            for (int frames = 0; _game.OpenPop is null; frames++)
            {
                Assert.True(frames < 30_000, $"Game {game} does not end.");
                var seen = Look(view);
                if (seen is { } card && player.Sees(card, _game.Clock.Uptime) is { } fault)
                {
                    faults.Add($"game {game}, card {view._Score.Text}: {fault}");
                }

                NextPicture(() => Act(view, player, seen));
            }

            var wrong = Quiz.Statistics.Values.Where(each => !each.AnswerChooseRight).Select(each => each.Order).ToList();
            if (wrong.Count > 0 || _game.OpenPop is not Pop_AnswerBonus)
            {
                faults.Add($"game {game}: judged wrong at {string.Join(", ", wrong)}, then {_game.OpenPop}");
                _game.DismissPopUps();
            }
            else
            {
                _game.Click(_game.WaitFor<Pop_AnswerBonus>().defaultCloseButton!);
            }

            _plans.Clear();
            Input.Queue.Cancel();
            _game.WaitFor<AnswerItem>();
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void ClicksThatAStallHeldUpDoNotJudgeTheNextCard()
    {
        var view = _game.BeginQuiz();
        Input.Queue.Move(RightButton(view).Node.CanvasRect.Centre);
        for (int click = 0; click < 30; click++)
        {
            Input.Queue.Press();
            Input.Queue.Release();
        }

        _game.Stall(6);
        _game.Wait(3);

        Assert.Equal(("2/10", true), (view._Score.Text, view.IsAsking));
        _game.Click(RightButton(view));
        _game.WaitUntil(() => view._Score.Text == "3/10");
    }

    [Fact]
    public void ACardTurnedUpInAFrameThatNobodySawKeepsItsTimeUntilItShows()
    {
        var view = _game.BeginQuiz();
        _game.Click(RightButton(view));
        for (int frames = 0; view._Score.Text != "2/10"; frames++)
        {
            Assert.True(frames < Time.StepsPerSecond, "The next card does not turn up.");
            _game.StepUnseen(1);
        }

        _game.StepUnseen(4);
        Assert.Equal((1, false), (view._SecondRing.Fill, view.IsAsking));

        _game.Step();
        Assert.Equal((1, true), (view._SecondRing.Fill, view.IsAsking));
        _game.Step(Time.StepsPerSecond);
        Assert.Equal(view.LimitSecond - 1, view._SecondRing.Fill * view.LimitSecond, 3);
    }

    private static UIButton RightButton(GameView_Answer view) =>
        view._AnswerGameSimulator.AnswerIsRight ? view._JudgeRight : view._JudgeError;

    private GameView_Answer BeginAnother()
    {
        Quiz.State.TodayPlayTimes = 0;
        _game.Stall(Quiz.GetColdTimeRemain());
        EventCentre.Broadcast(GameEventType.OnGetAnswerBonus_NoArgs);
        _game.Wait(1.1);
        _game.DismissPopUps();
        return _game.BeginQuiz();
    }

    /// <summary>
    /// The window's next picture, after what it went through to reach it, while the player acts on the last one.
    /// </summary>
    private void NextPicture(Action act)
    {
        double roll = _dice.NextDouble();
        if (roll < 0.03)
        {
            for (double stall = 0.5 + (_dice.NextDouble() * 7.5); stall > 0; stall -= 0.1)
            {
                _game.Stall(Math.Min(stall, 0.1));
                act();
            }
        }

        // The window reads what the player did, and then runs its frames.
        act();
        if (roll is >= 0.03 and < 0.3)
        {
            _game.StepUnseen(_dice.Next(1, 6));
        }

        _game.Step();
    }

    private void Act(GameView_Answer view, Player player, Seen? seen)
    {
        if (player.WillClick(seen, _game.Clock.Uptime, _dice) is { } click)
        {
            if (_dice.NextDouble() < 0.3)
            {
                PlanSwipe(seen!.Value.Card, click.At, click.Agrees);
            }
            else
            {
                PlanClick(view, click.At, click.Agrees);
            }
        }

        foreach (var plan in _plans.Where(plan => plan.At <= _game.Clock.Uptime).ToList())
        {
            plan.Act();
            _plans.Remove(plan);
        }
    }

    /// <summary>Clicks the button that reads as the answer, a human's tenth of a second from press to release.</summary>
    private void PlanClick(GameView_Answer view, double at, bool agrees)
    {
        string word = (agrees ? "UI_Quiz_JudgeRight" : "UI_Quiz_JudgeWrong").ToLanguage();
        var button = view.Node.GetAllInChildren<UIButton>().Single(button => _game.Texts(button.Node).Contains(word));
        var centre = button.Node.CanvasRect.Centre;
        _plans.Add((at, Press));
        _plans.Add((at + 0.05 + (_dice.NextDouble() * 0.1), Input.Queue.Release));

        void Press()
        {
            Input.Queue.Move(centre);
            Input.Queue.Press();
        }
    }

    /// <summary>Drags the card a good way to the side that it should go, in a tenth of a second.</summary>
    private void PlanSwipe(Node card, double at, bool agrees)
    {
        var (from, by) = (card.CanvasRect.Centre, new Vector2(agrees ? 160 : -160, 0));
        _plans.Add((at, Press));
        _plans.Add((at + 0.05, () => Input.Queue.Move(from + (by / 2))));
        _plans.Add((at + 0.1, () => Input.Queue.Move(from + by)));
        _plans.Add((at + 0.12, Input.Queue.Release));

        void Press()
        {
            Input.Queue.Move(from);
            Input.Queue.Press();
        }
    }

    /// <summary>The card that lies on the pile, and what it and the clock say, or null while none does.</summary>
    private Seen? Look(GameView_Answer view)
    {
        var card = view.Node.GetAllInChildren<AnswerQuestionPage>().LastOrDefault(
            page => page.Node.ActiveInHierarchy && page._Content.Active && MathF.Abs(page.Node.Position.X) < 1);
        if (card is null || view._HelpBox._IsOpen || _game.OpenPop is not null)
        {
            return null;
        }

        bool right = LocalConfigsCtrl.Instance._AnswerDataBase.answerDatabase.Any(
            each => each.Question.ToLanguage() == card._Question.Text && each.Right_1.ToLanguage() == card._Answer.Text);
        return new(card.Node, right, view._SecondRing.Fill * view.LimitSecond, view.LimitSecond);
    }

    private readonly record struct Seen(Node Card, bool ProposesTheRightAnswer, float SecondsLeft, float Limit);

    /// <summary>
    /// Reads each card for a moment and clicks or swipes its answer; while the card stays where it was, answers again
    /// every half second, as a player does when nothing seems to happen.
    /// </summary>
    private sealed class Player
    {
        private const double AgainSeconds = 0.5;

        private Node? _card;
        private double _clickedAt;
        private float _secondsLeft;
        private double _seenAt;

        public string? Sees(Seen seen, double now)
        {
            string? fault = null;
            if (seen.Card != _card && seen.SecondsLeft < seen.Limit)
            {
                fault = $"the clock shows {seen.SecondsLeft:F2} of {seen.Limit} as the card first shows";
            }
            else if (seen.Card == _card && _secondsLeft - seen.SecondsLeft > now - _seenAt + 1e-4)
            {
                fault = $"the clock has lost {_secondsLeft - seen.SecondsLeft:F2} s in {now - _seenAt:F2} s";
            }

            (_secondsLeft, _seenAt) = (seen.SecondsLeft, now);
            return fault;
        }

        public (double At, bool Agrees)? WillClick(Seen? seen, double now, Random dice)
        {
            if (seen is not { } card)
            {
                return null;
            }

            if (card.Card != _card)
            {
                (_card, _clickedAt) = (card.Card, now + 0.3 + dice.NextDouble());
                return (_clickedAt, card.ProposesTheRightAnswer);
            }

            if (now - _clickedAt < AgainSeconds)
            {
                return null;
            }

            _clickedAt = now;
            return (now, card.ProposesTheRightAnswer);
        }
    }
}
