using ChalkDays.AnswerGameSystem;

namespace ChalkDays.Harness.Player;

/// <summary>Reads each card and swipes it, mostly the right way.</summary>
internal sealed class QuizHabits(Hand hand)
{
    private const float SwipeLength = 160;

    /// <summary>The classroom's button would start a game.</summary>
    public static bool IsOnOffer =>
        AnswerGameCtrl.Instance is { _GameUnlocked: true } quiz
            && quiz.GetAnswerTimesRemain() > 0
            && quiz.GetColdTimeRemain() == 0;

    public void Move(GameView_Answer view)
    {
        if (view._HelpBox._IsOpen)
        {
            hand.Tap(view._HelpBox._Button);
        }
        else if (view.IsAsking)
        {
            hand.Pause(3);
            bool agrees = view._AnswerGameSimulator.AnswerIsRight != hand.Chance(0.12);
            hand.Swipe(Vector2.Zero, new(agrees ? SwipeLength : -SwipeLength, 0), 0.25);
        }

        hand.Pause(0.3);
    }
}
