/*
 * Checks how teachers are unlocked, recruited and levelled, mostly through the office and the
 * teacher pop-up. Cleared levels open the office and its desks; the first level of a teacher costs
 * stars, and later ones cost prepare points and start a cool-down. Tests set the level and points,
 * open the pop-up, click its level-up button and read the outcome from the toast, the page state
 * and the controllers. Points are set around the current price, so the exact boundary is tested.
 */
using ChalkDays.GameView;
using ChalkDays.Teacher;
using ChalkDays.Teacher.Office;
using ChalkDays.Teacher.Professional;
using ChalkDays.Utility;

namespace ChalkDays.Tests.School;

public sealed class TeacherLevelTests : IDisposable
{
    private readonly Game _game = new Game().Start();

    private static TeacherCharacterCtrl Teachers => TeacherCharacterCtrl.Instance;

    private static PlayerDataCtrl Player => PlayerDataCtrl.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheOfficeOpensWithLevelTwelve()
    {
        // Eleven cleared levels are one too few, so the call ends in a toast and no window.
        _game.WithClearedLevels(11);
        SceneUtility.GotoTeacherOffice();
        _game.Wait(1);
        Assert.Null(_game.Showing<Window_TeacherOffice>());
        Assert.Equal("Msg_TeacherOffice_Entry_FuncIsLocked".ToLanguage(), _game.Toast);

        _game.Click(_game.EnterOffice()._BackHangUp);

        _game.WaitUntil(() => _game.Showing<Window_TeacherOffice>() is null && _game.TryFind("GameView_HangUp") is not null);
    }

    [Fact]
    public void AClearedLevelAnnouncesItsTeacherWhoIsThenRecruitedForStars()
    {
        _game.WithClearedLevels(14).EnterMap();
        // The fifteenth clear happens with the map already open, which is where the announcement
        // is awaited.
        _game.WithClearedLevels(15);
        _game.Click(_game.WaitFor<Pop_NewTeacherUnlock>()._Button);
        _game.WaitUntil(() => _game.OpenPop is null && !_game.IsInTransition);
        // The three states in one row: 1 is recruited, 0 is unlocked but not yet recruited, and -1
        // is still locked.
        Assert.Equal([1, 0, -1], Teachers.GetAllActiveTeacherID()[..3].Select(id => Teachers.FindState(id).Lv));

        // One star short of the price, the button is grey but still answers a click with the
        // reason.
        Player.ChangeStarPoint(Price("1002") - 1, append: false, showMessage: false);
        _game.OpenTeacher("1002");
        Assert.True(_game.Find("Pop_TeacherInfo/LevelUp/Faces").Grey);
        ClickLevelUp();
        Assert.Equal("Msg_TeacherLevelUpFail_PayStarFail".ToLanguage(), _game.Toast);

        Player.AppendStarPoint(1);
        // The page is refreshed by hand before its button is read again.
        _game.Find("Pop_TeacherInfo").Get<Pop_TeacherInfo>()!.UpdatePage();
        Assert.False(_game.Find("Pop_TeacherInfo/LevelUp/Faces").Grey);
        ClickLevelUp();
        Assert.Null(_game.OpenPop);
        Assert.Contains("Lv.1", _game.Texts(_game.Find("Desk_1002")));
        // Level and payment must both have reached the save, as the game is killed here and not
        // closed in the usual way.
        _game.KillAndRestart();
        Assert.Equal((1, 0), (Teachers.FindState("1002").Lv, Player.GetStar()));
    }

    [Fact]
    public void ALockedDeskLeadsToTheMap()
    {
        var office = _game.EnterOffice();
        _game.Click("Desk_1003/Locked");
        var way = _game.WaitFor<Pop_GotoLvCheck>();
        Assert.Equal(19, way._UnlockValue);
        Assert.Contains("通過第 19 關，就能招募這位老師！", way._Content.Text, StringComparison.Ordinal);

        _game.Click(way._GotoUnlock);

        _game.WaitFor<Window_ChooseLevel>();
        Assert.False(office.IsOpen || way.IsOpen);
    }

