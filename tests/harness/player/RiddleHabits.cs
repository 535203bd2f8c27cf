/*
 * Plays the riddle view and the chase, one step per call. Solve closes the help first, waits while
 * nothing can be exposed, and then needs two calls for a try: one marks a spot, the next presses
 * the expose button.
 */
using ChalkDays.GameView;

namespace ChalkDays.Harness.Player;

/// <summary>
/// Reads a riddle, searches its picture, is wrong now and then, and asks for a hint after a miss. Later pages take longer.
/// </summary>
internal sealed class RiddleHabits(Hand hand)
{
    private const double ReadingSeconds = 5;

    private static int Page => GameRiddleHelper.PageOf(RiddleCtrl.Instance.Playing.ID);

    public void Solve(GameView_Riddle view)
    {
        if (view.help.Active)
        {
            hand.Pause(ReadingSeconds);
            hand.Tap(view.helpCloseBtn);
        }
        else if (!view.canExpose)
        {
            hand.Pause(0.3);
        }
        else if (view.IsMarked)
        {
            hand.Tap(view._BtnExpose);
        }
        else
        {
            Mark(view);
        }
    }

    public void Chase(GameView_Educate chase)
    {
        if (chase.IsChasing)
        {
            hand.Tap(chase.btnChase, pause: 0.14);
        }
        else
        {
            hand.Pause(0.3);
        }
    }

    private void Mark(GameView_Riddle view)
    {
        bool isFirstTry = RiddleCtrl.Instance._RiddleExposeFail_ContinuesTimes == 0;
        // The reading time is paid only when no miss precedes: on page 2 the first try takes 5 + 3
        // + 3 = 11 seconds, and a try after a miss 6.
        hand.Pause((isFirstTry ? ReadingSeconds : 0) + 3 + (1.5 * Page));
        // Shrunk by one unit, so that the corner used for a wrong guess still lies inside the
        // picture.
        var picture = view.boradImage.Node.CanvasRect.Grow(-1);
        hand.TapAt(hand.Chance(0.1 + (0.05 * Page)) ? new(picture.X, picture.Top) : view.currentTriggerTarget!.CanvasPosition);
    }
}
