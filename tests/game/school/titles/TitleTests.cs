/*
 * Checks the title that rises with the teachers' combined levels. One level-up through the pop-up
 * must raise it, announce it once and refit the desks, and the result must survive a restart.
 */
using ChalkDays.Teacher.Professional;

namespace ChalkDays.Tests.School;

public sealed class TitleTests : IDisposable
{
    private readonly Game _game = new Game().Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ALevelUpRaisesTheTitleOnceAndDressesTheDesks()
    {
        // The levels add up to 19, and the office says that one more is needed.
        _game.WithTeacherLevels(7, 6, 6).EnterOffice();
        Assert.Contains("還差 1 級", _game.Texts());
        PlayerDataCtrl.Instance.AppenPreparePoint(9999, showMessage: false);

        var info = _game.OpenTeacher("1001");
        _game.Click("Pop_TeacherInfo/LevelUp");
        _game.Click(info.defaultCloseButton!);

        var rise = _game.WaitFor<Pop_ProfessionalUp>();
        // The new title lifts the teachers' level cap from 8 to 12.
        Assert.Equal(("Lv.8", "Lv.12"), (rise._TeacherLvText_From.Text, rise._TeacherLvText_To.Text));
        Assert.Equal(3, rise._NewUnlockItemsIcon.Count(icon => icon.Node.Active));
        // Teacher 1002 was not levelled here, so the new desk comes from the title.
        Assert.NotNull(_game.TryFind("Desk_1002/Desk_Lv2"));
        _game.Click("Pop_ProfessionalUp/Done");
        _game.Wait(0.5);
        Assert.Null(_game.OpenPop);

        _game.KillAndRestart().Start().EnterOffice();
        Assert.Equal(2, TeacherProfessionalCtrl.Instance._PLv);
        // The rise was announced before the kill and must not be announced again.
        Assert.Null(_game.OpenPop);
    }

    [Fact]
    public void TheTitleEndsAtTheLastRow()
    {
        // Six teachers at level 20 still give no title beyond the fifth.
        _game.WithTeacherLevels(20, 20, 20, 20, 20, 20).EnterOffice();

        Assert.Equal(5, TeacherProfessionalCtrl.Instance.CurrentLevel());
        Assert.Equal("已滿級", ProfessionalPannel.Instance!._NextTeachersLv.Text);
    }
}
