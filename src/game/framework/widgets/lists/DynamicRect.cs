namespace ChalkDays;

/// <summary>The cell of one list entry, in the content's units.</summary>
public sealed class DynamicRect(Rect rect, int index)
{
    public Rect Rect { get; } = rect;

    public int Index { get; } = index;

    public bool Overlaps(DynamicRect other) => Overlaps(other.Rect);

    public bool Overlaps(Rect other) => Rect.Overlaps(other);

    public override string ToString() =>
        $"index:{Index},x:{Rect.X.ToText()},y:{Rect.Y.ToText()},w:{Rect.Width.ToText()},h:{Rect.Height.ToText()}";
}
