namespace ChalkDays;

/// <summary>The parent of the collectors, through which the items' buttons find them.</summary>
public sealed class ClassroomGameItemPanel : Component
{
    private static readonly RunLocal<ClassroomGameItemPanel?> AwakeInstance = new();

    /// <summary>Those among the children when not set.</summary>
    public ClassroomGameItem[] _Items = [];

    /// <summary>The collector of that item; null when it has none, or the classroom is not shown.</summary>
    public static ClassroomGameItem? Find(string itemID) =>
        AwakeInstance.Value?._Items.FirstOrDefault(item => item.ItemID == itemID.ToInt());

    protected override void OnCreate() =>
        _Items = _Items.Length > 0 ? _Items : [.. Node.GetAllInChildren<ClassroomGameItem>(includeInactive: true)];

    protected override void OnEnable() => AwakeInstance.Value = this;

    protected override void OnDisable()
    {
        if (AwakeInstance.Value == this)
        {
            AwakeInstance.Value = null;
        }
    }
}
