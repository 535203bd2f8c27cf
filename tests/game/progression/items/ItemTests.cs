/*
 * Tests collectable items from the dig to their use: fragments that fill a collection, the scenes
 * and the character a full one opens, and drinks that shorten a teacher's preparation. Most tests
 * put finds in place through _game, then click through the real popups and compare what is shown
 * with the configuration. Some restart the game to prove that a result was saved.
 */
using ChalkDays.Character;
using ChalkDays.Excavate;
using ChalkDays.ItemSystem;
using ChalkDays.Recall;
using ChalkDays.Teacher;
using ChalkDays.Teacher.Office;

namespace ChalkDays.Tests.Items;

public sealed class ItemTests : IDisposable
{
    private readonly Game _game = new();

    private static CollectableItemsCtrl Collections => CollectableItemsCtrl.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ACollectionIsFullFromItsLastFragmentOnAndAnnouncedOnce()
    {
        int fullEvents = 0;
        EventCentre.AddListener<OnItemFragFullCollectedArgs>(GameEventType.OnItemFragFullCollected, _ => fullEvents++);
        int need = Collections.FindConfig("2002")!.FragmentNeed;
        // A negative stored number has to count as zero. Taken as it stands, -3 + (need - 1) + 2
        // would end at need - 2 and the collection would not fill.
        Collections.FindData("2002").FragmentNumber = -3;

        _game.WithFinds("2002", need - 1).WithFinds("3001", 1);
        Assert.Equal((0, false), (fullEvents, Collections.NeedPopRecallNotice("2002")));
        // The first of these two fragments fills the collection and the second is surplus. Both
        // raise the event, while the shown count stays at need.
        _game.WithFinds("2002", 2);
        Assert.Equal((2, (need, need)), (fullEvents, Collections.GetFragCollectInfo("2002")));
        // Asking uses up the notice, so the same question gives true and then false. The earlier
        // question, put before the collection was full, did not use it up.
        Assert.Equal((true, false), (Collections.NeedPopRecallNotice("2002"), Collections.NeedPopRecallNotice("2002")));
        Assert.False(Collections.NeedPopRecallNotice("3001"));

        Collections.RefreshPopNeedList();
        // 2002 is full and stands ahead of 2001, while 5001 leads the list without being full.
        Assert.Equal(["5001", "2002", "2001", "2003"], Collections._PopList.Take(4).Select(row => row.ID));
    }

    [Fact]
    public void ADigThatCompletesACollectionLeadsToItsScene()
    {
        // The dig brings three items, but only 2003 is complete, so it alone may be announced.
        _game.EnterDigOffice().WithFullCollection("2003").WithLastDig("3001", "2003", "2001");
        var office = WindowManager.Instance.OpenWindow<Window_TeacherOffice>(WindowName.Window_TeacherOffice);
        _game.Click(_game.WaitFor<Pop_ExcavateResult_ItemsBonus>()._GetBonus);
        var complete = _game.WaitFor<Pop_ItemsCollectionComplete>();
        Assert.Equal(["2003"], complete._BonusID);
        _game.Click(complete._Button);
        var list = _game.WaitFor<Pop_RecallItems>();

        _game.Click(_game.CollectionRow("2001")._Normal._Button);
        _game.WaitUntil(() => _game.Toast == "Msg_CollectionItem_Insufficient".ToLanguage(), 1);
        _game.Click(_game.CollectionRow("2003")._Normal._Button);
        var view = _game.WaitFor<RecallView>();
        foreach (var line in view._CurrentConfig!.DiaConfig)
        {
            // Each step adds a bubble at the end, so the last one belongs to the current line. Its
            // side is judged by position: on the left, the head icon lies left of the text.
            var bubble = view.Node.GetAllInChildren<RecallDialogue>()[^1];
            Assert.Equal(line.DialogueContentID, bubble._DialogueContent.Text);
            Assert.Equal(line.IsLeft, bubble._HeadIcon.Node.CanvasPosition.X < bubble._DialogueRect.CanvasPosition.X);
            _game.NextRecallLine();
        }

        Assert.Contains("UI_RecallDialogueText_FinishRecall".ToLanguage(), _game.Texts(view.Node));
        // After the last line the view shows its closing words, and one more step closes it and
        // empties its content.
        _game.NextRecallLine();
        Assert.Null(_game.Showing<RecallView>());
        Assert.Empty(view._Content.Children);

        _game.Click(list.defaultCloseButton!);
        _game.Wait(0.5);
        // Opening the office again must not show the results of the same dig a second time.
        office.Open();
        _game.Wait(0.5);
        Assert.Null(_game.OpenPop);
    }

    [Fact]
    public void ALongSceneScrollsByWholeLines()
    {
        _game.WithFullCollection("2008").OpenPopUp<Pop_RecallItems>();
        _game.Click(_game.CollectionRow("2008")._Normal._Button);
        var view = _game.WaitFor<RecallView>();
        var page = view._Content.Parent!.CanvasRect;
        int lines = view._CurrentConfig!.DiaConfig.Count;
        // One round more than there are lines, so that the closing words are checked too.
        for (int i = 0; i <= lines; i++)
        {
            _game.Wait(0.3);
            foreach (var line in view._Content.Children.Select(line => line.CanvasRect))
            {
                // Y is the lower edge and Top the upper one. A line must not reach below the page,
                // and must lie either wholly inside it or wholly above it; one that crosses the
                // top edge fails.
                Assert.True(line.Y >= page.Y && (line.Top <= page.Top || line.Y >= page.Top), $"A line at {line} hangs cut at the edge of {page}.");
            }

            _game.NextRecallLine();
        }
    }

