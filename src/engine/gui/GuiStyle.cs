namespace ChalkDays.Engine;

/// <summary>The look of a <see cref="Gui"/> control. The skin's own styles are the ones to start from.</summary>
public sealed record GuiStyle
{
    public static GuiStyle Label { get; } = new() { Align = Alignment.Left };

    public static GuiStyle Button { get; } = new() { Fill = new(0.24f, 0.27f, 0.31f) };

    public static GuiStyle Box { get; } = new() { Fill = new(0, 0, 0, 0.7f) };

    public static GuiStyle TextField { get; } = new() { Fill = Color.White, TextColor = Color.Black };

    public float FontSize { get; init; } = 18;

    public Alignment Align { get; init; } = Alignment.Centre;

    public Color TextColor { get; init; } = Color.White;

    /// <summary>Behind the text, when there is no <see cref="Background"/>.</summary>
    public Color Fill { get; init; } = Color.Clear;

    public Sprite? Background { get; init; }
}
