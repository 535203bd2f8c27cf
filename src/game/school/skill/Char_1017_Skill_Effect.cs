namespace ChalkDays.HangupGame;

/// <summary>Plays the whirlwind, whose collectors do the harvesting. Its rider's seat is empty meanwhile.</summary>
public sealed class Char_1017_Skill_Effect : Component
{
    private const float AwaySeconds = 5;

    public GameView_HangUp _Classroom = null!;
    public Animator _Animator = null!;

    public void PlayEffect()
    {
        _Animator.Play("Skill");
        if (_Classroom._AllClassmateNode.FirstOrDefault(seat => seat.IsSkin(Char_1017_Skill.CharacterID))?._Render is { } rider)
        {
            rider.ToggleStudentVisible(false);
            TimerManager.Instance.AddTimer("LeiShenHideWhenAnim", AwaySeconds, () => rider.ToggleStudentVisible(true));
        }
    }
}
