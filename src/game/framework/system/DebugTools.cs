/*
 * Writes developers' messages to the game's log and draws short-lived outlines on the canvas. The
 * coloured and error variants end in Log or LogError, which are where Enable is checked. An
 * outline is a node of its own that a delayed call destroys.
 */
namespace ChalkDays;

/// <summary>Log lines and outlines for developers, which can all be switched off at once.</summary>
public static class DebugTools
{
    private static readonly RunLocal<bool> Switch = new(() => true);

    public static bool Enable { get => Switch.Value; set => Switch.Value = value; }

    public static Color defaultColor => new(0.2f, 0.5f, 0.2f);

    public static void Log(object? message, object? context = null)
    {
        if (Enable)
        {
            Logger.Info((context is null ? "{0}" : "{0} ({1})").Fill(message, context));
        }
    }

    public static void LogError(object? message)
    {
        if (Enable)
        {
            Logger.Error("{0}".Fill(message));
        }
    }

    public static void LogNormal(object? message, Color color)
    {
        // The tag takes two hex digits each for red, green, blue and alpha, so opaque red becomes
        // FF0000FF.
        var bytes = color.ToSkia();
        Log("<Color=#{0}>{1}</Color>".Fill(Convert.ToHexString([bytes.Red, bytes.Green, bytes.Blue, bytes.Alpha]), message));
    }

    /// <summary>Errors have no colour.</summary>
    public static void LogWithError(object? message, Color? color = null) => LogError(message);

    /// <summary>Outlines a rectangle in world units over everything else, for that many seconds.</summary>
    public static void DebugDrawRect2D(Rect rect, Color color, float duration)
    {
        // The rectangle arrives in world units, so its centre and size are both converted to
        // canvas units first.
        var outline = new Node(nameof(DebugDrawRect2D))
        {
            Position = Screen.WorldToCanvas(rect.Centre),
            Size = Screen.WorldToCanvas(rect.Size),
            SortingOrder = int.MaxValue,
        };
        outline.Add<RectOutline>().Color = color;
        CoroutineManager.Instance.DelayStart(duration, outline.Destroy);
    }

    private sealed class RectOutline : Graphic
    {
        protected override void Draw(Painter painter)
        {
            var rect = Node.Rect;
            // The corners go round the edge in order; otherwise some lines would cross the middle.
            Vector2[] corners = [rect.Min, new(rect.Right, rect.Y), rect.Max, new(rect.X, rect.Top)];
            for (int i = 0; i < corners.Length; i++)
            {
                // The remainder closes the outline: after corner 3 comes corner 0.
                painter.DrawLine(corners[i], corners[(i + 1) % corners.Length], 2, Color);
            }
        }
    }
}
