namespace ChalkDays.ItemSystem;

public enum ItemUseResult
{
    Null,
    NullData,
    LackForUse,
    ReleaseFail,
    Suc,
    Fail,
}

/// <summary>Keeps the player's drinks, each of which cuts a teacher's preparation short.</summary>
public sealed class UseableItemsCtrl : BaseCtrl<UseableItemsCtrl>
{
    public OrderedDictionary<string, UseableItemsData> _UseableItemDatas => ItemsState.Current._UseableItemsDic;

    /// <summary>The item's saved record, made if need be.</summary>
    public UseableItemsData FindData(string itemID) => _UseableItemDatas.FindOrAdd(itemID);

    public UseableItemsConfig? FindConfig(string itemID) => LocalConfigsCtrl.Instance._UseableItemsConfigs._Dic.GetValueOrDefault(itemID);

    /// <summary>The seconds of preparation that the drink saves.</summary>
    public int GetDrinkItemRelaseTime(string itemID) => FindConfig(itemID)?.BonusValue.ToInt(0) ?? 0;

    /// <summary>The caller saves.</summary>
    public void AddItem(string itemID, int count)
    {
        FindData(itemID).Count += count;
        EventCentre.Broadcast(GameEventType.OnAddItem, new OnAddItemArgs(itemID));
    }

    /// <summary>Whether the player holds that many. They are taken only with <paramref name="changeData"/>.</summary>
    public bool ReleaseItem(string itemID, int useCount, bool changeData)
    {
        var data = FindData(itemID);
        bool enough = data.Count >= useCount;
        if (enough && changeData)
        {
            data.Count -= useCount;
        }

        return enough;
    }

    protected override void Initialize()
    {
    }

    protected override void OnGameStart()
    {
    }
}
