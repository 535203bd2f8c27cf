namespace ChalkDays;

/// <summary>How a canvas of the design's size sits on a screen.</summary>
/// <param name="Aspect">The screen's width over its height.</param>
/// <param name="IsNarrow">The screen is narrower than the canvas, which then matches its width instead of its height.</param>
/// <param name="FullScreenScale">What makes the canvas cover the screen.</param>
/// <param name="FullScreenSize">The canvas at that scale.</param>
public readonly record struct ScreenFit(float Aspect, bool IsNarrow, Vector2 FullScreenScale, Vector2 FullScreenSize)
{
    public static ScreenFit Measure(Vector2 screen, Vector2 reference)
    {
        float aspect = screen.X / screen.Y;
        float scale = screen.X / (screen.Y / Screen.Height * Screen.Width);
        return aspect < reference.X / reference.Y
            ? new(aspect, true, Vector2.One, reference)
            : new(aspect, false, new(scale), Screen.Size * scale);
    }
}
