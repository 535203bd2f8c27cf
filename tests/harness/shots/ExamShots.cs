/*
 * Lists shots of the two test pop-ups, each with the steps that bring a game to the wanted state;
 * both helpers open the pop-up from inside a classroom that already holds a class.
 */
namespace ChalkDays.Harness;

public sealed class ExamShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new(nameof(Pop_MonthTest), game =>
        {
            Open<Pop_MonthTest>(game);
            game.Wait(1);
        }),
        new(nameof(Pop_FinalTest), game => Open<Pop_FinalTest>(game)),
        new(nameof(Pop_FinalTest) + ".testing", game => SitFinalTest(game, seconds: 2.8)),
        new(nameof(Pop_FinalTest) + ".report", game => SitFinalTest(game, seconds: 5)),
    ];

    private static T Open<T>(Game game)
        where T : TestPopBase => game.WithClassOf(26, scoreLevel: 56).EnterClassroom().OpenPopUp<T>();

    /// <summary>
    /// Only the wait differs between callers: after the same click on start, 2.8 seconds gives the
    /// testing shot and 5 the report.
    /// </summary>
    private static void SitFinalTest(Game game, double seconds)
    {
        game.Click(Open<Pop_FinalTest>(game)._btnStartTest);
        game.Wait(seconds);
    }
}
