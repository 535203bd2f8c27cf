namespace ChalkDays;

public static partial class ExtendMethod
{
    /// <summary>The node's scaled size in world units, centred on its world position whatever its pivot.</summary>
    public static Rect WorldRect(this Node node) =>
        Rect.Around(node.WorldPosition, Screen.CanvasToWorld(node.SizeDelta * node.WorldScale));

    /// <summary>Whether the two world rectangles share an area; touching edges do not count.</summary>
    /// <param name="allowInverse">A mirrored node counts with the area that it covers.</param>
    public static bool Overlaps(this Node a, Node b, bool allowInverse = false)
    {
        return Area(a.WorldRect()).Overlaps(Area(b.WorldRect()));

        Rect Area(Rect rect) => allowInverse ? Rect.Around(rect.Centre, Vector2.Abs(rect.Size)) : rect;
    }

    public static Vector2 GetRandomWorldPoint(this Node node)
    {
        var area = node.CanvasRect;
        return Screen.CanvasToWorld(new(Dice.Range(area.X, area.Right), Dice.Range(area.Y, area.Top)));
    }

    /// <summary>Where a world point lies on a node that covers the screen, from that node's middle.</summary>
    public static Vector2 WorldToCanvas(this Node canvas, Vector2 worldPosition) =>
        Screen.WorldToCanvas(worldPosition) * (canvas.Size / Screen.Size);

    /// <summary>Calls the action on each child; it may move or destroy them.</summary>
    public static void ForeachChild(this Node? parent, Action<Node>? action)
    {
        if (parent is not null && action is not null)
        {
            Array.ForEach([.. parent.Children], action);
        }
    }

    /// <summary>Visits everything below a node. Answering true skips the later siblings of the visited node.</summary>
    public static void ForeachAllSub(this Node? parent, Func<Node, bool>? setter)
    {
        if (parent is null || setter is null || parent.Children.Count == 0)
        {
            Logger.Error(
                parent is null ? "ForeachAllSub-NoParent" : setter is null ? "ForeachAllSub-NoSetter" : "ForeachAllSub-NoChild");
            return;
        }

        var pending = new Stack<Node>([parent]);
        while (pending.TryPop(out var node))
        {
            foreach (var child in node.Children.ToArray())
            {
                pending.Push(child);
                if (setter(child))
                {
                    break;
                }
            }
        }
    }
}
