using ChalkDays.Excavate;

namespace ChalkDays.ItemSystem;

/// <summary>Counts the fragments that digs turn up, and knows which collections are complete.</summary>
public sealed class CollectableItemsCtrl : BaseCtrl<CollectableItemsCtrl>
{
    /// <summary>The exceptional student whom the character fragments make up.</summary>
    public const string FragmentCharacterID = "1017";

    /// <summary>The collections in display order: the character, the complete ones, the others.</summary>
    public List<ExcavateItemsConig> _PopList { get; private set; } = [];

    public ExcavateItemsConig? FindConfig(string itemID) => ExcavateGameCtrl.Instance.FindConfig(itemID);

    /// <summary>The item's saved record, made if need be.</summary>
    public CollectableItemsData FindData(string itemID) =>
        ItemsState.Current._CollectableItemsDic.GetOrMake(itemID, static id => new() { ID = id });

    /// <summary>A drink also gives one drink to use, whatever the count. The caller saves.</summary>
    public void AddExcavateItemFrag(string itemID, int appendCount)
    {
        var data = FindData(itemID);
        data.FragmentNumber = Math.Max(data.FragmentNumber, 0) + appendCount;
        if (FindConfig(itemID) is not { } config)
        {
            return;
        }

        if (config._ItemType == ExcavateItemType.Drink)
        {
            UseableItemsCtrl.Instance.AddItem(itemID, 1);
        }

        if (config.IsCollectAble && IsFullCollection(itemID))
        {
            EventCentre.Broadcast(GameEventType.OnItemFragFullCollected, new OnItemFragFullCollectedArgs(itemID));
        }

        EventCentre.Broadcast(GameEventType.OnAddItemFrag, new OnAddItemFragArgs(itemID));
    }

    /// <summary>The prepare points that one find of the item pays.</summary>
    public int GetExcavatGeteItemBonus(string itemID) => FindConfig(itemID)?.BonusValue.ToInt(0) ?? 0;

    /// <summary>The fragments collected, which are never more than those needed.</summary>
    public (int Collected, int Needed) GetFragCollectInfo(string itemID)
    {
        int needed = Math.Max(FindConfig(itemID)?.FragmentNeed ?? 0, 0);
        return (Math.Clamp(FindData(itemID).FragmentNumber, 0, needed), needed);
    }

    /// <exception cref="KeyNotFoundException">The item has no row.</exception>
    public bool IsCollectAble(string itemID) =>
        FindConfig(itemID)?.IsCollectAble ?? throw new KeyNotFoundException("Null Config Error ");

    /// <summary>Also true for an item that is not collected at all.</summary>
    public bool IsFullCollection(string itemID)
    {
        var (collected, needed) = GetFragCollectInfo(itemID);
        return collected >= needed;
    }

    /// <summary>True once for each complete collection: asking counts as telling the player.</summary>
    public bool NeedPopRecallNotice(string itemID)
    {
        if (!IsCollectAble(itemID) || !IsFullCollection(itemID) || FindData(itemID).HasNoticeRecall)
        {
            return false;
        }

        FindData(itemID).HasNoticeRecall = true;
        return true;
    }

    public void RefreshPopNeedList() => _PopList =
    [
        .. ExcavateGameCtrl.Instance.FindConfigWhere(row => row._ItemType == ExcavateItemType.CharacterFragment),
        .. ExcavateGameCtrl.Instance.FindConfigWhere(row => row._ItemType == ExcavateItemType.Collection)
            .OrderBy(row => !IsFullCollection(row.ID)),
    ];

    protected override void Initialize()
    {
    }

    protected override void OnGameStart() => RefreshPopNeedList();
}
