/*
 * Copying takes two passes that share one map from each original object to its twin. CopyTree
 * first rebuilds the nodes and attaches an unfilled component for each original one; CopyMembers
 * then fills the components. The order matters, because a component may refer to a node or
 * component that comes later in the tree and needs its twin by then. References that lead out of
 * the subtree stay as they are.
 */
using System.Collections;

namespace ChalkDays.Engine;

/// <summary>Copies a live subtree onto a workbench: its nodes, its components, and all that a template could have set.</summary>
internal sealed class NodeCopier
{
    private readonly Dictionary<object, object> _twins = new(ReferenceEqualityComparer.Instance);

    public Node Copy(Node original)
    {
        var copy = CopyTree(original, Node.Workbench());
        foreach (var (source, twin) in _twins.Where(pair => pair.Key is Component))
        {
            CopyMembers(source, twin);
        }

        return copy;
    }

    private Node CopyTree(Node from, Node parent)
    {
        var to = new Node(from.Name, parent);
        _twins[from] = to;
        foreach (var component in from.Components)
        {
            _twins[component] = to.Attach(component.GetType());
        }

        to.AnchorMin = from.AnchorMin;
        to.AnchorMax = from.AnchorMax;
        to.Pivot = from.Pivot;
        to.Position = from.Position;
        to.SizeDelta = from.SizeDelta;
        to.Scale = from.Scale;
        to.Angle = from.Angle;
        to.Alpha = from.Alpha;
        to.Grey = from.Grey;
        to.Clips = from.Clips;
        to.SortingOrder = from.SortingOrder;
        to.Hittable = from.Hittable;
        to.HitMargin = from.HitMargin;
        to.IgnoresPointer = from.IgnoresPointer;
        to.IgnoresLayout = from.IgnoresLayout;
        to.Active = from.Active;
        foreach (var child in from.Children)
        {
            CopyTree(child, to);
        }

        return to;
    }

    private object CopyMembers(object from, object to)
    {
        foreach (var member in TemplateMember.Of(from.GetType()))
        {
            // The twin keeps its own Signal object and only gains the wired calls, each aimed at
            // its target's twin if the target lies in the subtree.
            if (member.Get(from) is Signal signal)
            {
                ((Signal)member.Get(to)!).Wired.AddRange(signal.Wired.Select(call => call with { Target = (Component)Map(call.Target)! }));
            }
            else if (IsCopied(TemplateMember.ItemTypeOf(member.Type) ?? member.Type))
            {
                member.Set(to, Map(member.Get(from)));
            }
        }

        return to;
    }

    /// <summary>
    /// Members of other types keep what the new component gave them. For an array or a list, the
    /// caller passes the item type.
    /// </summary>
    private static bool IsCopied(Type type) =>
        type.IsValueType || TemplateMember.IsReference(type) || TemplateMember.IsRecord(type)
        || type == typeof(string) || type == typeof(Sprite) || type == typeof(Template) || type == typeof(Font)
        || type.GetMethod("Parse", [typeof(string)]) is not null;

    /// <summary>
    /// Twins are tried first. A list becomes a new collection with each item mapped, so [inner
    /// node, outer node] gives [twin, outer node]. Records are made anew and not entered in the
    /// map, so two members that share a record get separate copies.
    /// </summary>
    private object? Map(object? value) => value switch
    {
        null => null,
        _ when _twins.TryGetValue(value, out object? twin) => twin,
        IList list => TemplateMember.Collect(list.GetType(), list.Cast<object?>().Select(Map)),
        _ when TemplateMember.IsRecord(value.GetType()) =>
            CopyMembers(value, Activator.CreateInstance(value.GetType(), nonPublic: true)!),
        _ => value,
    };
}
