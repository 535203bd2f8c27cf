/*
 * Plays riddles through the game's own screens with simulated clicks and checks hearts, keys,
 * gifts, students and saved progress. xUnit builds a new instance of the class for each test, so
 * each one starts with its own Game and disposes of it afterwards. A test usually enters the map
 * or a riddle, answers or solves it, and then compares the popup on screen with the counters held
 * by RiddleCtrl and PlayerDataCtrl. Where KillAndRestart comes in between, the counters show what
 * had been saved before the kill.
 */
using ChalkDays.GameView;

namespace ChalkDays.Tests.Riddles;

public sealed class RiddleTests : IDisposable
{
    private readonly Game _game = new();

    /// <summary>
    /// Evaluated on each use, so a check after KillAndRestart asks for the instance of that moment
    /// and not for one kept from before.
    /// </summary>
    private static RiddleCtrl Riddles => RiddleCtrl.Instance;

    private static PlayerDataCtrl Player => PlayerDataCtrl.Instance;

    private static GameConfig Config => GameDataManager.Instance._GameConfig;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryLevelCanBeClearedByClicksAndTheClassFills()
    {
        _game.EnterMap();
        foreach (int id in Riddles._RiddleLevelConfigs.DataDic.Keys)
        {
            // A lock page does not cover every level, so the free unlock is clicked only when it
            // is found.
            if (_game.TryFind("PageLock/Free") is { } unlock)
            {
                _game.Click(unlock);
            }

            // The hearts must cover the entry price and one exposure before the card is clicked.
            // One bonus may fall short of that, hence a loop and not a single top-up.
            while (Player.HeartPoint < Riddles.GetEnterLvParHp(id) + Riddles.GetExposeHp(id))
            {
                _game.Click("HpPanel");
                _game.Click(_game.WaitFor<Pop_AwardByAds_HP>()._Btn_Bonus_Ad);
                _game.Step(2);
            }

            _game.Click($"Cards/{id}");
            _game.SettleInRiddle();
            var result = _game.SolveRiddle();
            // An active gift box keeps the result page from reacting, so the gift is taken first
            // and the click on nextLevel waits until the page is interactive again.
            if (result._GiftBox.Node.Active)
            {
                _game.Click(_game.UnwrapGift()._Reward);
                _game.WaitUntil(() => result._MainPage._Interactive);
            }

            _game.Click(result._MainPage.nextLevel);
            _game.SettleOnMap();
        }

        // The loop clears each configured level once, so this literal equals the number of levels
        // in the config and has to change along with it.
        Assert.Equal(36, Riddles._PlayRiddleStates.TotalClearCount());
        Assert.Equal(36, Player._PlayerData.studentTotal.Count);
        Assert.NotNull(_game.TryFind("ChooseLvCommingSoonPage"));
    }

    /// <summary>
    /// The refused click must leave no trace: the final PlayCount of 2 covers the paid entry and
    /// the free one, but not the attempt that ended in the offer.
    /// </summary>
    [Fact]
    public void OnlyTheFirstEntryCostsHeartsAndWithoutThemItIsRefused()
    {
        _game.WithClearedLevels(1).EnterMap();
        int price = Riddles.GetEnterLvParHp(1002);
        // ChangeHp sets the total here, leaving the player exactly one heart short of the price.
        Player.ChangeHp(price - 1);
        _game.Click("Cards/1002");
        var offer = _game.WaitFor<Pop_AwardByAds_HP>();
        Assert.Equal(("體力不足，無法進入", "进入解密"), (_game.Toast, offer._ShopOpenInfo.openFrom));

        _game.Click(offer._Btn_Bonus_Ad);
        _game.Step(2);
        _game.Click("Cards/1002");
        _game.Click(_game.SettleInRiddle()._BtnBack);
        // The player had price - 1 hearts, gained the bonus and paid the price: with a price of 5
        // and a bonus of 20 that is 4 + 20 - 5 = 19, the bonus less one.
        Assert.Equal(Config.Bonus_Shop_Ad - 1, Player.HeartPoint);

        _game.SettleOnMap();
        // With no hearts at all the card still opens the riddle, because its entry has been paid
        // for once.
        Player.ChangeHp(0);
        _game.Click("Cards/1002");
        _game.SettleInRiddle();
        Assert.Equal(2, Riddles.Playing._RiddleLevelState.PlayCount);
    }

