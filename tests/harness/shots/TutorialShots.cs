/*
 * Lists the tutorials' steps as shots, along with the classroom's notice guide. Steps makes one
 * shot for each order number given, with a name such as Guide.Riddle.1, and each shot plays its
 * tutorial from a new game, so none relies on another having run. The reach action only brings the
 * game to where the tutorial can be followed; FollowHandTo does the rest.
 */
using ChalkDays.GuideSystem;
using ChalkDays.Teacher;
using static ChalkDays.GuideSystem.GuideGroupID;

namespace ChalkDays.Harness;

public sealed class TutorialShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        .. Steps(EnterRiddle, game => game.Start(), -1, 0),
        .. Steps(Riddle, game => game.EnterRiddle(1001), 0, 1),
        .. Steps(HangUpGame, game => game.WithClearedLevels(6).Start(), 1, 10, 11, 12, 13, 14, 15),
        .. Steps(AnswerGame, game => game.WithStudents(10).EnterClassroom(), 0, 1),
        .. Steps(AnswerGamePlay, game => game.WithQuizUnlocked().ClickQuizButton(), 0, 1),
        .. Steps(ExStudent, game => game.WithClearedLevels(8).EnterClassroom(), 0, 1),
        .. Steps(ExStudentPop, game => game.WithClearedLevels(8).EnterClassroom().Click("Characters"), 0),
        .. Steps(TeacherOffice, game => game.WithClearedLevels(12).EnterClassroom().EnterMap(), 1),
        .. Steps(TeacherOffice, game => Office(game), 10, 11, 12, 13, 14, 15),
        new("Guide.TeacherOffice.bulb", game => Office(game.WithGuides(TeacherOffice))
            .FollowHand(() => game.Showing<PreparePointBulb>() is not null).Wait(1.5)),
        .. Steps(ExcavateGuide, game => Office(game).EarnFirstTitle(), 1),
        new(nameof(Classroom_NoticeGuide), game => game.EnterClassroom().Wait(30.6)),
        new("Classroom_NoticeGuide.full", game => game.EnterClassroom().WithStudents(StudentCtrl.RosterLimit).Wait(31.8)),
    ];

    /// <summary>The office, with the newcomers of the cleared levels announced beforehand.</summary>
    private static Game Office(Game game)
    {
        // EnterOffice returns the window and not the game, hence the separate return. The
        // classroom comes before the office, and EnterClassroom closes the pop-ups and waits out
        // the toasts met there.
        game.WithClearedLevels(12).EnterClassroom().EnterOffice();
        return game;
    }

    private static IEnumerable<Shot> Steps(GuideGroupID group, Action<Game> reach, params int[] orders) =>
        orders.Select(order => new Shot($"Guide.{group}.{order.ToText()}", game =>
        {
            // Guides are switched on before the way is played, so that a tutorial can begin during
            // it. What reach returns is dropped, as it works on this same game.
            reach(game.WithGuides(group));
            game.FollowHandTo(group, order).Wait(1.8);
        }));
}
