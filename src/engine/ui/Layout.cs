namespace ChalkDays.Engine;

/// <summary>Places its node's active children in lines, each at its own size, whenever they change.</summary>
public abstract class Layout : Component
{
    private bool _stale;

    /// <summary>Between neighbours, across and down.</summary>
    public Vector2 Spacing { get; set; }

    public Edges Padding { get; set; }

    /// <summary>Where the children gather, and how those of different sizes line up.</summary>
    public Alignment Align { get; set; } = Alignment.Centre;

    public Fit Fit { get; set; }

    private protected abstract int PerLine { get; }

    /// <summary>Arranges the children now instead of at the end of the frame.</summary>
    public void Rebuild()
    {
        _stale = true;
        if (!IsDestroyed)
        {
            Arrange([.. Node.Children.Where(child => child.Active && !child.IgnoresLayout).Chunk(Math.Max(1, PerLine))]);
        }

        _stale = false;
    }

    internal void MarkStale()
    {
        if (!_stale)
        {
            _stale = true;
            Node.Scene.RebuildLater(this);
        }
    }

    private protected override void OnAttach()
    {
        Node.Layout = this;
        MarkStale();
    }

    private void Arrange(Node[][] lines)
    {
        var sizes = Array.ConvertAll(lines, Measure);
        var block = sizes.Length == 0
            ? Vector2.Zero
            : new(sizes.Max(size => size.X), sizes.Sum(size => size.Y) + (Spacing.Y * (sizes.Length - 1)));
        Node.Size = Fit.Apply(Node.Size, block + Padding.Total);

        var align = Align.ToPoint();
        var corner = Node.Rect.Min + new Vector2(Padding.Left, Padding.Bottom);
        var room = Node.Size - Padding.Total;
        float top = corner.Y + ((room.Y - block.Y) * align.Y) + block.Y;
        foreach (var (line, size) in lines.Zip(sizes))
        {
            float left = corner.X + ((room.X - size.X) * align.X);
            foreach (var child in line)
            {
                float bottom = top - size.Y + ((size.Y - child.Size.Y) * align.Y);
                child.LocalPosition = new Vector2(left, bottom) + (child.Pivot * child.Size);
                left += child.Size.X + Spacing.X;
            }

            top -= size.Y + Spacing.Y;
        }
    }

    private Vector2 Measure(Node[] line) =>
        new(line.Sum(child => child.Size.X) + (Spacing.X * (line.Length - 1)), line.Max(child => child.Size.Y));
}

/// <summary>Children side by side.</summary>
public sealed class Row : Layout
{
    private protected override int PerLine => int.MaxValue;
}

/// <summary>Children from the top down.</summary>
public sealed class Column : Layout
{
    private protected override int PerLine => 1;
}

/// <summary>Children in rows of a fixed number.</summary>
public sealed class Grid : Layout
{
    public int Columns { get; set; } = 2;

    private protected override int PerLine => Columns;
}
