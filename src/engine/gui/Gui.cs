using System.Numerics;

namespace ChalkDays.Engine;

/// <summary>
/// An immediate-mode GUI for developers' panels: a <see cref="GuiLayer"/> calls these in every frame, and what it no longer
/// asks for disappears. Rectangles are measured from the top left corner of the screen or scroll view, with y down.
/// </summary>
public static class Gui
{
    private static readonly RunLocal<GuiLayer?> Drawing = new();

    /// <summary>Scales the rectangles of the controls that follow. It is the identity at the start of a frame.</summary>
    public static Matrix3x2 Matrix { get => Layer.Matrix; set => Layer.Matrix = value; }

    internal static GuiLayer Layer => Drawing.Value ?? throw new InvalidOperationException("No GUI layer is drawing.");

    public static void Label(Rect rect, string text, GuiStyle? style = null) =>
        Layer.Next<GuiText>(rect).Show(text, style ?? GuiStyle.Label);

    public static void Box(Rect rect, GuiStyle? style = null) => Label(rect, "", style ?? GuiStyle.Box);

    /// <returns>Whether it has been clicked since the last frame.</returns>
    public static bool Button(Rect rect, string text, GuiStyle? style = null)
    {
        var button = Layer.Next<GuiButton>(rect);
        button.Show(text, style ?? GuiStyle.Button);
        return button.TakeClick();
    }

    /// <returns>The text after the typing since the last frame.</returns>
    public static string TextField(Rect rect, string text) => Layer.Next<GuiField>(rect).Exchange(text);

    /// <summary>The controls up to <see cref="EndScrollView"/> lie on content of that size.</summary>
    /// <returns>How far the content is scrolled, to be passed in again in the next frame.</returns>
    public static Vector2 BeginScrollView(Rect rect, Vector2 scrolled, Vector2 contentSize) =>
        Layer.BeginScrollView(rect, scrolled, contentSize);

    public static void EndScrollView() => Layer.EndScrollView();

    internal static void Draw(GuiLayer layer, Action? controls)
    {
        Drawing.Value = layer;
        Logger.Guard(controls);
        Drawing.Value = null;
    }
}
