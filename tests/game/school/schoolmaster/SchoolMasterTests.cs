/*
 * Plays a real game to check the school master, who starts lessons for the teachers once the
 * office has been entered. The fixture builds a game with teachers at levels 3 and 0, and the
 * tests drive it through waits, clicks and restarts, then read the shared controllers. Lessons are
 * judged by what the first teacher has stored, his presence by the working flag and his figure in
 * the room.
 */
using ChalkDays.SchoolMaster;
using ChalkDays.Teacher;

namespace ChalkDays.Tests.School;

public sealed class SchoolMasterTests : IDisposable
{
    private readonly Game _game = new Game().Start().WithTeacherLevels(3, 0);

    private static SchoolMasterCtrl Master => SchoolMasterCtrl.Instance;

    private static TeacherCharacterCtrl Teachers => TeacherCharacterCtrl.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void FromTheFirstVisitOnHeKeepsLessonsComingAtDoubleSpeed()
    {
        _game.Wait(3);
        Assert.Empty(Teachers.GetPreparingTeacher());

        _game.EnterOffice();
        // One lesson's full time plus 8 seconds must yield two stored lessons, which fits only if
        // they run at double speed; the extra seconds absorb the gaps between them.
        _game.Wait(Teachers.GetPrepareTimeNeedTotal("1001") + 8);

        Assert.Equal(2, Teachers.FindState("1001").StorePrepareInfos.Count);
        Assert.Equal(0, PlayerDataCtrl.Instance.GetPreparePoint());
        // A whole day away adds just one lesson, from 2 to 3, and another is already running after
        // the return.
        _game.Restart(awaySeconds: 86400).Start().Wait(2);
        Assert.Equal(3, Teachers.FindState("1001").StorePrepareInfos.Count);
        Assert.Equal(["1001"], Teachers.GetPreparingTeacher());
    }

    [Fact]
    public void MoreTimeIsRefusedOnceHeIsPermanent()
    {
        _game.EnterOffice();
        _game.Click("SchoolMasterButton");
        var pop = _game.WaitFor<Pop_OpenSchoolMaster>();
        Assert.Equal(["UI_SchoolMaster_Thanks".ToLanguage()], _game.Texts(pop._RewardButton.Node));

        _game.Click(pop._RewardButton);
        _game.Wait(0.3);

        Assert.Equal("Msg_AddSchoolMasterTime_TimeLimited".ToLanguage(), _game.Toast);
        Assert.True(pop.IsOpen);
    }

    [Fact]
    public void BorrowedTimeIsLimitedAndRunsOutWhileAway()
    {
        // An hour is refused outright, while one second less is taken.
        Master.AddWorkdTime(3600);
        Assert.False(Master._IsSchoolMasterWorking);
        Master.AddWorkdTime(3599);
        Assert.True(Master._IsSchoolMasterWorking);

        // An absence of 3600 seconds outlasts the 3599 granted.
        _game.Minimise(3600);
        _game.Wait(2);

        Assert.False(Master._IsSchoolMasterWorking);
    }

    [Fact]
    public void SwitchedOffHeLeavesTheRoomAndStaysAway()
    {
        _game.EnterOffice();
        _game.Wait(2);
        _game.EnterOffice();
        Assert.NotNull(_game.TryFind("SchoolMasterFigure/Master"));
        var pop = _game.OpenPopUp<Pop_OpenSchoolMasterGP>();

        _game.Click(pop._EternalActiveToggle);
        _game.Click(pop.defaultCloseButton!);
        _game.Wait(4);

        Assert.False(Master._IsSchoolMasterWorking);
        Assert.Null(_game.TryFind("SchoolMasterFigure/Master"));
    }
}
