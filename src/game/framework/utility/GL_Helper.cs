namespace ChalkDays;

/// <summary>Hairlines and polygons, for a <see cref="Graphic"/> to draw while it holds the painter.</summary>
public static class GL_Helper
{
    private const float LineWidth = 1;

    private static readonly RunLocal<bool> Ortho = new();

    public enum PointMode
    {
        /// <summary>Fractions of the screen, from 0 to 1.</summary>
        GLPoint,

        /// <summary>Screen units. A list of such points is turned into fractions in place.</summary>
        ScreenPoint,
    }

    /// <summary>The fractions span the screen. Otherwise they are taken as the drawing node's own units.</summary>
    public static bool loadOrtho { get => Ortho.Value; set => Ortho.Value = value; }

    public static Vector2 ScreenToGLPoint(Vector2 point) => point / Screen.Size;

    public static void DrawLine(Painter painter, Vector2 start, Vector2 end, Color color, PointMode mode) =>
        DrawLines(painter, [start, end], color, mode);

    /// <summary>Draws a line for each pair of points; an odd last point is left out.</summary>
    public static void DrawLines(Painter painter, List<Vector2>? points, Color color, PointMode mode)
    {
        var placed = Place(painter, points, mode);
        for (int i = 1; i < placed.Length; i += 2)
        {
            painter.DrawLine(placed[i - 1], placed[i], LineWidth, color);
        }
    }

    public static void DrawPolygon(Painter painter, List<Vector2>? points, Color fillColor, Color lineColor, PointMode mode)
    {
        var placed = Place(painter, points, mode);
        painter.FillPolygon(placed, fillColor);
        for (int i = 0; i < placed.Length; i++)
        {
            painter.DrawLine(placed[i], placed[(i + 1) % placed.Length], LineWidth, lineColor);
        }
    }

    private static Vector2[] Place(Painter painter, List<Vector2>? points, PointMode mode)
    {
        points ??= [];
        for (int i = 0; mode == PointMode.ScreenPoint && i < points.Count; i++)
        {
            points[i] = ScreenToGLPoint(points[i]);
        }

        return [.. points.Select(point => loadOrtho ? painter.Node.FromCanvas(Screen.ScreenToCanvas(point * Screen.Size)) : point)];
    }
}
