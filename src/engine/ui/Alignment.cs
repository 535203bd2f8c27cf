namespace ChalkDays.Engine;

public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Centre,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>The sides on which a node takes the size of what it holds.</summary>
[Flags]
public enum Fit
{
    None = 0,
    Width = 1,
    Height = 2,
    Both = Width | Height,
}

public static class AlignmentExtensions
{
    /// <summary>The point of a rectangle as fractions, from (0, 0) at the lower left.</summary>
    public static Vector2 ToPoint(this Alignment alignment) => new((int)alignment % 3 / 2f, 1 - ((int)alignment / 3 / 2f));

    /// <summary><paramref name="size"/> with the fitted sides taken from <paramref name="content"/>.</summary>
    public static Vector2 Apply(this Fit fit, Vector2 size, Vector2 content) =>
        new(fit.HasFlag(Fit.Width) ? content.X : size.X, fit.HasFlag(Fit.Height) ? content.Y : size.Y);
}
