namespace ChalkDays.AnswerGameSystem;

/// <summary>One card of the pile: a question, the answer to judge, and what it pays. It is blank until its turn comes.</summary>
public sealed class AnswerQuestionPage : Component
{
    private const float FlightX = 2000;
    private const float FlightSeconds = 0.5f;
    private const float DegreesPerUnit = -0.04f;

    public Node _Content = null!;
    public Label _Question = null!;
    public Label _Answer = null!;
    public Label _StarBonus = null!;
    public Label _SpBonusValue = null!;
    public DisplayChildSwitchTool _SpBonusIcon = null!;
    public Node _SpNotice = null!;

    public void SetConfig(AnswerConfig row, AnswerData question)
    {
        var bonus = AnswerBonus.Of(row);
        _Content.Active = true;
        _Question.Text = question.Question.ToLanguage();
        _StarBonus.Text = "+" + bonus._BasicBonusValue;
        _SpBonusIcon.Display(row.BonusType);
        _SpBonusValue.Text = bonus.Text;
        _SpNotice.Active = bonus._Type != AnswerBonusType.Null;
    }

    /// <summary>Moves and tilts the card with a swipe that has come this far.</summary>
    public void Lean(float x)
    {
        Node.Position = Node.Position with { X = x };
        Node.Angle = x * DegreesPerUnit;
    }

    public Tween FlyOut(bool toRight) =>
        Node.TweenX(toRight ? FlightX : -FlightX, FlightSeconds).Eased(Ease.InBack).OnComplete(() => Node.Active = false);

    protected override void OnCreate()
    {
        _Question.Text = _Answer.Text = _StarBonus.Text = _SpBonusValue.Text = "";
        _SpBonusIcon.Display(0);
        _Content.Active = false;
    }
}
