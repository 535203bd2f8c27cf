namespace ChalkDays.Engine;

/// <summary>A component that draws. A node has at most one, and it draws beneath the node's children.</summary>
public abstract class Graphic : Component
{
    private Color _color = Color.White;

    public Color Color { get => _color; set => Change(ref _color, value); }

    /// <summary>Where in the node's own units it draws, if it knows; else anywhere inside its clip.</summary>
    public virtual Rect? Extent => null;

    /// <summary>For a graphic of scattered parts, where each of them draws, all inside <see cref="Extent"/>.</summary>
    public virtual IReadOnlyList<Rect>? Pieces => null;

    /// <summary>Whether it would put no pixel down as it is, so that the picture need not draw it.</summary>
    internal virtual bool ShowsNothing => false;

    /// <summary>Draws in the node's own units.</summary>
    protected internal abstract void Draw(Painter painter);

    /// <summary>Sets a field that shows in the picture; true when it changed.</summary>
    protected bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }

        field = value;
        Node.Invalidate();
        return true;
    }

    private protected override void OnAttach() =>
        Node.Graphic = Node.Graphic is null ? this : throw new InvalidOperationException($"{Node} already has a graphic.");
}
