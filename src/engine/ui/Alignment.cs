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
    /// <remarks>
    /// A label asks this each time it is measured or drawn. <see cref="Enum.HasFlag"/> boxes both of its enums in code that
    /// is not yet optimised, which is all of a debug build and a release build's first frames, so the flags are tested by
    /// hand.
    /// </remarks>
    public static Vector2 Apply(this Fit fit, Vector2 size, Vector2 content) =>
        new((fit & Fit.Width) != 0 ? content.X : size.X, (fit & Fit.Height) != 0 ? content.Y : size.Y);
}
