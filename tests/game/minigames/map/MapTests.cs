/*
 * Walks the level map: which cards are open, how pages turn, what the fourth page costs, when the
 * quiz is announced and where the pointing hand lies. Tests set progress with WithClearedLevels,
 * enter the map and read the card states of the current page as one line of text. Level IDs start
 * at 1001 with six to a page, which links a count of cleared levels to a page. Some tests enter
 * the map again or restart the game to see what is remembered.
 */
using ChalkDays.GameView;
using ChalkDays.GuideSystem;

namespace ChalkDays.Tests.Riddles;

public sealed class MapTests : IDisposable
{
    private readonly Game _game = new();

    private static RiddleCtrl Riddles => RiddleCtrl.Instance;

    /// <summary>
    /// The cards on show, in page order, so that one string comparison covers a whole page.
    /// </summary>
    private static string States => string.Join(' ', ChooseLevel_PageItemRender.curLevelsRenders.Select(icon => icon.State));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ANewMapOffersTheSecondLevelAndLocksTheRest()
    {
        _game.EnterMap();
        Assert.NotNull(ChooseLevel_PageItemRender.FindItem("1001"));
        Assert.Equal("PlayNotice AdButton Locked Locked Locked Locked", States);

        // A locked card only explains itself; the one with the ad button opens, and the offer then
        // moves on to the card after it.
        _game.Click("Cards/1003");
        Assert.Equal("PassLvUnLockText".ToLanguage(), _game.Toast);
        _game.Click("Cards/1002");

        Assert.Equal("NONE PlayNotice AdButton Locked Locked Locked", States);
        Assert.Equal("關卡已解鎖", _game.Toast);
    }

    [Fact]
    public void PagesTurnByButtonAndDragAndAreRememberedUntilAClear()
    {
        var map = _game.EnterMap();
        // Already on the first page, so the button must leave the number as it is.
        _game.Click(map.left);
        Assert.Equal("1/7", map.page.Text);
        _game.Click(map.right);
        _game.Drag(new(280, 120), new(0, 120));
        _game.Wait(1);
        Assert.NotNull(ChooseLevel_PageItemRender.FindItem("1013"));

        Assert.Equal("3/7", _game.EnterMap().page.Text);
        // Clearing levels overrides the remembered page: after six the next is 1007, the first
        // card of page 2. Likewise 1030 is the 30th level, and 29 / 6 gives four full pages before
        // it, so page 5.
        Assert.Equal("2/7", _game.WithClearedLevels(6).EnterMap().page.Text);
        Window_ChooseLevel.JumpToPage(1030);
        _game.Wait(1.5);
        Assert.Equal("5/7", map.page.Text);
    }

    [Fact]
    public void TheFourthPageCostsTenDiamondsAndStaysOpen()
    {
        _game.WithClearedLevels(18).EnterMap();
        Assert.Equal("PlayNotice Locked Locked Locked Locked Locked", States);
        Assert.True(_game.CanClick(_game.Find("Cards/1019")));
        // One diamond short of the price, then one over it, so the balance of 1 afterwards proves
        // that exactly ten were taken.
        PlayerDataCtrl.Instance.Diamond = 9;
        _game.Click("PageLock/Pay");
        Assert.Equal("鑽石不夠", _game.Toast);

        PlayerDataCtrl.Instance.Diamond = 11;
        _game.Click("PageLock/Pay");
        _game.KillAndRestart().EnterMap();

        Assert.Equal(1, PlayerDataCtrl.Instance.Diamond);
        Assert.Null(_game.TryFind("PageLock"));
        Assert.Equal("NONE NONE NONE NONE NONE NONE", States);
    }

    [Fact]
    public void ASkippedLevelBarsTheFourthPage()
    {
        _game.WithClearedLevels(18);
        // Leaves a gap on page 3 although later levels are cleared. The map opens at the gap, and
        // page 4 is barred instead of being offered for diamonds.
        Riddles._PlayRiddleStates.Get(1015).ClearCount = 0;
        var map = _game.EnterMap();
        Assert.Equal("3/7", map.page.Text);

        _game.Click(map.right);
        _game.Wait(1);

        Assert.NotNull(_game.TryFind("PageLock/Barred"));
        Assert.Equal("Locked Locked Locked Locked Locked Locked", States);
    }

    [Fact]
    public void TheQuizIsAnnouncedOnceEvenAfterACrash()
    {
        _game.WithGuides(GuideGroupID.AnswerGame).WithClearedLevels(GameDataManager.Instance._GameConfig.AnswerNeedStudent);

        Assert.Contains(PopWindowName.Pop_AnswerFuncUnlockHint, Greetings());
        // Killing the game right after the announcement shows that it was already recorded as
        // seen.
        _game.KillAndRestart().WithGuides(GuideGroupID.AnswerGame);
        Assert.DoesNotContain(PopWindowName.Pop_AnswerFuncUnlockHint, Greetings());
    }

    /// <summary>Wherever it points, the hand leaves the page's pictures and words whole, at the top of its pulse too.</summary>
    [Fact]
    public void TheHandOnTheNextLevelHidesNoPictureOrWord()
    {
        var hidden = new List<string>();
        int pointed = 0;
        for (int cleared = 0; cleared < 19; cleared++)
        {
            int next = PlayRiddleStates.FirstLevelID + cleared;
            _game.WithClearedLevels(cleared);
            Window_ChooseLevel.JumpToPage(next);
            _game.SettleOnMap();
            _game.Wait(1);
            // Also skips a level whose card is not found. The count checked after the loop keeps
            // the test from passing because too many levels were skipped.
            if (ChooseLevel_PageItemRender.FindItem(next.ToText()) is not { State: PerLevelIcon_State.PlayNotice } card)
            {
                continue;
            }

            var hand = card.handTip;
            // The hand pulses, so its rectangle is measured close to its largest size, where it
            // covers the most.
            _game.WaitUntil(() => hand.Scale.X > 1.09f);
            pointed++;
            var reach = hand.CanvasRect;
            hidden.AddRange(ChooseLevel_PageItemRender.curLevelsRenders
                .Where(other => other.Node.ActiveInHierarchy)
                .SelectMany(other => other._SwitchBonus.Node.GetAllInChildren<Image>().Append(other.image).Append(other._GiftIcon.Get<Image>()!))
                .Where(picture => picture.Node.ActiveInHierarchy && picture.Node.CanvasRect.Overlaps(reach))
                .Select(picture => $"{next}: {picture.Node}"));
            hidden.AddRange(CoveredText.In(_game.Scene)
                .Where(found => found.Cover.IsWithin(hand))
                .Select(found => $"{next}: \"{found.Text.Text}\""));
        }

        Assert.InRange(pointed, 15, 19);
        Assert.True(hidden.Count == 0, string.Join('\n', hidden));
    }

    /// <summary>
    /// Starts the game and closes each pop-up as it comes, returning their names in order. The
    /// three frames after each close give the next one time to open; the loop ends when none has.
    /// </summary>
    private List<PopWindowName> Greetings()
    {
        List<PopWindowName> seen = [];
        for (_game.Start().Wait(0.5); _game.OpenPop is { } pop; _game.Step(3))
        {
            seen.Add(pop.m_PopWindowName);
            pop.CloseImmediate();
        }

        return seen;
    }
}
