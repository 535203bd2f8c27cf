/*
 * Chooses the one habit that fits what the game shows now and lets it make a single move.
 * AutoPlayer calls Move in a loop and, once the visit's time is over, goes on until IsAtRest
 * holds. The specialised habits share one Hand and mostly the same Visit.
 */
using ChalkDays.AnswerGameSystem;
using ChalkDays.Excavate;
using ChalkDays.GameView;
using ChalkDays.GuideSystem;
using ChalkDays.Teacher.Office;

namespace ChalkDays.Harness.Player;

/// <summary>Looks at the screen and makes one move there. No move counts on the one before, so a surprise does no harm.</summary>
internal sealed class Habits(Game game, Hand hand, Visit visit)
{
    /// <summary>
    /// AutoPlayer builds a new set for each visit, so what these remember, such as the last
    /// purchase, does not outlast it.
    /// </summary>
    private readonly PopUpHabits _popUps = new(hand, visit);
    private readonly MapHabits _map = new(hand, visit);
    private readonly RiddleHabits _riddle = new(hand);
    private readonly ClassroomHabits _classroom = new(hand, visit);
    private readonly OfficeHabits _office = new(hand, visit);
    private readonly QuizHabits _quiz = new(hand);
    private readonly DigHabits _dig = new(hand);

    /// <summary>Nothing is half done, so the player may quit.</summary>
    public bool IsAtRest =>
        !game.IsInTransition
            && !GuideManager.Instance.IsGuiding
            && game.OpenPop is null
            && Screens.Open is GameView_HangUp or Window_ChooseLevel;

    public void Move()
    {
        // The order matters: nothing is tapped during a transition, the guide takes over from
        // everything else, and a pop-up is answered before the screen beneath it.
        if (game.IsInTransition)
        {
            hand.Pause(0.3);
        }
        else if (GuideManager.Instance.IsGuiding)
        {
            game.MoveWithGuide();
            hand.Pause(1.2);
        }
        else if (game.OpenPop is { } pop)
        {
            _popUps.Answer(pop);
        }
        else
        {
            MoveOn(Screens.Open)();
        }
    }

    /// <summary>
    /// A screen without a habit, no screen, or a title that is not yet on standby just gets a short
    /// pause, and the next move looks again.
    /// </summary>
    private Action MoveOn(Component? screen) => screen switch
    {
        Window_Start { isStandby: true } title => () => hand.Tap(title.clickStartRange),
        Window_ChooseLevel map => () => _map.Move(map),
        GameView_Riddle riddle => () => _riddle.Solve(riddle),
        GameView_Educate chase => () => _riddle.Chase(chase),
        GameView_HangUp classroom => () => _classroom.Move(classroom),
        Window_TeacherOffice office => () => _office.Move(office),
        GameView_Answer quiz => () => _quiz.Move(quiz),
        GameView_Excavate dig => () => _dig.Move(dig),
        _ => () => hand.Pause(0.3),
    };
}
