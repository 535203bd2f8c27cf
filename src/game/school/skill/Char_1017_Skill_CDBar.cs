/*
 * Draws the harvest skill's cool-down, read anew on each update from the timer in
 * FullScreenHarvest, and hides the bar while the skill is missing or inactive.
 */
namespace ChalkDays.HangupGame;

/// <summary>Shows the harvest skill's cool-down, once there is a skill.</summary>
public sealed class Char_1017_Skill_CDBar : Component
{
    public Image _Fill = null!;
    public Label _Text = null!;
    public Node _Render = null!;

    /// <summary>
    /// Starts at -1 so that a first count of 0 is also written.
    /// </summary>
    private int _shownSeconds = -1;

    protected override void OnUpdate()
    {
        var skill = Char_1017_Skill.Instance is { _IsSkillActive: true } owner ? owner._Skill : null;
        _Render.Active = skill is not null;
        if (skill is null)
        {
            return;
        }

        _Fill.Fill = skill.GetPercentCD();
        // Rounded up, so 0.2 seconds left still reads 1.
        int seconds = (int)MathF.Ceiling(skill.GetTimeRemain());
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            _Text.Text = seconds.ToText();
        }
    }
}
