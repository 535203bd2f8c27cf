namespace ChalkDays;

/// <summary>Starts every service and controller in a fixed order, and then drives the main loop.</summary>
public sealed class GameManager : Component
{
    private static readonly RunLocal<GameManager> Current = new();
    private static readonly RunLocal<bool> Started = new();

    /// <summary>Its node also carries the game's component singletons. Null until the game has been booted.</summary>
    public static GameManager Instance => Current.Value;

    /// <summary>Start-up has finished and every controller has been told so.</summary>
    public static bool IsGameStart => Started.Value;

    protected override void OnCreate() => Current.Value = this;
}
