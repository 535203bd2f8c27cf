using ChalkDays.Excavate;
using ChalkDays.ItemSystem;
using ChalkDays.Teacher.Professional;

namespace ChalkDays.Harness;

/// <summary>Ways to play the dig, and to fill the collections without it.</summary>
public static class ExcavationStates
{
    /// <summary>
    /// Goes to the office with the first title, which opens the dig, and lets the toasts of the way there fade.
    /// </summary>
    public static Game EnterDigOffice(this Game game)
    {
        game.WithTeacherLevels(TeacherProfessionalCtrl.Instance.RowOf(0)!.PUnlockNextCondition.ToInt()).EnterOffice();
        game.Wait(2);
        return game;
    }

    /// <summary>Clicks the office's dig button.</summary>
    public static GameView_Excavate StartDig(this Game game)
    {
        game.Click(game.Showing<ExcavateEntryButton>()!._Button);
        return game.WaitFor<GameView_Excavate>();
    }

    /// <summary>Clicks the blocks over a treasure until it lies free, topping the hits up so that they last.</summary>
    public static void DigUp(this Game game, ExcavateTreasure treasure)
    {
        var board = game.Showing<Excavate_Slots>()!;
        foreach (var block in treasure._SlotsOver.Select(cell => board.BlockAt(cell)!))
        {
            for (int hits = block.HP; hits > 0; hits--)
            {
                ExcavateGameCtrl.Instance.AddHandleTimes(1, showMessage: false);
                game.Click(block);
            }
        }
    }

    /// <summary>Gives that many finds of an item, as digs would.</summary>
    public static Game WithFinds(this Game game, string itemID, int count)
    {
        ExcavateGameCtrl.Instance.AddListFragBonus([.. Enumerable.Repeat(itemID, count)]);
        return game;
    }

    public static Game WithFullCollection(this Game game, string itemID) =>
        game.WithFinds(itemID, CollectableItemsCtrl.Instance.FindConfig(itemID)!.FragmentNeed);

    /// <summary>Makes these the finds of the last dig, with their fragments paid.</summary>
    public static Game WithLastDig(this Game game, params string[] itemIDs)
    {
        var found = ExcavateGameCtrl.Instance._ExcavateTreasuresBonusID;
        found.Clear();
        found.AddRange(itemIDs);
        ExcavateGameCtrl.Instance.AddListFragBonus(found);
        return game;
    }

    /// <summary>The row that shows an item in the open collection list.</summary>
    public static RecallItems_RenderItem CollectionRow(this Game game, string itemID) =>
        game.Scene.Root.GetAllInChildren<RecallItems_RenderItem>().Single(row => row._Config.ID == itemID);

    /// <summary>Clicks on in a recall scene.</summary>
    public static void NextRecallLine(this Game game)
    {
        game.Click(Vector2.Zero);
        game.Wait(0.3);
    }
}
