using System.Diagnostics.CodeAnalysis;

namespace ChalkDays;

public static partial class EngineExtensions
{
    /// <summary>Puts the node on its parent's pivot, unscaled and unturned.</summary>
    public static void InitTransformLocal(this Node node) =>
        (node.LocalPosition, node.Scale, node.Angle) = (Vector2.Zero, Vector2.One, 0);

    /// <summary>Puts the node on its parent's pivot, unscaled. Its angle stays.</summary>
    public static void Reset(this Node? node)
    {
        node?.LocalPosition = Vector2.Zero;
        node?.Scale = Vector2.One;
    }

    /// <summary>In world units.</summary>
    public static void SetPositionX(this Node node, float x) => node.WorldPosition = node.WorldPosition with { X = x };

    public static void SetPositionY(this Node node, float y) => node.WorldPosition = node.WorldPosition with { Y = y };

    public static void SetLocalPositionX(this Node node, float x) => node.LocalPosition = node.LocalPosition with { X = x };

    public static void SetLocalPositionY(this Node node, float y) => node.LocalPosition = node.LocalPosition with { Y = y };

    public static void SetAnchoredPositionX(this Node node, float x) => node.Position = node.Position with { X = x };

    public static void SetAnchoredPositionY(this Node node, float y) => node.Position = node.Position with { Y = y };

    public static void SetAnchoredPositionZero(this Node node) => node.Position = Vector2.Zero;

    /// <summary>Destroys the children, last to first: now, or at the end of the frame.</summary>
    public static void RemoveAllChild(this Node parent, Node? exclude = null, bool isImmediate = false)
    {
        foreach (var child in parent.Children.Where(child => child != exclude).Reverse())
        {
            if (isImmediate)
            {
                child.DestroyNow();
            }
            else
            {
                child.Destroy();
            }
        }
    }

    /// <summary>Switches the graphic's node, if there is a graphic.</summary>
    public static void SetActive(this Graphic? graphic, bool value) => graphic.SetActiveTry(value);

    [return: NotNullIfNotNull(nameof(node))]
    public static Node? SetActiveTry(this Node? node, bool value)
    {
        node?.Active = value;
        return node;
    }

    [return: NotNullIfNotNull(nameof(component))]
    public static T? SetActiveTry<T>(this T? component, bool value)
        where T : Component
    {
        component?.Node.Active = value;
        return component;
    }

    /// <summary>Shows the end of the animator's default state.</summary>
    public static void PlayLastFrame(this Animator? animator)
    {
        if (animator?.Default is { } state)
        {
            animator.Speed = 1;
            animator.Play(state, normalizedTime: 1);
        }
    }
}
