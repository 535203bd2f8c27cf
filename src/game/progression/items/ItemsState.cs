/*
 * Keeps the player's drinks and collections in two forms: ordered dictionaries for lookup by ID
 * during play, and plain lists for the save file. Loading builds the dictionaries from the lists,
 * and saving builds the lists from the dictionaries. Game code should therefore change the
 * dictionaries, since an edit to the lists is overwritten at the next save.
 */
namespace ChalkDays.ItemSystem;

/// <summary>The saved drinks and collections.</summary>
public sealed class ItemsState : IJsonHooks
{
    public List<UseableItemsData> _UseableItems = [];
    public List<CollectableItemsData> _CollectableItems = [];

    public static ItemsState Current => LocalDataCtrl.Instance._PlayState.ItemsState;

    public OrderedDictionary<string, UseableItemsData> _UseableItemsDic { get; private set; } = [];

    public OrderedDictionary<string, CollectableItemsData> _CollectableItemsDic { get; private set; } = [];

    public void OnAfterDeserialize()
    {
        _UseableItemsDic = _UseableItems.MapBy(item => item.ID);
        _CollectableItemsDic = _CollectableItems.MapBy(item => item.ID);
    }

    public void OnBeforeSerialize()
    {
        _UseableItems = _UseableItemsDic.ToRows();
        _CollectableItems = _CollectableItemsDic.ToRows();
    }
}

public abstract class BaseItemData
{
    /// <summary>
    /// Must match the key the record is stored under, because loading rebuilds the keys from it.
    /// </summary>
    public string ID = "";
}

public sealed class UseableItemsData : BaseItemData
{
    public int Count;
}

public sealed class CollectableItemsData : BaseItemData
{
    /// <summary>
    /// May exceed the number needed, since finds go on adding; GetFragCollectInfo clamps it for
    /// display and for the test of completeness.
    /// </summary>
    public int FragmentNumber;

    /// <summary>The player has been told that the collection is complete.</summary>
    public bool HasNoticeRecall;
}
