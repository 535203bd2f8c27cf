/*
 * Takes a snapshot of a node's active flag, sorting order and pointer flag in the constructor,
 * overrides all three, and writes the snapshot back in Restore.
 */
namespace ChalkDays.GuideSystem;

/// <summary>An element that is lifted above the mask, and how it was before.</summary>
internal sealed class GuideHightlight
{
    private readonly Node _target;
    private readonly bool _IsActivePrev;
    private readonly int? _orderPrev;
    private readonly bool _ignoredPointerPrev;

    public GuideHightlight(Node target, int order, bool interactable)
    {
        (_target, _IsActivePrev, _orderPrev, _ignoredPointerPrev) = (target, target.Active, target.SortingOrder, target.IgnoresPointer);
        target.Active = true;
        target.SortingOrder = order;
        // Or-ing can only add the ignore flag, so a node that already ignored the pointer stays
        // so.
        target.IgnoresPointer |= !interactable;
    }

    public void Restore() =>
        (_target.Active, _target.SortingOrder, _target.IgnoresPointer) = (_IsActivePrev, _orderPrev, _ignoredPointerPrev);
}