    [Fact]
    public void MissesCostHeartsUntilThereAreTooFewToSubmit()
    {
        var view = _game.EnterRiddle(1002);
        // Hearts for exactly six exposures: the loop below uses them up, and the seventh attempt
        // brings the offer. The click on the expose button without a mark must therefore cost
        // nothing, or the sixth miss could not be paid.
        Player.ChangeHp(6 * Riddles.GetExposeHp());
        _game.Click(view._BtnExpose);
        Assert.Equal("請先在上方的圖片中點一下正確的線索", _game.Toast);

        // The number picks the comforting text for that many misses in a row. It stops at 5, so
        // the sixth miss repeats the fifth text.
        foreach (int comfort in new[] { 1, 2, 3, 4, 5, 5 })
        {
            var fail = _game.Answer<Pop_Riddle_Fail>(isRight: false);
            Assert.Contains($"UI_PopRiddleFail_Content_ContinueFail_{comfort}".ToLanguage(), _game.Texts(fail.Node));
            _game.Click(fail.defaultCloseButton!);
            _game.Step(2);
            Assert.False(view.IsMarked);
        }

        Assert.Equal("提交線索", _game.Answer<Pop_AwardByAds_HP>()._ShopOpenInfo.openFrom);
        // The refused submission takes the mark away too, but neither moves the step nor pushes
        // the hearts below zero.
        Assert.Equal((0, 0, false), (Player.HeartPoint, Riddles.Playing.Step, view.IsMarked));
    }

    /// <summary>
    /// The gap is the distance between the edge of the marker and the edge of the area; a negative
    /// one means that they overlap.
    /// </summary>
    [Theory]
    [InlineData(-4, true)]
    [InlineData(4, false)]
    public void TheMarkerMustOverlapTheUnrotatedArea(float gap, bool isRight)
    {
        var view = _game.EnterRiddle(1002);
        // The area is 200 wide and 50 high, and the angle of 90 must not count. Unrotated it
        // reaches 100 to the right of the middle; turned, it would reach only 25, and the first
        // case would miss.
        view.UpdateTriggerTargetCol(new() { colSize = new(200, 50), colAngleZ = 90 });

        // For a marker 40 wide, a gap of -4 puts its centre at 100 + 20 - 4 = 116 and its left
        // edge at 96, inside the area. A gap of 4 puts that edge at 104, outside it.
        _game.Click(view.boradImage.Node.ToCanvas(new(100 + (view.clickMarker.Size.X / 2) + gap, 0)));
        _game.Click(view._BtnExpose);

        // Between the exposure and its popup the way back is blocked, so this has to be checked
        // before the wait.
        Assert.False(_game.CanClick(view._BtnBack.Node));
        _game.WaitUntil(() => _game.OpenPop is not null);
        Assert.Equal(isRight, _game.OpenPop is Pop_Riddle_Suc);
    }

    [Fact]
    public void LeavingDuringTheFlashBringsNoResultToTheMap()
    {
        var view = _game.EnterRiddle(1002);
        view.ShowMarkerRight();
        view.Expose();

        // The scene changes right after Expose, before its result is due. The wait then gives a
        // late result time to show up, and neither a popup nor a step forward may come of it.
        Utility.SceneUtility.GotoChooseLevel();
        _game.Wait(2);

        Assert.Null(_game.Showing<Pop_Riddle_Suc>());
        Assert.Equal(0, Riddles.Playing.Step);
    }

