/*
 * Draws a collection item in one of two layouts, both bound to the row on creation and picked by
 * the item's type at each render.
 */
using ChalkDays.Excavate;
using ChalkDays.RedPoint;

namespace ChalkDays.ItemSystem;

/// <summary>One row of the collection list.</summary>
public sealed class RecallItems_RenderItem : DynamicInfinityItem
{
    /// <summary>Child 0 is the normal layout and child 1 the character's.</summary>
    public DisplayChildSwitchTool _DiffStyle = null!;
    public CollectionItemsInfoRect_Normal _Normal = null!;
    public CollectionItemsInfoRect_Character _Character = null!;
    public RedPointReceiverMeet _RedPoint = null!;

    public ExcavateItemsConig _Config => GetData<ExcavateItemsConig>();

    public CollectableItemsData _State => CollectableItemsCtrl.Instance.FindData(_Config.ID);

    /// <summary>
    /// Extra fragments still count as full: with a need of 10, 10 and 12 pass and 9 does not.
    /// </summary>
    public bool _IsFullCollection => _State.FragmentNumber >= _Config.FragmentNeed;

    public Pop_RecallItems Owner => Node.GetInParents<Pop_RecallItems>()!;

    protected override void OnCreate()
    {
        // Both are set up because the row may show either kind as its data changes.
        _Normal.OnInit(this);
        _Character.OnInit(this);
    }

    protected override void OnRenderer()
    {
        _RedPoint.SetMessage(_Config.ID);
        CollectionItemsInfoRect_ContentBase layout = _Config._ItemType == ExcavateItemType.CharacterFragment
            ? _Character
            : _Normal;
        layout.SwitchOn();
    }
}