    [Fact]
    public void TheCatchUpPassPaysTheLastTeachersCompensationOnce()
    {
        // Writing the clear counts directly skips the usual unlocking, which leaves two teachers
        // for the catch-up pass to find.
        RiddleCtrl.Instance.FindRiddlePlayState("1015").ClearCount = 1;
        RiddleCtrl.Instance.FindRiddlePlayState("1019").ClearCount = 1;

        Teachers.CharacterSupply();
        // The second pass must add nothing. Though both teachers are unlocked, the total equals
        // the compensation of 1003 alone.
        Teachers.CharacterSupply();

        Assert.True(Teachers.IsTeacherUnlocked("1002") && Teachers.IsTeacherUnlocked("1003"));
        Assert.Equal(Teachers.FindConfig("1003")!.SupplyCompensation.ToInt(), Player.GetPreparePoint());
    }

    [Fact]
    public void ACoolDownIsClearedThroughItsOfferAndTooFewPointsLeadToTheStore()
    {
        _game.WithTeacherLevels(2, 5).EnterOffice();
        // Exactly the price is granted, so the level-up leaves 0 points, which the refusal at the
        // end relies on.
        Player.AppenPreparePoint(Price("1001"), showMessage: false);
        _game.Click("TeacherLevelUp");
        _game.WaitFor<Teacher.Professional.Pop_TeacherList>();
        _game.Click("Card_1001/Active");
        var info = _game.WaitFor<Pop_TeacherInfo>();
        ClickLevelUp();
        Assert.Equal((3, 0, TeacherInfo_PageState.LevelupCD), (info._Data.Lv, Player.GetPreparePoint(), info._PageState));

        // During the cool-down the same button opens the offer to clear it instead of buying a
        // level.
        ClickLevelUp();
        _game.Click(_game.WaitFor<Pop_ClearLeveUpCD>()._OK);
        Assert.Equal(TeacherInfo_PageState.Basic, _game.WaitFor<Pop_TeacherInfo>()._PageState);

        // With the cool-down gone and no points left, the click is refused, the store opens and
        // the level stays at 3.
        ClickLevelUp();
        _game.WaitFor<Pop_Store>();
        Assert.Equal("Msg_TeacherLevelUpFail_PayPreparePointFail".ToLanguage(), _game.Toast);
        Assert.Equal(3, info._Data.Lv);
    }

    [Fact]
    public void ACoolDownRunsOutAtDoubleSpeedWhileThePopUpShows()
    {
        _game.WithTeacherLevels(2).EnterOffice();
        Player.AppenPreparePoint(Price("1001"), showMessage: false);
        var info = _game.OpenTeacher("1001");
        ClickLevelUp();

        // At double speed the cool-down takes half its length. For 600 seconds the first look
        // would come at 295 and the second at 305, one on each side of the end.
        _game.Wait((Teachers.GetLevelUpCD("1001") / 2) - 5);
        Assert.Equal(TeacherInfo_PageState.LevelupCD, info._PageState);
        _game.Wait(10);

        Assert.Equal(TeacherInfo_PageState.Basic, info._PageState);
        Assert.Contains("CanLvUpText".ToLanguage(), _game.Texts(info.Node));
    }

    /// <summary>Bulbs that land while the card is open bring the price within reach, and the card says so at once.</summary>
    [Fact]
    public void TheOpenCardFollowsThePoints()
    {
        _game.WithTeacherLevels(2).EnterOffice();
        int price = Price("1001");
        // One point short, so the price is red and the button grey.
        Player.ChangePreparePoint(price - 1, append: false, showMessage: false);
        _game.OpenTeacher("1001");
        var label = _game.Find("Pop_TeacherInfo/Action/Row/Price").Get<Label>()!;
        Assert.Equal(("<Color=red>{0}</Color>".Fill(price), true), (label.Text, _game.Find("Pop_TeacherInfo/LevelUp/Faces").Grey));

        // Two points lift the balance to one above the price. Label and button are read straight
        // away, with no step or refresh between.
        Player.AppenPreparePoint(2, showMessage: false);
        Assert.Equal(("{0}".Fill(price), false), (label.Text, _game.Find("Pop_TeacherInfo/LevelUp/Faces").Grey));

        // Losing the points must turn the button grey again in the same way.
        Player.ChangePreparePoint(0, append: false, showMessage: false);
        Assert.True(_game.Find("Pop_TeacherInfo/LevelUp/Faces").Grey);
    }

