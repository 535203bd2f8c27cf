/*
 * Tests the purchase of classroom items: price, level, caps, discounts, locks and the hint hand on
 * the buttons. Some tests click the item's button in the classroom, others call LevelUp directly
 * to try prices that the configuration would not give. They edit the item's configuration row or
 * the balance first, then compare level and learn points afterwards. Level 1 is where an unbought
 * item starts, so one purchase gives level 2.
 */
using ChalkDays.HangupGame;

namespace ChalkDays.Tests.School;

public sealed class ClassroomItemTests : ClassroomTest
{
    private const int Pencil = ClassroomAbilityCtrl.BookTimeItem;

    /// <summary>
    /// The current level plus the levels still allowed, or 0 if the item cannot be levelled: level
    /// 1 with 9 left gives 10. It has to be read before a test changes the level relative to it.
    /// </summary>
    private static int Cap => Items.CanLevelUpToLimit(Pencil, out int left) ? LevelOf(Pencil) + left : 0;

    [Fact]
    public void TheFirstLevelIsAffordableAtOnceWorksAndIsSaved()
    {
        float before = StudentCtrl.Instance.GetBookCreateDelay();
        var button = Game.EnterClassroom().ItemButton(Pencil);
        // The price is read before buying, because the button shows the next level's price
        // afterwards.
        float left = LearnPoints - button._Consume.ToFloat();

        Game.Click(button.Node.Search("Price")!.CanvasPosition);
        // The first click, on the price itself, buys a level; this second one can no longer be
        // paid and only brings up the toast. The balance therefore drops by one price.
        Game.Click(button);
        Game.Wait(0.3);

        Assert.Equal(left, LearnPoints, tolerance: 0.001);
        Assert.True(StudentCtrl.Instance.GetBookCreateDelay() < before);
        Assert.Equal("Msg_HangUpGame_Classroom_ItemLvUpFail_NeedResource".ToLanguage(), Game.Toast);
        Assert.Contains("Lv.2", Game.Texts(button.Node));
        Assert.True(button.Node.Search("Price")!.Grey);
        Game.KillAndRestart();
        Assert.Equal(2, LevelOf(Pencil));
    }

    [Fact]
    public void AHintHandGoesWhenAPopUpCoversItsButton()
    {
        var render = (ClassroomAbilityRender)Game.EnterClassroom().ItemButton(Pencil)._Render;
        render.ShowHandtips(4);
        Game.Wait(0.2);
        Assert.True(render._Handtips.Node.ActiveInHierarchy);

        Game.OpenPopUp<Pop_PlaneBonus>();
        Game.Wait(0.2);

        // The hand must go by itself once a pop-up lies over the classroom.
        Assert.False(render._Handtips.Node.ActiveInHierarchy);
    }

