/*
 * Tests the teachers' desks in the office, where stored lessons lie as bulbs until they are
 * collected for prepare points. Lessons are put straight into the teacher's state before the
 * office opens, or are produced there by the time machine. Collection happens by sweeping over the
 * bulbs or by starting a lesson by hand, and both pay one and a half times the stored points. The
 * checks read the points, the desk's bulb count and the teacher's state.
 */
using ChalkDays.SchoolMaster;
using ChalkDays.Teacher;
using ChalkDays.Teacher.Professional;

namespace ChalkDays.Tests.School;

public sealed class OfficeDeskTests : IDisposable
{
    private const string ID = "1001";

    private readonly Game _game = new Game().Start().WithTeacherLevels(5, 5);

    private static TeacherCharacterCtrl Teachers => TeacherCharacterCtrl.Instance;

    private static int Points => PlayerDataCtrl.Instance.GetPreparePoint();

    private TeacherSlot Desk => _game.Find("Desk_" + ID).Require<TeacherSlot>();

    /// <summary>
    /// The test framework creates a new instance for each test and disposes it afterwards, so no
    /// game is shared between tests.
    /// </summary>
    public void Dispose() => _game.Dispose();

    [Fact]
    public void ASweepCollectsOneDeskOnceAndPaysHalfAsMuchAgain()
    {
        Store(ID, (4, 14), (5, 9));
        Store("1002", (7, 1));
        _game.EnterOffice();
        _game.Wait(1.5);
        // The lessons bring 14 + 9 = 23 bulbs, but the desk shows no more than 20.
        Assert.Equal(20, Desk._PrepareBulbCreator._Count);
        Assert.True(_game.CanClick(_game.Find("Desk_1001/Prepare")) && _game.CanClick(Desk._R_Active._Button.Node));

        var range = Desk._PrepareBulbCreator._DropRange.CanvasRect;
        _game.Drag(range.Min, range.Max, frames: 20);
        // The points are not paid during the sweep itself, only in the time after it.
        Assert.Equal(0, Points);
        _game.Wait(1.5);

        // The desk holds 4 + 5 = 9 points; with half as much again that is 13.5, paid as 13.
        Assert.Equal(13, Points);
        // The bulb left over belongs to the other desk, whose 7 points must also survive the
        // restart.
        Assert.Single(_game.Scene.Root.GetAllInChildren<PreparePointBulb>());
        _game.KillAndRestart();
        Assert.Equal((13, 0, 7), (Points, Teachers.GetTotalPrepareBonus(ID), Teachers.GetTotalPrepareBonus("1002")));
    }

    [Fact]
    public void AStartByHandCollectsTheStoreButASecondOneChangesNothing()
    {
        SchoolMasterCtrl.Instance._State._SchoolMasterEternalActive = false;
        Store(ID, (10, 1), (20, 2));
        _game.EnterOffice();
        _game.Wait(1.5);

        Prepare();
        var running = Teachers.FindState(ID).HandingPrepareInfos;
        // 10 + 20 = 30 stored points, times 1.5.
        Assert.Equal((45, 0), (Points, Desk._PrepareBulbCreator._Count));
        Assert.Equal("Prepare", Desk._SlotAnim._Reskin._TeacherAnimator!.Current);
        Prepare();

        // Compared by reference: a restarted lesson would be a new object even if its values were
        // equal.
        Assert.Same(running, Teachers.FindState(ID).HandingPrepareInfos);

        void Prepare()
        {
            _game.Click("Desk_1001/Prepare");
            _game.Click(_game.WaitFor<Pop_PrepareLessons>()._Button);
            _game.Wait(1.5);
        }
    }

    [Fact]
    public void TheTimeMachineDropsBulbsAndThenRefuses()
    {
        _game.EnterOffice();
        _game.Wait(1.5);

        UseMachine();
        Assert.Equal(Teachers.GetTeacherLevelData(ID)!.BulbCount.ToInt(), Desk._PrepareBulbCreator._Count);
        UseMachine();

        Assert.Equal("Msg_TimeMachine_UseFail_CD".ToLanguage(), _game.Toast);
        // The refused second use must not have stored another lesson.
        Assert.Single(Teachers.FindState(ID).StorePrepareInfos);

        void UseMachine()
        {
            _game.Click("TimeMachine");
            _game.Click(_game.WaitFor<Pop_TimeMachine>()._Reward);
            _game.Wait(0.5);
        }
    }

    /// <summary>
    /// Adds lessons directly to the teacher's state. The tests call it before entering the office,
    /// so that the desk is built with its bulbs.
    /// </summary>
    private static void Store(string teacherID, params (int Points, int Bulbs)[] lessons) => Teachers.FindState(teacherID).StorePrepareInfos
        .AddRange(lessons.Select(lesson => new TeacherPrepareInfo { BonusValue = lesson.Points, BulbCount = lesson.Bulbs }));
}
