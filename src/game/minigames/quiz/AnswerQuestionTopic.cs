namespace ChalkDays.AnswerGameSystem;

/// <summary>The stars collected in this game. The number changes when the flying star arrives.</summary>
public sealed class AnswerQuestionTopic : Component
{
    public Label _Text = null!;
    public Animator _Animator = null!;

    private string _NextText = "";

    public void PlayAnim(string stars)
    {
        _NextText = $"+{stars}";
        _Animator.Play("GetBonusAnim");
    }

    /// <summary>For the animation to call.</summary>
    public void OnUpdateText() => _Text.Text = _NextText;

    protected override void OnEnable() => _Text.Text = "+0";
}