    /// <summary>The hint hand lies whole on the screen and hides no word at any moment of its tap, whichever card has it.</summary>
    [Fact]
    public void AHintHandStaysOnTheScreenAndOffTheWords()
    {
        Game.EnterClassroom();
        var faults = new List<string>();
        foreach (int item in new[] { ClassroomAbilityCtrl.OfflineIncomeItem, Pencil, ClassroomAbilityCtrl.BookValueItem, ClassroomAbilityCtrl.ScoreItem })
        {
            var render = (ClassroomAbilityRender)Game.ItemButton(item)._Render;
            render.ShowHandtips(4);
            var hand = render._Handtips.Node;
            // Ten samples, 0.1 s apart, catch the hand in different phases of its tap.
            for (int moment = 0; moment < 10; moment++)
            {
                Game.Wait(0.1);
                var finger = hand.Search("Finger")!.CanvasRect;
                // The part inside the canvas equals the whole finger only if nothing sticks out.
                if (finger.Intersect(Screen.Canvas) != finger)
                {
                    faults.Add($"{item}: the hand leaves the screen");
                }

                faults.AddRange(CoveredText.In(Game.Scene).Where(found => found.Cover.IsWithin(hand))
                    .Select(found => $"{item}: the hand hides {found.Text.Text}"));
            }

            // Hidden by hand so that it is not still on the screen when the next card is examined.
            hand.Active = false;
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
    }

    [Theory]
    [InlineData("Get", 13)]
    [InlineData("Later", 10)]
    public void TheTenthLevelOffersThreeMoreForNothing(string answer, int level)
    {
        var button = Game.WithItemLevel(Pencil, 9).EnterClassroom().ItemButton(Pencil);
        SetBooks(0);
        // The balance is exactly one price and the desks are empty, so ending at zero shows that
        // the three extra levels cost nothing.
        Player.learnPoint = button._Consume;

        Game.Click(button);
        Game.WaitFor<Pop_LvUpBonus>();
        Game.Click($"Pop_LvUpBonus/{answer}");
        Game.Wait(1);

        Assert.Equal((level, 0, null), (LevelOf(Pencil), LearnPoints, Game.OpenPop));
    }

    [Fact]
    public void ABuyThatStartsBelowTheCapPassesItAndTheNextLeadsToTheOffice()
    {
        // Five levels are bought at a time. Starting at one below the cap, the buy is carried
        // through to cap + 4; the next one starts above the cap, takes no points and opens the
        // office pop-up.
        int cap = Cap;
        var button = Game.WithItemLevel(Pencil, cap - 1).EnterClassroom().ItemButton(Pencil);
        (Config.m_HangupLevelUpTimes, Player.learnPoint) = (5, "1000000000000");

        Game.Click(button);
        string balance = Player.learnPoint;
        Game.Click(button);
        Game.Step(2);

        Assert.Equal((cap + 4, balance), (LevelOf(Pencil), Player.learnPoint));
        Assert.Equal(PopWindowName.Pop_GotoTeacherOffice, Game.OpenPop?.m_PopWindowName);
    }

    [Fact]
    public void ALongBuyKeepsTheLevelsThatItCouldPayAndAnnouncesThemOnce()
    {
        // The placeholder takes the current level, so the steps cost 10, 20 and 30. From 65 that
        // leaves 5, too little for the next 40, and the buy of ten stops at level 4.
        ClassroomAbilityCtrl.GetConfig(Pencil).LvUpConsume = "10*{0}";
        Player.learnPoint = "65";
        var announced = new List<string>();
        EventCentre.AddListener<OnItemLvUpArgs>(GameEventType.OnItemLvUp, args => announced.Add(args.itemLv));

        Items.LevelUp(Pencil, 10, forceUp: false);

        // One announcement with the final level, not one for each level gained.
        Assert.Equal(["4"], announced);
        Assert.Equal("5", Player.learnPoint);
    }

    [Theory]
    [InlineData("0", "0", 2)]
    [InlineData("(5", "100", 1)]
    [InlineData("", "100", 1)]
    public void AFreeLevelNeedsNoBalanceAndABrokenPriceSellsNothing(string formula, string balance, int level)
    {
        Game.ExpectError("does not evaluate");
        ClassroomAbilityCtrl.GetConfig(Pencil).LvUpConsume = formula;
        Player.learnPoint = balance;

        // A price of "0" sells at an empty balance. A formula that cannot be evaluated must not
        // count as free: level and balance stay as they were.
        Items.LevelUp(Pencil, 1, forceUp: false);

        Assert.Equal((level, balance), (LevelOf(Pencil), Player.learnPoint));
    }

    [Fact]
    public void TheDiscountShowsOnTheButtonAtOnce()
    {
        ClassroomAbilityCtrl.GetConfig(Pencil).LvUpConsume = "30";
        var button = Game.EnterClassroom().ItemButton(Pencil);
        // The bonus is a percentage, so 50 brings the price of 30 down to 15. The button exists
        // before the character joins and must update without a step.
        Character.CharacterCtrl.Instance.FindConfig("1011")!.DicLevelData[1].Bonus = "50";

        Game.WithCharacter("1011");

        Assert.Contains("15", Game.Texts(button.Node));
        Assert.False(button.Node.Search("Price")!.Grey);
    }

    [Theory]
    [InlineData(1007, "Robot")]
    [InlineData(1008, "Pointer")]
    public void ALockedItemSellsNothingAndItsCollectorComesWithTheUnlock(int item, string collector)
    {
        var button = Game.EnterClassroom().ItemButton(item);
        // The balance is ample, so the refusal can only come from the lock.
        Player.learnPoint = "1000000000";

        Game.Click(button);
        Game.Wait(0.3);
        Assert.Equal(1, LevelOf(item));
        Assert.NotEmpty(Game.Toast);
        Assert.Null(Game.TryFind($"Collectors/{collector}"));

        // Enough students together with the character meet the conditions of both items, and the
        // same button now sells. The collector must be there as soon as the click is done.
        Game.WithStudents(36).WithCharacter("1008").Click(button);
        Assert.Equal(2, LevelOf(item));
        Assert.NotNull(Game.TryFind($"Collectors/{collector}"));
    }
}
