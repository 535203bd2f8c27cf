/*
 * Builds the list of treasures for one board in an object that lives for a single Draw. Its four
 * steps share _chosen and _remaining, and their order matters: the earlier ones claim their places
 * and the last fills what is left. Excavate_Slots places the rows in list order, so the earlier
 * ones find more room.
 */
using ChalkDays.Character;
using ChalkDays.ItemSystem;
using ChalkDays.Utility;

namespace ChalkDays.Excavate;

/// <summary>
/// Chooses what one dig hides: two items of the title's table, perhaps a character fragment, a drink or an unfinished
/// collection, and collections for the rest.
/// </summary>
public sealed class TreasureChoice
{
    public const int MaxTreasures = 4;

    private const int TitleDraws = 2;
    private const int MaxTries = 100;

    private readonly ExcavateGameCtrl _dig = ExcavateGameCtrl.Instance;
    private readonly List<ExcavateItemsConig> _chosen = [];
    /// <summary>
    /// The steps before the filling take at most 2 + 1 + 1 = 4 places, so this does not drop below
    /// zero. Without a fragment, one place is left for a collection.
    /// </summary>
    private int _remaining = MaxTreasures;

    private TreasureChoice()
    {
    }

    public static List<ExcavateItemsConig> Draw()
    {
        var choice = new TreasureChoice();
        choice.AddFromTitle();
        choice.AddCharacterFragment();
        choice.AddDrinkOrUnfinished();
        choice.FillWithCollections();
        return choice._chosen;
    }

    private static bool IsDrinkOrUnfinished(ExcavateItemsConig row) => row._ItemType == ExcavateItemType.Drink
        || (row._ItemType == ExcavateItemType.Collection && !CollectableItemsCtrl.Instance.IsFullCollection(row.ID));

    private void AddFromTitle()
    {
        for (int i = 0; i < TitleDraws; i++)
        {
            // A draw that finds nothing skips Take and so keeps its place, which
            // FillWithCollections uses later.
            if (DrawAvoidingRepeats(DrawFromTitle) is { } row)
            {
                Take(row);
            }
        }
    }

    private ExcavateItemsConig? DrawFromTitle()
    {
        string? id = _dig.GetRandItemByGlobalProfLv();
        var row = _dig.FindConfig(id);
        if (row is null)
        {
            Logger.Error("当前没有合适的物品, ID=" + id);
        }

        return row;
    }

    private void AddCharacterFragment()
    {
        // The chance is rolled only while the character is still locked.
        if (!CharacterCtrl.Instance.FindOwnCharacterData(CollectableItemsCtrl.FragmentCharacterID).IsUnlock
            && ProbabilityTool.Simulation(LocalConfigsCtrl.Instance._GameConfig._ExcavateCreateCharProb))
        {
            Take(_dig.RandExcavateItem(ExcavateItemType.CharacterFragment));
        }
    }

    private void AddDrinkOrUnfinished()
    {
        if (_dig.FindConfigWhere(IsDrinkOrUnfinished) is { Count: > 0 } candidates)
        {
            Take(DrawAvoidingRepeats(() => Dice.Pick(candidates)));
        }
    }

    private void FillWithCollections()
    {
        // Ends even when no row can be drawn, because Take counts down for null as well.
        while (_remaining > 0)
        {
            Take(_dig.RandExcavateItem(ExcavateItemType.Collection, _chosen));
        }
    }

    /// <summary>With too few rows to choose from, it settles for a repeat.</summary>
    private ExcavateItemsConig? DrawAvoidingRepeats(Func<ExcavateItemsConig?> draw)
    {
        var row = draw();
        // One draw above and up to 99 here make 100 in all. A null ends the search at once.
        // Contains compares references, as the row class defines no equality of its own.
        for (int tries = 1; tries < MaxTries && row is not null && _chosen.Contains(row); tries++)
        {
            row = draw();
        }

        return row;
    }

    /// <summary>Uses up one of the dig's places, even when there is nothing to put there.</summary>
    private void Take(ExcavateItemsConig? row)
    {
        _remaining--;
        if (row is not null)
        {
            _chosen.Add(row);
        }
    }
}
