namespace ChalkDays.Engine;

/// <summary>
/// The one screen that the game sees, whatever the window's size. There are three spaces, all with y up: canvas (origin
/// in the middle), screen (the same units from the lower left corner) and world (the canvas in units of 64).
/// </summary>
public static class Screen
{
    public const int Width = 1136;
    public const int Height = 640;
    public const float UnitsPerWorldUnit = 64;

    public static Vector2 Size => new(Width, Height);

    public static Rect Canvas => Rect.Around(Vector2.Zero, Size);

    public static Vector2 CanvasToScreen(Vector2 canvas) => canvas + (Size / 2);

    public static Vector2 ScreenToCanvas(Vector2 screen) => screen - (Size / 2);

    public static Vector2 CanvasToWorld(Vector2 canvas) => canvas / UnitsPerWorldUnit;

    public static Vector2 WorldToCanvas(Vector2 world) => world * UnitsPerWorldUnit;
}