    [Fact]
    public void AKeyCirclesTheAnswerForOneStepAndAnOfferStandsInForIt()
    {
        var view = _game.EnterRiddle(1002);
        // Releases all keys but two, whatever number the player starts with.
        Player.ReleaseKey(Player.GetKeyCount() - 2, false);

        // The first circle uses one of the two keys. The second, in the same step, is free, and
        // only the next step takes the last key. After the riddle is entered anew with no keys
        // left, the button shows the AD style and still circles the answer.
        Assert.Equal(("Key", 1), Circle());
        Assert.Equal(("Free", 1), Circle());
        _game.Click(view._BtnExpose);
        _game.Click(_game.WaitFor<Pop_Riddle_Suc>().defaultCloseButton!);
        _game.Step(2);
        Assert.Equal(("Key", 0), Circle());
        _game.EnterRiddle(1002);
        Assert.Equal(("AD", 0), Circle());

        (string? Style, int KeysLeft) Circle()
        {
            // Without this a mark left by the previous call would satisfy the check below even if
            // the hint had drawn nothing.
            view.HideMark();
            var hints = OpenHints();
            string? style = hints._AdButtonStyle._CurrentShownKey;
            _game.Click(hints._AdHintBtn);
            _game.Step(2);
            Assert.True(view.IsMarked && view.clickMarker.Overlaps(view.currentTriggerTarget!));
            return (style, Player.GetKeyCount());
        }
    }

