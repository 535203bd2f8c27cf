/*
 * Stages the teacher office and its pop-ups at chosen teacher levels. Nearly all the setup lives
 * in InOffice, which starts the game, sets the levels, enters the office and then hands over to
 * the entry's own steps. OverOffice narrows that to opening one pop-up at the Midway levels.
 * FinishLessons and LevelUp act through the shared controller instances, so they belong in those
 * later steps, once the game has started.
 */
using ChalkDays.SchoolMaster;
using ChalkDays.Teacher;
using ChalkDays.Teacher.Office;
using ChalkDays.Teacher.Professional;

namespace ChalkDays.Harness;

public sealed class OfficeShots : IShotList
{
    private static readonly int[] Midway = [10, 8, 6, 5, 0];
    private static readonly int[] AtTheTop = [20, 20, 20, 20, 20, 20];

    public IEnumerable<Shot> Shots =>
    [
        InOffice(nameof(Window_TeacherOffice), Midway, FinishLessons),
        InOffice("Window_TeacherOffice.first", [1], _ => { }),
        InOffice("Window_TeacherOffice.top", AtTheTop, FinishLessons),
        InOffice(nameof(Pop_TeacherInfo), Midway, game => game.OpenTeacher("1002")),
        InOffice("Pop_TeacherInfo.recruit", Midway, game => game.OpenTeacher("1005")),
        InOffice("Pop_TeacherInfo.top", AtTheTop, game => game.OpenTeacher("1006")),
        InOffice("Pop_TeacherInfo.cooling", Midway, game =>
        {
            // The info pop-up is open before the level-up, so the shot shows it after a change
            // made underneath it; the list shot below levels up first and opens afterwards.
            game.OpenTeacher("1003");
            LevelUp("1003");
            game.Wait(0.4);
        }),
        InOffice(nameof(Pop_TeacherList), Midway, game =>
        {
            LevelUp("1003");
            game.OpenPopUp<Pop_TeacherList>();
        }),
        InOffice(nameof(Pop_PrepareLessons), Midway, game =>
        {
            game.Click("Desk_1002/Prepare");
            game.WaitFor<Pop_PrepareLessons>();
        }),
        InOffice(nameof(Pop_ProfessionalUp), [3], game =>
        {
            // The pop-up is awaited, not opened here: it has to come up as a result of the
            // level-up.
            LevelUp("1001");
            game.WaitFor<Pop_ProfessionalUp>();
        }),
        InOffice(nameof(Pop_NewTeacherUnlock), [4], game =>
        {
            TeacherCharacterCtrl.Instance.UnlockCharacter("1002");
            game.WaitFor<Pop_NewTeacherUnlock>();
        }),
        InOffice("Pop_TimeMachine.resting", Midway, game =>
        {
            FinishLessons(game);
            game.OpenPopUp<Pop_TimeMachine>();
        }),
        OverOffice<Pop_TimeMachine>(),
        OverOffice<Pop_ClearLeveUpCD>(),
        OverOffice<Pop_OfficeHelp>(),
        InOffice(nameof(Pop_GotoLvCheck), Midway, game => game.OpenPopUp<Pop_GotoLvCheck>()._UnlockValue = 19),
        OverOffice<Pop_GotoTeacherOffice>(),
        OverOffice<Pop_OpenSchoolMaster>(),
        OverOffice<Pop_OpenSchoolMasterGP>(),
    ];

    /// <summary>
    /// Levels are set before the office is entered, and one second passes before the entry's own
    /// steps run. Nothing runs when the list is built, only when the shot is taken.
    /// </summary>
    private static Shot InOffice(string name, int[] levels, Action<Game> then) => new(name, game =>
    {
        game.Start().WithTeacherLevels(levels).EnterOffice();
        game.Wait(1);
        then(game);
    });

    private static Shot OverOffice<T>()
        where T : PopWindowBase => InOffice(typeof(T).Name, Midway, game => game.OpenPopUp<T>());

    /// <summary>
    /// Carries its own wait of 20 seconds, so steps after it begin with the office settled.
    /// </summary>
    private static void FinishLessons(Game game)
    {
        TeacherCharacterCtrl.Instance.UseTimeMachine();
        game.Wait(20);
    }

    /// <summary>
    /// Grants 1000 points first, so the level-up has something to spend, and keeps their message
    /// out of the picture. It does not wait; callers do.
    /// </summary>
    private static void LevelUp(string teacherID)
    {
        PlayerDataCtrl.Instance.AppenPreparePoint(1000, showMessage: false);
        TeacherCharacterCtrl.Instance.TryLevelUp(teacherID);
    }
}
