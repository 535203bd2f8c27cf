using ChalkDays.Teacher;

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
    public UseableItemsData FindData(string itemID) => _UseableItemDatas.GetOrMake(itemID, static id => new() { ID = id });

    public UseableItemsConfig? FindConfig(string itemID) =>
        LocalConfigsCtrl.Instance._UseableItemsConfigs._Dic.GetValueOrDefault(itemID);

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

    /// <param name="itemID">The item.</param>
    /// <param name="simulateUse">Only tell what would happen.</param>
    public ItemUseResult TryUseItem(string itemID, bool simulateUse)
    {
        if (!ReleaseItem(itemID, 1, changeData: false))
        {
            return ItemUseResult.LackForUse;
        }

        if (!UseItem(itemID, simulateUse))
        {
            return ItemUseResult.Fail;
        }

        if (!simulateUse)
        {
            ReleaseItem(itemID, 1, changeData: true);
            EventCentre.Broadcast(GameEventType.OnUseItemSuc, new OnUseItemSucArgs(itemID));
            LocalDataCtrl.Instance.SaveAll();
        }

        return ItemUseResult.Suc;
    }

    /// <summary>The item's effect alone: nothing is taken from the player.</summary>
    public bool UseItem(string itemID, bool simulateUse) =>
        FindConfig(itemID) is { _ItemFuncType: ItemFuncType.Drink } drink && UseDrink(drink, simulateUse);

    /// <summary>Serves the teacher with the most preparation left. False when nobody prepares.</summary>
    public bool UseDrink(UseableItemsConfig drink, bool simulateUse)
    {
        if (!TeacherCharacterCtrl.Instance.GetPreparingTimeLargest(out string teacherID))
        {
            return false;
        }

        if (!simulateUse)
        {
            TeacherCharacterCtrl.Instance.ReleaseTeacherPrepareTime(teacherID, GetDrinkItemRelaseTime(drink.ID));
            EventCentre.Broadcast(GameEventType.OnUseDrink, new OnUseDrinkArgs(drink.ID, teacherID));
        }

        return true;
    }

    protected override void Initialize()
    {
    }

    protected override void OnGameStart()
    {
    }
}
