namespace ChalkDays.Engine;

/// <summary>An upright box grown by a radius, so that one test serves circles and boxes.</summary>
internal readonly record struct Shape(Vector2 Centre, Vector2 HalfSize, float Radius)
{
    public bool Touches(in Shape other)
    {
        float reach = Radius + other.Radius;
        return Vector2.Max(Gap(other), Vector2.Zero).LengthSquared() <= reach * reach;
    }

    /// <summary>The shortest way out of <paramref name="other"/>.</summary>
    public Vector2 NormalFrom(in Shape other)
    {
        var gap = Gap(other);
        var normal = gap is { X: > 0, Y: > 0 } ? Vector2.Normalize(gap) : gap.X >= gap.Y ? Vector2.UnitX : Vector2.UnitY;
        return Vector2.CopySign(normal, Centre - other.Centre);
    }

    private Vector2 Gap(in Shape other) => Vector2.Abs(Centre - other.Centre) - HalfSize - other.HalfSize;
}
