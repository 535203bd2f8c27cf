namespace ChalkDays;

/// <summary>
/// Says that this element hides texts of its own screen on purpose, as a lock over a card, a cool-down over a button or a
/// tab's chosen look over its plain one does, that texts flying into it vanish behind it, or that a step of the tutorial may
/// lie over words of the screen that it dims.
/// The shots sweep takes any other text that its own screen or the tutorial hides for a fault.
/// </summary>
public sealed class CoversOnPurpose : Component
{
    /// <summary>What the player sees in place of the hidden texts, and why.</summary>
    public string _Why = "";
}
