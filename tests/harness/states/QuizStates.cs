using ChalkDays.AnswerGameSystem;

namespace ChalkDays.Harness;

/// <summary>Ways to reach and play the quiz.</summary>
public static class QuizStates
{
    /// <summary>The classroom, with enough students for the quiz.</summary>
    public static Game WithQuizUnlocked(this Game game) =>
        game.EnterClassroom().WithStudents(LocalConfigsCtrl.Instance._GameConfig.AnswerNeedStudent);

    public static Game ClickQuizButton(this Game game)
    {
        game.Click(game.WaitFor<AnswerItem>());
        return game;
    }

    /// <summary>From the classroom to the first question.</summary>
    public static GameView_Answer BeginQuiz(this Game game)
    {
        var view = game.ClickQuizButton().WaitFor<GameView_Answer>();
        game.Click(view._HelpBox._Button);
        game.WaitUntil(() => view.IsAsking);
        return view;
    }

    /// <summary>Swipes that many cards, and waits for what follows the last: the next question or a pop-up.</summary>
    public static Game SwipeQuiz(this Game game, int cards = 1, bool correctly = true)
    {
        var view = AnswerGameCtrl.Instance.View!;
        for (int i = 0; i < cards; i++)
        {
            game.Drag(Vector2.Zero, new(view._AnswerGameSimulator.AnswerIsRight == correctly ? 150 : -150, 0));
            game.WaitUntil(() => view.IsAsking || game.OpenPop is not null);
        }

        return game;
    }

    public static Game WithQuizGamesUsedUp(this Game game)
    {
        while (AnswerGameCtrl.Instance.GetAnswerTimesRemain() > 0)
        {
            AnswerGameCtrl.Instance.State.RecordPlay();
        }

        return game;
    }
}
