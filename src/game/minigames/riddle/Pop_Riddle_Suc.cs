namespace ChalkDays.GameView;

/// <summary>Tells how a step came out. The riddle view fills it, and goes on when it closes.</summary>
public sealed class Pop_Riddle_Suc : PopWindowBase
{
    public Label popSucText = null!;
}
