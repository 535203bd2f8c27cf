/*
 * Draws a mission's bonus from its config, for the mission rows and the doubling window, with one
 * icon and amount per kind.
 */
using ChalkDays.Emoji;

namespace ChalkDays.DailyMission;

/// <summary>The hearts and stars that a mission pays.</summary>
public sealed class MissionRectRender_Bonus : Component
{
    public MissionRectRender_Bonus_Single _HP = null!;
    public MissionRectRender_Bonus_Single _Star = null!;

    public DailyMissionConfig? _Confg { get; private set; }

    public void SetBonus(DailyMissionConfig config)
    {
        _Confg = config;
        // The parsed number decides whether the part shows, while the label gets the table's text
        // as written; a bonus of 0 hides its part.
        _HP.ToggleVisible(config.BonusHP_Int > 0);
        _HP.Set(EmojiID.HeartPoint, config.BonusHP);
        _Star.ToggleVisible(config.BonusStar_Int > 0);
        _Star.Set(EmojiID.StarPoint, config.BonusStar);
    }
}

public sealed class MissionRectRender_Bonus_Single : Component
{
    public Node _RenderNode = null!;
    public Icon _Icon = null!;
    public Label _Text = null!;

    public void Set(EmojiID icon, string text)
    {
        _Icon.Display(icon);
        _Text.Text = text;
    }

    public void ToggleVisible(bool visible) => _RenderNode.Active = visible;
}
