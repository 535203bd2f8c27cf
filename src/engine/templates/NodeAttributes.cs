/*
 * Applies one template attribute, given as text, to a node: the exact name picks a setter, which
 * parses the value as it runs.
 */
using static ChalkDays.Engine.TemplateValues;

namespace ChalkDays.Engine;

/// <summary>The attributes that every node element takes.</summary>
internal static class NodeAttributes
{
    /// <summary>False when the attribute is not one of a node.</summary>
    public static bool Apply(Node node, string attribute, string value)
    {
        // This only picks the action. An unknown name gives null, so its value is not parsed and
        // the node stays untouched.
        Action? set = attribute switch
        {
            "name" => () => node.Name = value,
            "at" => () => node.Position = Parse<Vector2>(value),
            "size" => () => node.SizeDelta = Parse<Vector2>(value),
            "anchor" => () => node.AnchorMin = node.AnchorMax = Point(value),
            "pivot" => () => node.Pivot = Point(value),
            "dock" => () => node.AnchorMin = node.AnchorMax = node.Pivot = Point(value),
            "stretch" => () => Stretch(node, Parse<Edges>(value)),
            "scale" => () => node.Scale = Parse<Vector2>(value),
            "angle" => () => node.Angle = Parse<float>(value),
            "alpha" => () => node.Alpha = Parse<float>(value),
            "grey" => () => node.Grey = Parse<bool>(value),
            "active" => () => node.Active = Parse<bool>(value),
            "clip" => () => node.Clips = Parse<bool>(value),
            "order" => () => node.SortingOrder = Parse<int?>(value),
            "hit" => () => node.Hittable = Parse<bool>(value),
            "hitMargin" => () => node.HitMargin = Parse<float>(value),
            "ignorePointer" => () => node.IgnoresPointer = Parse<bool>(value),
            "ignoreLayout" => () => node.IgnoresLayout = Parse<bool>(value),
            _ => null,
        };
        set?.Invoke();
        return set is not null;
    }

    /// <summary>
    /// The first character decides the form: a letter means an Alignment name, anything else, such
    /// as a digit or minus sign, a vector.
    /// </summary>
    private static Vector2 Point(string value) =>
        char.IsLetter(value[0]) ? Parse<Alignment>(value).ToPoint() : Parse<Vector2>(value);

    private static void Stretch(Node node, Edges inset)
    {
        node.Stretch();
        node.SizeDelta = -inset.Total;
        // The pivot counts as it stands at this moment. With left 10, bottom 5, a Total of (40,
        // 20) and a pivot of (0.5, 0.5), the position is (10 - 20, 5 - 10) = (-10, -5).
        node.Position = new Vector2(inset.Left, inset.Bottom) - (inset.Total * node.Pivot);
    }
}
