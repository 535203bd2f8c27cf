namespace ChalkDays;

/// <summary>
/// Where and how the tutorial's hand taps the node that holds this one: its pivot is the fingertip, and its rectangle and
/// turn are those of the hand's picture. A node without one is tapped by the hand at its own size.
/// </summary>
public class HandPlace : Component
{
    /// <summary>The hand's pose, at rest: a pulse of this node is not copied.</summary>
    public HandPose Pose => new(Node.WorldPosition, Node.Rect.Height * (Node.Parent?.WorldScale.Y ?? 1), Node.WorldAngle);
}

/// <summary>Where the tutorial's hand taps, in world units, and the height and turn of its picture on the canvas.</summary>
/// <param name="Height">In canvas units; the picture's own height when null.</param>
/// <param name="Angle">In degrees; the hand's own turn when null.</param>
public readonly record struct HandPose(Vector2 Place, float? Height = null, float? Angle = null);
