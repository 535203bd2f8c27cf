namespace ChalkDays.Engine;

/// <summary>The pointer in this frame. The left button is also touch 0.</summary>
public static class Input
{
    public const char Escape = '\e';

    /// <summary>On the canvas.</summary>
    public static Vector2 Position => Router.Position;

    /// <summary>In screen units, from the lower left corner.</summary>
    public static Vector2 ScreenPosition => Screen.CanvasToScreen(Position);

    public static Vector2 WorldPosition => Screen.CanvasToWorld(Position);

    /// <summary>The movement since the last frame.</summary>
    public static Vector2 Delta => Router.Delta;

    /// <summary>The button is down, from the frame of <see cref="WentDown"/> to the one before <see cref="WentUp"/>.</summary>
    public static bool IsDown => Router.IsDown;

    public static bool WentDown => Router.WentDown;

    public static bool WentUp => Router.WentUp;

    /// <summary>
    /// The pictures that had been shown when the button last went down (see <see cref="Time.Pictures"/>): a press
    /// that came before a thing was on screen was not made at it, though the window may hand it over later.
    /// </summary>
    public static long PressPicture => Router.PressPicture;

    /// <summary>The turn of the wheel in this frame; positive away from the player.</summary>
    public static float WheelNotches => Router.WheelNotches;

    /// <summary>What receives typing, if anything.</summary>
    public static ITypingHandler? Focus { get => Router.Focus; set => Router.Focus = value; }

    /// <summary>Where the window, or a test, puts what the player does.</summary>
    public static InputQueue Queue => Router.Queue;

    private static PointerRouter Router => Scene.Current.Pointer;

    public static bool WasPressed(EditKey key) => Router.PressedKeys.Contains(key);

    /// <summary>
    /// That key is down. A key is named by the character that it types without Shift, or is <see cref="Escape"/>.
    /// </summary>
    public static bool IsHeld(char key) => Router.HeldKeys.Contains(key);

    public static bool KeyWentDown(char key) => Router.KeysWentDown.Contains(key);

    public static bool KeyWentUp(char key) => Router.KeysWentUp.Contains(key);

    /// <summary>Every hittable node at a canvas point, topmost first, also those that others cover.</summary>
    public static List<Node> HitTest(Vector2 position) => Router.HitTest(position);
}
