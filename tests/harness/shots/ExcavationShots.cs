/*
 * Pairs shot names with the steps that stage digging, dig results, item collections and the drink
 * offer. Each entry builds its state on the game it is handed, mostly by granting finds or digs
 * before the screen that shows them is opened. The waits choose which moment of an animation or
 * dig is on show. Longer stagings sit in the private helpers, which the entries call with their
 * own game.
 */
using ChalkDays.Excavate;
using ChalkDays.ItemSystem;
using ChalkDays.Teacher;

namespace ChalkDays.Harness;

public sealed class ExcavationShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new(nameof(GameView_Excavate), game => game.EnterDigOffice().StartDig()),
        new("GameView_Excavate.digging", DigHalfway),
        new(nameof(Pop_ExcavateAddTriggerTimes), game =>
        {
            var view = game.EnterDigOffice().StartDig();
            // First throws when no slot has a block with MAXHP 1, so the board must hold at least
            // one.
            game.Click(view._ExcavateGameView._Slots.First(slot => slot._LinkBlock.MAXHP == 1)._LinkBlock);
            game.Click(view._AddTimes);
            game.Wait(2);
        }),
        new("GameView_Excavate.hitsFull", game =>
        {
            game.Click(game.EnterDigOffice().StartDig()._AddTimes);
            game.Wait(0.5);
        }),
        Shot.OfPopUp<Pop_ExcavateFuncLimited>(),
        Shot.OfPopUp<Pop_ExcavateGameTimesAdd>(),
        new(nameof(Pop_ExcavateResult_Point), game => game.WithLastDig("2003", "3002", "2007", "3003").OpenPopUp<Pop_ExcavateResult_Point>()),
        new(nameof(Pop_ExcavateResult_ItemsBonus), game =>
            game.WithFinds("2001", 3).WithLastDig("2001", "3001", "2006", "5001").OpenPopUp<Pop_ExcavateResult_ItemsBonus>()),
        new(nameof(Pop_ItemsCollectionComplete), game =>
        {
            game.WithFullCollection("2002").WithFullCollection("2008").OpenPopUp<Pop_ItemsCollectionComplete>().SetBonus(["2002", "2008"]);
            game.Wait(0.3);
        }),
        new("Pop_ItemsCollectionComplete.flying", game =>
        {
            var pop = game.EnterDigOffice().WithFullCollection("2002").WithFullCollection("2008").WithFinds("4001", 3).WithFinds("4002", 1)
                .OpenPopUp<Pop_ItemsCollectionComplete>();
            // The bonus is set before the button is clicked, and the short wait ends at 0.25
            // seconds, while the items are still in flight.
            pop.SetBonus(["2002", "2008"]);
            game.Click(pop._Button);
            game.Wait(0.25);
        }),
        new(nameof(Pop_RecallItems), game => game.WithFullCollection("2003").WithFinds("2001", 3).WithFinds("5001", 6).OpenPopUp<Pop_RecallItems>()),
        new("Pop_RecallItems.recall", game => Recall(game, "2003", clicks: 1)),
        new("Pop_RecallItems.recallEnd", game => Recall(game, "2008", clicks: 9)),
        new(nameof(Pop_UseItem_Drink), game => OfferDrink(game)),
        new("Window_TeacherOffice.drink", game =>
        {
            game.Click(OfferDrink(game)._UseItem);
            game.Wait(0.8);
        }),
    ];

    /// <summary>
    /// Leaves the offer open and returns it, so one shot shows it and another clicks its use
    /// button. The drinks are granted and teacher preparation started before the cup is clicked.
    /// </summary>
    private static Pop_UseItem_Drink OfferDrink(Game game)
    {
        game.EnterDigOffice().WithFinds("4001", 3).WithFinds("4002", 1);
        TeacherCharacterCtrl.Instance.StartPrepare(TeacherCharacterCtrl.FirstTeacherID, playerActiveWork: true);
        game.Click("Drink_4002/Cup");
        return game.WaitFor<Pop_UseItem_Drink>();
    }

    private static void DigHalfway(Game game)
    {
        var board = game.EnterDigOffice().StartDig()._ExcavateGameView;
        var treasures = board._ExcavateTreasuresInstance;
        game.DigUp(treasures[0]);
        game.Wait(3);
        // FindAll gathers the slots before the first click, so blocks changed by the clicks cannot
        // alter the choice. A slot with MAXHP 2 in row 2 meets both tests but is clicked once.
        board._Slots.FindAll(slot => slot._LinkBlock.MAXHP == 2 || slot._IndexPos.Y == 2).ForEach(game.Click);
        // The second treasure gets one second against three for the first, so the two are caught
        // at different stages.
        game.DigUp(treasures[1]);
        game.Wait(1);
    }

    /// <summary>
    /// The collection is filled before the pop-up opens, and its row is selected before any line is
    /// advanced. The clicks count sets how far the dialogue runs: 1 for the recall shot, 9 for its
    /// end.
    /// </summary>
    private static void Recall(Game game, string itemID, int clicks)
    {
        game.WithFullCollection(itemID).OpenPopUp<Pop_RecallItems>();
        game.Click(game.CollectionRow(itemID)._Normal._Button);
        game.Wait(0.3);
        for (int i = 0; i < clicks; i++)
        {
            game.NextRecallLine();
        }
    }
}