    [Fact]
    public void TheStepAndItsPaidHintSurviveACrash()
    {
        _game.EnterRiddle(1002);
        _game.Click(_game.Answer<Pop_Riddle_Suc>().defaultCloseButton!);
        _game.Step(2);
        // One heart short of the hint's price, so the first click on the hint leads to the offer
        // and only the second one buys it.
        Player.ChangeHp(Config.Pay_Hint - 1);
        _game.Click(OpenHints()._NormalHintBtn);
        _game.Click(_game.WaitFor<Pop_AwardByAds_HP>()._Btn_Bonus_Ad);
        _game.Step(2);
        _game.Click(OpenHints()._NormalHintBtn);

        var view = _game.KillAndRestart().EnterRiddle(1002);

        // The displayed step number starts at 1 and the index for GetTextSafe at 0, so both lines
        // speak of the second step.
        Assert.StartsWith("2、", view.plotLabel._text!.Text, StringComparison.Ordinal);
        Assert.Contains(Riddles.Playing.GetTextSafe(1).HintTextID.ToText().ToLanguage(), _game.Texts(OpenHints().Node));
        // Pay_Hint - 1 hearts plus the bonus less Pay_Hint leaves the bonus less one. The same
        // total after the restart shows that neither the new entry nor reopening the hint is
        // charged again.
        Assert.Equal(Config.Bonus_Shop_Ad - 1, Player.HeartPoint);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AGiftIsOfferedOnceAndPaidOnlyWhenTaken(bool takes)
    {
        _game.EnterRiddle(1002);
        // Single throws unless the level has exactly one StarPoint award, so the expected amount
        // is unambiguous.
        int stars = Riddles.GetCurRiddleLevelConfig()!.Awards.Single(award => award.BonusType == "StarPoint").BonusValue.ToInt();
        var page = _game.SolveRiddle()._MainPage;
        var box = _game.UnwrapGift();
        Assert.Equal(2, box._Awards.Count(cell => cell.Node.Active));
        // Until the gift is taken or closed, the page behind it stays inactive and the level does
        // not yet count as complete.
        Assert.False(page._Interactive || page._Progress.Node.Active || Riddles.IsLevelComplete(1002));

        _game.Click(takes ? box._Reward : box._Close);
        _game.WaitUntil(() => page._Interactive);
        Assert.Equal(takes ? stars : 0, Player.GetStar());

        // The second clear must not offer the gift again, even if it was closed unclaimed the
        // first time: the page is interactive at once, with no box to deal with.
        _game.EnterRiddle(1002);
        _game.SolveRiddle();
        Assert.True(page._Interactive);
        Assert.Contains("再過 2 關可領取", _game.Texts(page.Node));
        Assert.Equal((2, 2), (Riddles.Playing._RiddleLevelState.ClearCount, Player._PlayerData.studentTotal.Count));
    }

    [Fact]
    public void AClearItsStudentAndItsHeartsSurviveACrashWhenTheNextLevelWasOpenAlready()
    {
        // With the next level open beforehand, clearing 1001 unlocks nothing new, so the clear has
        // to reach the disk without the help of an unlock.
        Riddles.UnlockLevel(1002);
        _game.EnterRiddle(1001);
        _game.SolveRiddle();
        _game.KillAndRestart();
        Assert.Equal((1, 2), (Riddles._PlayRiddleStates.Get(1001).ClearCount, Player._PlayerData.studentTotal.Count));

        Player.ChangeHp(50);
        for (int replays = 0; replays < 2; replays++)
        {
            _game.EnterRiddle(1001);
            _game.Click(_game.SolveRiddle()._MainPage.nextLevel);
            _game.WaitFor<Window_ChooseLevel>();
            _game.KillAndRestart();
            // The expected total is the same after both rounds: 50 and a single PassLvBonus, not
            // two.
            Assert.Equal(50 + Config.PassLvBonus, Player.HeartPoint);
        }
    }

    [Fact]
    public void AClearIsNeverOnDiskWithoutItsStudent()
    {
        _game.EnterRiddle(1001);
        _game.ExpectError("power");
        bool isCut = false;
        // Simulates a power cut at the worst moment. The rename that puts the PlayState file with
        // the clear in place only sets the flag and still goes through; the file steps after it
        // throw. A student written later than the clear would thus be missing after the restart.
        SafeFile.BeforeStep = (step, path) =>
        {
            if (isCut)
            {
                throw new IOException("The power is gone.");
            }

            isCut = step == WriteStep.Rename && Riddles._PlayRiddleStates.Get(1001).ClearCount > 0
                && path.EndsWith(Path.GetFileName(LocalDataManager.GetFileLocalPath<PlayState>()), StringComparison.Ordinal);
        };

        _game.SolveRiddle();
        _game.KillAndRestart();

        Assert.Equal((1, 2), (Riddles._PlayRiddleStates.Get(1001).ClearCount, Player._PlayerData.studentTotal.Count));
    }

    [Fact]
    public void AClearThatBringsAStudentAndANewcomerShowsBothToastsApartAndClearOfTheWords()
    {
        // Ten cleared levels make 1011 the one whose clear brings both a student and a newcomer.
        _game.WithClearedLevels(10).EnterRiddle(1011);

        _game.SolveRiddle();

        // Toasts that have faded out may still be children of the node, so only those with some
        // opacity are compared.
        var toasts = _game.Find("Hints").Children.Where(toast => toast is { Name: "Toast", Alpha: > 0 }).ToList();
        Assert.Equal(2, _game.Toasts.Count);
        Assert.Contains(_game.Toasts, text => text.EndsWith("+1", StringComparison.Ordinal));
        Assert.False(toasts[0].Find("Plate")!.CanvasRect.Overlaps(toasts[1].Find("Plate")!.CanvasRect));
        _game.Wait(0.5);
        Assert.Empty(CoveredText.Faults(_game.Scene));
    }

    [Fact]
    public void AFailingStatisticsListenerDoesNotStopTheBroadcast()
    {
        bool heard = false;
        // No riddle has been entered, so the statistics listener runs into its error during the
        // broadcast, and this one must be reached all the same.
        EventCentre.AddListener(GameEventType.OnRiddleStepFail_NoArgs, () => heard = true);
        _game.ExpectError("No riddle level is loaded");

        EventCentre.Broadcast(GameEventType.OnRiddleStepFail_NoArgs);

        Assert.True(heard && _game.Logged("No riddle level is loaded"));
    }

    /// <summary>
    /// Needs the riddle view on screen, since the result of Showing is used without a null check.
    /// </summary>
    private Pop_Riddle_Hint OpenHints()
    {
        _game.Click(_game.Showing<GameView_Riddle>()!._BtnHint);
        return _game.WaitFor<Pop_Riddle_Hint>();
    }
}
