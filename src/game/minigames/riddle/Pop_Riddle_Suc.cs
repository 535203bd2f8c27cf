namespace ChalkDays.GameView;

/// <summary>Tells how a step came out. The riddle view fills it, and goes on when it closes.</summary>
public sealed class Pop_Riddle_Suc : PopWindowBase
{
    /// <summary>Canvas units kept between the title and the figure just found.</summary>
    private const float FoundMargin = 24;

    /// <summary>Canvas units that the title keeps from the panel's ends.</summary>
    private const float EndMargin = 40;

    /// <summary>How far below the panel's top the title's middle lies: lower than on other panels, to rise less over the picture.</summary>
    private const float TitleDepth = 20;

    public Label popSucText = null!;

    /// <summary>The title's plate, which stands up out of the panel over the picture.</summary>
    public Node _Ribbon = null!;

    /// <summary>
    /// Moves the title aside, to whichever side is nearer the middle and has room, when it would stand over the figure just
    /// found (a box on the canvas), so that the player sees whom they found while reading the line.
    /// </summary>
    public void KeepInSight(Rect found)
    {
        var (half, room) = (_Ribbon.Size.X / 2, (Node.Size.X / 2) - EndMargin);
        var centre = Node.CanvasPosition.X;
        var (left, right) = (found.X - centre - FoundMargin - half, found.Right - centre + FoundMargin + half);
        float x = 0;
        if (left < 0 && right > 0)
        {
            var fits = (Left: left >= half - room, Right: right <= room - half);
            x = fits switch
            {
                (true, true) => -left < right ? left : right,
                (true, false) => left,
                (false, true) => right,
                _ => 0,
            };
        }

        _Ribbon.Position = new(x, -TitleDepth);
    }
}
