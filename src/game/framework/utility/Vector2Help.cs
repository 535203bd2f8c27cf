namespace ChalkDays.Utility;

public static class Vector2Help
{
    /// <summary>The eight neighbours at a distance on a square grid, clockwise from the lower left.</summary>
    public static List<Vector2> GetRound(this Vector2 point, int lenth = 1)
    {
        Vector2[] ring = [new(-1, -1), new(-1, 0), new(-1, 1), new(0, 1), new(1, 1), new(1, 0), new(1, -1), new(0, -1)];
        return [.. ring.Select(step => point + (step * lenth))];
    }
}
