namespace ChalkDays.Utility;

/// <summary>Lifts a panel above the pop-ups.</summary>
public sealed class UILayerFloat : Component
{
    /// <summary>The component's own node when not set.</summary>
    public Node? RenderNode;

    private const int TopOrder = 201;

    public void FloatToTop(bool floatTop)
    {
        var node = RenderNode ?? Node;
        if (!floatTop)
        {
            node.Subtree(includeInactive: true).FirstOrDefault(lifted => lifted.SortingOrder is not null)?.SortingOrder = null;
            return;
        }

        Node.Active = true;
        if (Node.ActiveInHierarchy)
        {
            node.SortingOrder = TopOrder;
        }
    }
}
