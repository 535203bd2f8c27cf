/*
 * Tests the bonus for time spent away from the classroom: what it pays, how far it counts and
 * which words it shows. Each test starts in the classroom and lets time pass by minimising,
 * restarting or moving the clock in the map, then waits for Pop_OffLineBonus. Expected points are
 * worked out before the absence, because collecting the bonus changes LearnPoint.
 */
namespace ChalkDays.Tests.Progression;

public sealed class OfflineBonusTests : IDisposable
{
    private readonly Game _game = new Game().EnterClassroom();

    private static PlayerDataCtrl Player => PlayerDataCtrl.Instance;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("Single", 1)]
    [InlineData("Close", 1)]
    [InlineData("Double", 2)]
    public void EachWayOutPaysItsOwnScaleAndTheNextBonusIsPlain(string button, int scale)
    {
        // The argument is in minutes: the first absence times its scale, plus one for the 61
        // seconds that follow. Double gives 250 + 1 = 251; a scale that stuck to the second bonus
        // would give 252 and fail.
        string expected = BigDecimal.Add(Player.LearnPoint, Player.GetOffLineBonusValue((125 * scale) + 1));
        StayAway(125 * 60);
        Assert.Equal("2 小時 5 分", _game.WaitFor<Pop_OffLineBonus>()._textOffline.Text);
        _game.Click($"Pop_OffLineBonus/{button}");

        StayAway(61);
        _game.Click(_game.WaitFor<Pop_OffLineBonus>().defaultCloseButton!);
        // 58 seconds is short of a whole minute, so no bonus may be offered.
        StayAway(58);

        Assert.Null(_game.OpenPop);
        Assert.Equal(expected, Player.LearnPoint);
    }

    [Fact]
    public void LeavingAgainWhileItShowsAddsToTheBonus()
    {
        string expected = BigDecimal.Add(Player.LearnPoint, Player.GetOffLineBonusValue(62));
        StayAway(3600);
        var pop = _game.WaitFor<Pop_OffLineBonus>();
        // The popup is still open, so these two minutes join the first sixty and a single click
        // pays for 62.
        StayAway(120);

        _game.Click(pop._singleBonus);
        _game.Wait(0.5);

        Assert.Null(_game.OpenPop);
        Assert.Equal(expected, Player.LearnPoint);
    }

    [Fact]
    public void TimeWithTheGameClosedIsOfferedInTheClassroomUpToTheLimit()
    {
        _game.Restart(awaySeconds: 30 * 3600).EnterMap();
        _game.Click("Window_ChooseLevel/Classroom");

        // The limit is in minutes, while Second2String_Ch2 takes seconds. The absence of 30 hours
        // is 1800 minutes and has to exceed the limit for the cap to be seen.
        int limit = LocalConfigsCtrl.Instance._GameConfig.LimitOutlineBonus;
        Assert.Equal((limit * 60).Second2String_Ch2(), _game.WaitFor<Pop_OffLineBonus>()._textOffline.Text);
    }

    [Theory]
    [InlineData("map", true)]
    [InlineData("map, then out of the game", false)]
    [InlineData("out of the game", false)]
    [InlineData("closed", false)]
    [InlineData("closed briefly, then the map", true)]
    [InlineData("closed long, then the map", false)]
    public void TheWordsTellTimeElsewhereInTheSchoolFromTimeAway(string where, bool inSchool)
    {
        switch (where)
        {
            case "map":
                _game.EnterMap();
                _game.Clock.Advance(120);
                _game.Click("Window_ChooseLevel/Classroom");
                break;
            case "map, then out of the game":
                _game.EnterMap();
                _game.Minimise(120);
                _game.Click("Window_ChooseLevel/Classroom");
                break;
            case "out of the game":
                StayAway(120);
                break;
            case "closed":
                _game.Restart(awaySeconds: 120).EnterMap();
                _game.Click("Window_ChooseLevel/Classroom");
                break;
            default:
                // Both orders add up to 134 seconds and read as 2 minutes. The words follow the
                // longer part: 90 seconds in the map, or 90 with the game closed.
                bool brief = where.Contains("briefly");
                _game.Restart(awaySeconds: brief ? 44 : 90).EnterMap();
                _game.Clock.Advance(brief ? 90 : 44);
                _game.Click("Window_ChooseLevel/Classroom");
                break;
        }

        var pop = _game.WaitFor<Pop_OffLineBonus>();
        string[] ids = inSchool
            ? ["UI_Offline_TitleSchool", "UI_Offline_IntroSchool", "UI_Offline_IncomeSchool"]
            : ["UI_Offline_Title", "UI_Offline_Intro", "UI_Offline_Income"];
        Assert.Equal(
            ids.Select(id => id.ToLanguage()),
            new[] { pop._title, pop._intro, pop._incomeCaption }.Select(text => text.GetTextComponent().Text));
        Assert.Equal("2 分鐘", pop._textOffline.Text);
    }

    private void StayAway(int seconds)
    {
        _game.Minimise(seconds);
        // Gives the popup time to appear after the return, so that finding none means none was
        // offered.
        _game.Step(2);
    }
}