    /// <summary>The price beside the button shows in every state below the top level: free, within reach, short, cooling.</summary>
    [Theory]
    [InlineData("the first level", 1, 0, false, "免費")]
    [InlineData("a level within reach", 2, 9999, false, "{0}")]
    [InlineData("a level out of reach", 2, 0, false, "<Color=red>{0}</Color>")]
    [InlineData("a cool-down, within reach", 2, 9999, true, "{0}")]
    [InlineData("a cool-down, out of reach", 2, 0, true, "<Color=red>{0}</Color>")]
    public void ThePriceAlwaysShows(string state, int level, int points, bool isCooling, string shown)
    {
        _game.WithTeacherLevels(level).EnterOffice();
        // A real level-up starts the cool-down. It also raises the level, so the price compared
        // below is the one for the level after.
        if (isCooling)
        {
            Player.AppenPreparePoint(Price("1001"), showMessage: false);
            Assert.Equal(LevelUpResult.Suc, Teachers.TryLevelUp("1001"));
        }

        // Replaces the balance instead of adding to it, and so has to follow the level-up, which
        // spends points of its own.
        Player.ChangePreparePoint(points, append: false, showMessage: false);
        var info = _game.OpenTeacher("1001");
        var price = _game.Find("Pop_TeacherInfo/Action/Row/Price");

        Assert.True(
            price.ActiveInHierarchy && price.Get<Label>()!.Text == shown.Fill(Price("1001")),
            $"For {state} the price shows \"{price.Get<Label>()!.Text}\"{(price.ActiveInHierarchy ? "" : ", hidden")}.");
        // The cooling page must show in the cooling cases and in no other.
        Assert.Equal(isCooling, info._PageState == TeacherInfo_PageState.LevelupCD);
    }

    [Fact]
    public void TheTitleCapRefusesWithoutCharging()
    {
        // Read from the first title's row, so the test follows the configuration when the cap
        // changes.
        int cap = TeacherProfessionalCtrl.Instance.RowOf(1)!.PLimitTeacherLevel.ToInt();
        _game.WithTeacherLevels(cap).EnterOffice();
        // Points are plentiful, which leaves the title's cap as the reason for the refusal; the
        // unchanged 9999 shows that nothing was charged.
        Player.AppenPreparePoint(9999, showMessage: false);
        var info = _game.OpenTeacher("1001");

        ClickLevelUp();

        Assert.Equal("Msg_TeacherLevelUpFail_ProfessionalLimited".ToLanguage(), _game.Toast);
        Assert.Equal((cap, 9999), (info._Data.Lv, Player.GetPreparePoint()));
    }

    [Fact]
    public void TheTopLevelAndALockedTeacherAreRefused()
    {
        // Announced beforehand, because the attempt on the locked teacher logs this error.
        _game.ExpectError("Lv Up Null LvData 1002");
        _game.WithTeacherLevels(20);

        Assert.Equal(LevelUpResult.Fail_SelfLvLimit, Teachers.TryLevelUp("1001"));
        Assert.Equal(LevelUpResult.Error, Teachers.TryLevelUp("1002"));
    }

    [Fact]
    public void ThePopUpMakesNoRecordBeforeItHasATeacher()
    {
        // Opened without choosing a teacher, the pop-up runs for 4 seconds; a lookup with its
        // empty ID must not leave a record under that key.
        PopWindowManager.Instance.OpenWindow<Pop_TeacherInfo>(PopWindowName.Pop_TeacherInfo);
        _game.Wait(4);

        Assert.DoesNotContain("", Teachers._State._Dic.Keys);
    }

    /// <summary>
    /// The cost of the teacher's next step at the present level, so it changes after a level-up.
    /// The number is compared with stars for recruiting and with prepare points later.
    /// </summary>
    private static int Price(string teacherID) => Teachers.GetTeacherLevelData(teacherID)!.Consume.ToInt();

    private void ClickLevelUp() => _game.Click("Pop_TeacherInfo/LevelUp");
}
