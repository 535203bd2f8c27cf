namespace ChalkDays.Harness.Player;

/// <summary>
/// Plays a new game as a sensible person would: five visits of about seven minutes a day, quitting in between. It reads the
/// game's state and knows the answers, but acts only through the pointer and the passing of time.
/// </summary>
/// <param name="game">At its title screen, in the morning. If it has the tutorial, the player follows that.</param>
/// <param name="output">Gets a line for each visit.</param>
public sealed class AutoPlayer(Game game, TextWriter? output = null)
{
    private const double LongestOvertime = 300;

    /// <summary>The hours from the day's first visit to each of them.</summary>
    private static readonly double[] VisitHours = [0, 3.5, 7, 10, 13];

    private readonly DateTimeOffset _firstMorning = game.Clock.UtcNow;
    private readonly Hand _hand = new(game);
    private int _visits;
    private double _secondsPlayed;

    public Diary Diary { get; } = new(output ?? TextWriter.Null);

    /// <summary>
    /// Plays on to the end of that day, or of the game if that comes first. The game is left running, on the map or in the classroom.
    /// </summary>
    /// <exception cref="InvalidOperationException">The player is stuck, or the game has logged an error.</exception>
    public Game PlayThroughDay(int day)
    {
        while (_visits < day * VisitHours.Length && !Diary.IsComplete)
        {
            var (days, index) = Math.DivRem(_visits++, VisitHours.Length);
            if (_visits > 1)
            {
                game.Restart((_firstMorning.AddDays(days).AddHours(VisitHours[index]) - game.Clock.UtcNow).TotalSeconds);
            }

            PlayVisit(new(days + 1, index + 1, _secondsPlayed));
        }

        return game;
    }

    private void PlayVisit(Moment start)
    {
        var visit = new Visit(game);
        var habits = new Habits(game, _hand, visit);
        Moment Now() => start with { Seconds = start.Seconds + visit.Seconds };

        Diary.BeginVisit();
        while (!visit.IsOver || !habits.IsAtRest)
        {
            habits.Move();
            Diary.Look(Now());
            if (visit.Seconds > Visit.PlannedSeconds + LongestOvertime)
            {
                throw new InvalidOperationException(
                    $"Stuck on {Now()}: the screen is {Screens.Open}, and the pop-up {game.OpenPop}.");
            }
        }

        _secondsPlayed = Now().Seconds;
        Diary.EndVisit(Now());
    }
}
