/*
 * Plays the digging game from the teacher's office through to its results, and checks hits,
 * treasures, rewards and entry tickets. Each test starts in an office from which a dig can begin;
 * StartDig opens the board, clicks on blocks spend hits, and the dig ends when the treasures or
 * the hits run out. Boards are random, so tests look up treasure cells, empty cells or stones on
 * the board they got instead of naming positions. Where a result has to last, the game is killed
 * and restarted before it is read.
 */
using ChalkDays.Character;
using ChalkDays.Excavate;
using ChalkDays.ItemSystem;
using ChalkDays.Teacher.Office;

namespace ChalkDays.Tests.Excavation;

public sealed class DigTests : IDisposable
{
    private readonly Game _game = new Game().EnterDigOffice();

    /// <summary>
    /// Blocks can drop points at random when hit. At 0 percent they drop none, so a change in
    /// points comes from the result screen; the test of stones raises the chance again for itself.
    /// </summary>
    public DigTests() => Config.HandleBlockGetbonusPercent = 0;

    private static GameConfig Config => LocalConfigsCtrl.Instance._GameConfig;

    private static ExcavateGameCtrl Dig => ExcavateGameCtrl.Instance;

    private static int Points => PlayerDataCtrl.Instance.GetPreparePoint();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("Single", 1)]
    [InlineData("Close", 1)]
    [InlineData("Double", 2)]
    public void FindingEverythingEndsTheDigAndPaysOnce(string button, int factor)
    {
        int before = Points;
        var view = _game.StartDig();
        var treasures = view._ExcavateGameView._ExcavateTreasuresInstance;
        // The IDs are copied before digging starts, so the later checks do not depend on what the
        // board's own list holds once the dig is over.
        string[] ids = [.. treasures.Select(treasure => treasure._ID)];
        treasures.ForEach(_game.DigUp);

        _game.WaitFor<Pop_ExcavateResult_Point>();
        Assert.Equal(ids.Select(Dig.GetResSprite), view._Pannel._Slots.Select(slot => slot._Icon.Sprite));
        _game.Click($"Pop_ExcavateResult_Point/{button}");
        _game.WaitFor<Pop_ExcavateResult_ItemsBonus>();
        Assert.NotNull(_game.Showing<Window_TeacherOffice>());
        Assert.False(view.IsOpen);

        _game.KillAndRestart();
        // The factor applies to points only: with Double the sum of the bonus values counts twice,
        // while each treasure still adds a single fragment. The dig itself has cost one of the
        // five tickets.
        Assert.Equal(before + (factor * ids.Sum(id => Dig.FindConfig(id)!.BonusValue.ToInt())), Points);
        Assert.All(ids, id => Assert.Equal(1, CollectableItemsCtrl.Instance.FindData(id).FragmentNumber));
        Assert.Equal(4, ExcavateState.Current.currentValue);
    }

    [Fact]
    public void ADigWithoutFindsGoesStraightBackToTheOffice()
    {
        var view = _game.StartDig();
        var board = view._ExcavateGameView;
        // Slots that no treasure covers; hitting only these uses up the counter without a find, so
        // there is no result to show at the end.
        var empty = board._Slots.FindAll(slot =>
            !board._ExcavateTreasuresInstance.Exists(treasure => treasure._SlotsOver.Contains(slot._IndexPos)));
        for (int hit = 0; hit < 15; hit++)
        {
            // The first unbroken block is looked up again for each hit, since a stone needs a
            // second hit while an ordinary block is gone after one.
            _game.Click(empty.First(slot => !slot._LinkBlock._HasBreak)._LinkBlock);
        }

        var whole = board._Slots.First(slot => !slot._LinkBlock._HasBreak)._LinkBlock;
        int strength = whole.HP;
        _game.Click(whole);
        Assert.Equal((0, strength), (view._HandleTimes, whole.HP));

        _game.WaitFor<Window_TeacherOffice>();
        Assert.Null(_game.OpenPop);
    }

    [Fact]
    public void TheLastHitStillFreesItsTreasure()
    {
        Config.ExcavateBlockLv2Count = [0, 0];
        var board = _game.StartDig()._ExcavateGameView;
        var treasure = board._ExcavateTreasuresInstance[0];
        // Leaves exactly as many hits as the treasure has cells: one that covers 4 cells gets 4 -
        // 15 = -11, and 4 remain. This only works out without stones, hence the zero counts above.
        // The last hit then both frees the treasure and empties the counter, and the find must
        // win.
        Dig.AddHandleTimes(treasure._SlotsOver.Count - 15, showMessage: false);
        treasure._SlotsOver.ForEach(cell => _game.Click(board.BlockAt(cell)!));

        _game.WaitUntil(() => CollectableItemsCtrl.Instance.FindData(treasure._ID).FragmentNumber == 1);
    }

    /// <summary>
    /// The upper bound of the bonus is left out, so 2 to 3 means 2 points a hit. Two hits bring 4
    /// points and take the counter from 15 to 13; the third click meets a broken block and must
    /// neither cost a hit nor pay.
    /// </summary>
    [Fact]
    public void AStoneTakesTwoHitsEachOfWhichMayDropPoints()
    {
        (Config.HandleBlockGetbonusPercent, Config.BlockBonusMin, Config.BlockBonusMax) = (100, 2, 3);
        int before = Points;
        var view = _game.StartDig();
        var stone = view._ExcavateGameView._Slots.First(slot => slot._LinkBlock.MAXHP == 2)._LinkBlock;

        _game.Click(stone);
        Assert.Equal("Cracked", stone._Animator.Current);
        _game.Click(stone);
        _game.Click(stone);
        Assert.Equal(("Broken", "13", before + 4), (stone._Animator.Current, view._HandleTimesText.Text, Points));

        // Starting again reuses the same block objects, so the broken stone has to return to its
        // idle animation.
        view.StartGame();
        _game.Step(2);
        Assert.Equal("ExcavateBlock_Idle", stone._Animator.Current);
    }

    /// <summary>
    /// The gain is the room left in the counter, up to 5. After 2 hits 13 are left and 2 fit; after
    /// 12 hits 3 are left and 5 are added, which makes 8. With a full counter a message takes the
    /// place of the offer.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(12, 5)]
    public void MoreHitsOfferAndTellOnlyWhatTheCounterCanTake(int hitsUsed, int gain)
    {
        Config.ExcavateBlockLv2Count = [0, 0];
        var view = _game.StartDig();
        var board = view._ExcavateGameView;
        var empty = board._Slots.FindAll(slot =>
            !board._ExcavateTreasuresInstance.Exists(treasure => treasure._SlotsOver.Contains(slot._IndexPos)));
        empty.Take(hitsUsed).ToList().ForEach(slot => _game.Click(slot._LinkBlock));

        _game.Click(view._AddTimes);
        if (gain == 0)
        {
            Assert.Null(_game.OpenPop);
            Assert.Equal("已經存滿 15 下了，挖幾下再來吧！", _game.Toast);
        }
        else
        {
            var offer = _game.WaitFor<Pop_ExcavateAddTriggerTimes>();
            Assert.Equal($"再多挖 {gain} 下！", offer._Introduce.Text);
            _game.Click(offer._OK);
            _game.WaitUntil(() => _game.OpenPop is null);
            Assert.Equal($"可以再多挖 {gain} 下！", _game.Toast);
        }

        Assert.Equal(15 - hitsUsed + gain, view._HandleTimes);
    }

    [Fact]
    public void BoardsHideFourDifferentTreasuresApartAndOffTheFarEdges()
    {
        // Unlike the bonus range, this one includes its upper bound: 3, 4 and 5 stones must all
        // turn up.
        Config.ExcavateBlockLv2Count = [3, 5];
        var board = _game.StartDig()._ExcavateGameView;
        var stoneCounts = new SortedSet<int>();
        var seen = new HashSet<string>();
        // Two hundred boards make it very unlikely that a possible stone count or treasure is
        // missed by chance.
        for (int i = 0; i < 200; i++)
        {
            board.ReStart();
            var treasures = board._ExcavateTreasuresInstance;
            var cells = treasures.SelectMany(treasure => treasure._SlotsOver).ToList();
            Assert.Distinct(cells);
            Assert.All(cells, cell => Assert.True(cell is { X: < 5, Y: < 4 }));
            Assert.Equal(4, TreasureChoice.Draw().Distinct().Count());
            stoneCounts.Add(board._Slots.Count(slot => slot._LinkBlock.MAXHP == 2));
            seen.UnionWith(treasures.Select(treasure => treasure._ID));
        }

        Assert.Equal([3, 4, 5], stoneCounts);
        Assert.Superset(
            Dig.FindConfigWhere(row => row._ItemType != ExcavateItemType.Ink).Select(row => row.ID).ToHashSet(), seen);
    }

    [Fact]
    public void FragmentsAreBuriedOnlyWhileTheCharacterIsLocked()
    {
        // A probability of 1 makes the fragment certain, so its absence after the unlock can only
        // come from the character being owned.
        Config._ExcavateCreateCharProb = 1;
        Assert.Contains(TreasureChoice.Draw(), row => row.ID == "5001");
        CharacterCtrl.Instance.UnlockCharacter("1017", showMessage: false);
        Assert.DoesNotContain(TreasureChoice.Draw(), row => row.ID == "5001");
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(1)]
    public void AFlightCutShortDoesNotHoldUpTheNextDig(double secondsIntoFlight)
    {
        var view = _game.StartDig();
        _game.DigUp(view._ExcavateGameView._ExcavateTreasuresInstance[0]);
        _game.Wait(secondsIntoFlight);
        // The flag is static and outlives the view. Were it still set after closing in mid-flight,
        // the next dig would go on waiting for a flight that no longer exists.
        Assert.True(ExcavateBonusPannel._SomeThingFlying);

        view.Close();
        view.Open();
        _game.Wait(0.6);
        Assert.Empty(view._Pannel._AnimFloatAnchor.Children);
        view.FinishGame();
        _game.WaitFor<Window_TeacherOffice>(2);
    }

    [Fact]
    public void WithoutATitleTheButtonExplainsAndTakesNoTicket()
    {
        _game.WithTeacherLevels(1).Restart().EnterOffice();
        _game.Click(_game.Showing<ExcavateEntryButton>()!._Button);
        _game.WaitFor<Pop_ExcavateFuncLimited>();
        Assert.Equal(ExcavateState.MaxTickets, ExcavateState.Current.currentValue);
    }

    [Fact]
    public void TicketsAreOfferedWhenGoneAndComeBackAcrossARestart()
    {
        ExcavateState.Current.currentValue = 0;
        _game.Click(_game.Showing<ExcavateEntryButton>()!._Button);
        _game.Click(_game.WaitFor<Pop_ExcavateGameTimesAdd>()._OK);
        _game.Wait(1.5);
        Assert.Equal("3/5", _game.Showing<ExcavateEntryButton>()!._TimesText.Text);
        _game.StartDig();

        // The refill brings 3 tickets and the dig takes 1, leaving 2. Two and a half cycles away
        // return 2 whole tickets, hence 4/5, and half a cycle stays on the timer.
        _game.KillAndRestart(awaySeconds: Config.ExcavateTimesRecoverCycle * 2.5).EnterDigOffice();

        var entry = _game.Showing<ExcavateEntryButton>()!;
        Assert.Equal("4/5", entry._TimesText.Text);
        // The 30 seconds of slack allow for the time that runs while the game starts up and enters
        // the office.
        Assert.InRange(
            ExcavateState.Current.remainSecond,
            (Config.ExcavateTimesRecoverCycle / 2) - 30,
            Config.ExcavateTimesRecoverCycle / 2);
        Assert.EndsWith("+1", entry._RecoverText.Text);
    }
}