    [Fact]
    public void ARecycledRowShowsTheDotOfItsNewItem()
    {
        _game.WithFullCollection("2001");
        var list = _game.OpenPopUp<Pop_RecallItems>();
        Assert.Equal(["2001"], Dotted());

        // A row that scrolls away has its dot put out, and comes back with an item whose dot is still lit.
        Collections._PopList.ForEach(item => _game.WithFullCollection(item.ID));
        _game.Wheel(list.Node.CanvasPosition, -20);
        _game.Wait(1);
        Assert.Contains("2008", Dotted());
        _game.Wheel(list.Node.CanvasPosition, 20);
        _game.Wait(1);
        Assert.Empty(Dotted());

        // Looks at the rows that exist at the moment. Rows are reused while scrolling, so the ids
        // are read afresh on each call.
        List<string> Dotted() => [.. list.Node.GetAllInChildren<RecallItems_RenderItem>().Where(row => row._RedPoint._Notice.Active).Select(row => row._Config.ID)];
    }

    [Fact]
    public void TheFragmentsAssembleTheCharacterOnceExceptionalStudentsAreOpen()
    {
        var characters = CharacterCtrl.Instance;
        _game.WithFullCollection("5001").OpenPopUp<Pop_RecallItems>();
        ClickCharacter();
        // A full collection is not enough: before the required levels are cleared, the click only
        // names that number and 1017 stays locked.
        Assert.Contains(characters.UnlockFuntion_NeedClearLv.ToText(), _game.Toast);
        Assert.False(characters.FindOwnCharacterData("1017").IsUnlock);

        _game.WithClearedLevels(characters.UnlockFuntion_NeedClearLv);
        ClickCharacter();
        Assert.Null(_game.Showing<Pop_RecallItems>());

        // After the restart the same click reports that the character is already owned, which
        // shows that the unlocking was saved.
        _game.KillAndRestart().OpenPopUp<Pop_RecallItems>();
        ClickCharacter();
        Assert.Equal("Msg_CollectionItem_GainedCharacter".ToLanguage(), _game.Toast);

        void ClickCharacter()
        {
            _game.Click(_game.CollectionRow("5001")._Character._Button);
            _game.Wait(0.5);
        }
    }

    [Fact]
    public void ACreatedDrinkJumpsOntoTheBar()
    {
        var bar = _game.EnterDigOffice().WaitFor<Window_TeacherOffice>()._ItemBar;
        var drink = bar.CreateDrink("4001").Node;
        // Lets the jump finish; size and place are checked at rest.
        _game.Wait(2.1);

        Assert.Equal(Vector2.One, drink.Scale);
        Assert.True(bar._RandPosZone.CanvasRect.Contains(drink.CanvasRect.Centre));
    }

    [Fact]
    public void ADrinkShortensAPreparationAndIsKeptWhenThereIsNone()
    {
        const string Teacher = TeacherCharacterCtrl.FirstTeacherID;
        _game.WithTeacherLevels(0).EnterOffice();
        Assert.Null(_game.TryFind("Drink_4001/Cup"));
        _game.WithFinds("4001", 1);
        // A fixed bonus of 10 makes the elapsed time below predictable.
        UseableItemsCtrl.Instance.FindConfig("4001")!.BonusValue = "10";

        Serve();
        Assert.Equal("Msg_UseItemDrink_Fail".ToLanguage(), _game.Toast);
        // A refused drink leaves the popup open and the cup on the bar, so the popup is closed by
        // hand and the same single drink is served again.
        _game.Click(_game.OpenPop!.defaultCloseButton!);
        _game.Wait(0.5);

        _game.WithTeacherLevels(3);
        TeacherCharacterCtrl.Instance.StartPrepare(Teacher, playerActiveWork: true);
        Serve();
        TeacherCharacterCtrl.Instance.GetPrepareTime(Teacher, out var time);
        // 10 comes from the drink, and up to 2 more are allowed for the time that passes while it
        // is served.
        Assert.InRange(time.Elapsed, 10, 12);
        Assert.Null(_game.TryFind("Drink_4001/Cup"));
        _game.KillAndRestart();
        // The restart shows that the used drink was saved as gone.
        Assert.Equal(ItemUseResult.LackForUse, UseableItemsCtrl.Instance.TryUseItem("4001", simulateUse: true));

        void Serve()
        {
            _game.Click("Drink_4001/Cup");
            var pop = _game.WaitFor<Pop_UseItem_Drink>();
            Assert.Equal("UI_Drink_4001".ToLanguage(), pop._Topic.Text);
            _game.Click(pop._UseItem);
            _game.Wait(0.5);
        }
    }
}
