namespace ChalkDays.Engine;

/// <summary>A touch between two triggers.</summary>
/// <param name="Other">The trigger that was touched.</param>
/// <param name="Normal">Of length 1, from the other trigger towards the own one; zero when the contact ends.</param>
public readonly record struct Contact(Trigger Other, Vector2 Normal);

/// <summary>A component that hears, on the fixed step, what the trigger on its own node touches.</summary>
public interface IContactHandler
{
    void OnContactEnter(Contact contact)
    {
    }

    /// <summary>On every later step while the contact lasts.</summary>
    void OnContactStay(Contact contact)
    {
    }

    /// <summary>The two have parted, or the other trigger is no longer live.</summary>
    void OnContactExit(Contact contact)
    {
    }
}

/// <summary>An area that others can touch and <see cref="Contacts.InCircle"/> can find. It pushes nothing aside.</summary>
public abstract class Trigger : Component
{
    /// <summary>The place on the canvas as of the last step.</summary>
    internal Shape Shape { get; set; }

    internal List<Trigger> Touching { get; } = [];

    internal abstract Shape Measure();

    protected override void OnEnable() => Contacts.Current.Join(this);

    protected override void OnDisable() => Contacts.Current.Leave(this);
}

/// <summary>The upright box around the node's rectangle.</summary>
public sealed class BoxTrigger : Trigger
{
    internal override Shape Measure()
    {
        var box = Node.CanvasRect;
        return new(box.Centre, box.Size / 2, 0);
    }
}

/// <summary>A circle around the middle of the node's rectangle.</summary>
public sealed class CircleTrigger : Trigger
{
    /// <summary>In the node's units; 0 for the largest circle inside the rectangle.</summary>
    public float Radius { get; set; }

    internal override Shape Measure()
    {
        var (rect, matrix) = (Node.Rect, Node.CanvasMatrix);
        float radius = Radius > 0 ? Radius : Math.Min(rect.Width, rect.Height) / 2;
        return new(Vector2.Transform(rect.Centre, matrix), Vector2.Zero, radius * Math.Max(matrix.X.Length(), matrix.Y.Length()));
    }
}
