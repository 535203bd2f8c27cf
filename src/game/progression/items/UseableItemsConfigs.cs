namespace ChalkDays.ItemSystem;

public enum ItemFuncType
{
    Drink,
}

/// <summary>The table of items that can be used.</summary>
public sealed class UseableItemsConfigs : IJsonHooks
{
    public List<UseableItemsConfig> useableItemsConfigs = [];

    public OrderedDictionary<string, UseableItemsConfig> _Dic { get; private set; } = [];

    public void OnAfterDeserialize() => _Dic = useableItemsConfigs.MapBy(row => row.ID);
}

public sealed class UseableItemsConfig
{
    public string ID = "";
    public string ItemName = "";
    public string ResName = "";
    public string ItemFuncType = "";

    /// <summary>A format text with "{0}" for a teacher's name.</summary>
    public string UseIntroduce = "";

    /// <summary>For a drink, the seconds of preparation that it saves.</summary>
    public string BonusValue = "";

    public ItemFuncType _ItemFuncType => (ItemFuncType)ItemFuncType.ToInt(0);
}
