namespace ChalkDays.Excavate;

public enum ExcavateItemType
{
    Null,
    Collection,
    Ink,
    CharacterFragment,
    Drink,
}

/// <summary>The table of what a dig can turn up.</summary>
public sealed class ExcavateItemsConigs : IJsonHooks
{
    public List<ExcavateItemsConig> excavateItemsConigs = [];

    public OrderedDictionary<string, ExcavateItemsConig> ExcavateItemsDic { get; private set; } = [];

    public void OnAfterDeserialize() => ExcavateItemsDic = excavateItemsConigs.MapBy(row => row.ID);
}

public sealed class ExcavateItemsConig
{
    public string ID = "";
    public string ItemType = "";
    public string ItemName = "";
    public string ResName = "";

    /// <summary>The picture in pop-ups; <see cref="ResName"/> serves when it is empty.</summary>
    public string PopIconResName = "";
    public string Introduce = "";

    // The size on the board, in cells.
    public int BlockX;
    public int BlockY;

    /// <summary>Fragments in a full collection.</summary>
    public int FragmentNeed;

    /// <summary>Prepare points paid for each find.</summary>
    public string BonusValue = "";
    public string RecallID = "";

    public ExcavateItemType _ItemType => (ExcavateItemType)ItemType.ToInt(0);

    public bool IsCollectAble => FragmentNeed > 0;
}
