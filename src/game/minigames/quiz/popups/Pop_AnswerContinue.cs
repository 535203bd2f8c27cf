namespace ChalkDays.AnswerGameSystem;

/// <summary>The offer to go on after a mistake. Closing it without taking the offer ends the game.</summary>
public sealed class Pop_AnswerContinue : PopWindowBase
{
    public UIButton _ContinueButton = null!;
    public Label _Text = null!;
    public Label _Hint = null!;

    /// <summary>Set by the game for each offer.</summary>
    public Action? onContinue { get; set; }

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _ContinueButton.onClick.Add(() => AdPlayManager.Instance.PlayReward(Continue, new("GA.1001.EventValue.1003")));
    }

    public override void Open()
    {
        base.Open();
        _Hint.Text = "Answer.1007".ToLanguage().Fill(AnswerGameCtrl.Instance.GetAnswerTimesRemain());
    }

    public override void OnClose()
    {
        onContinue = null;
        base.OnClose();
    }

    private void Continue()
    {
        // Before closing, which is immediate and forgets the callback.
        onContinue?.Invoke();
        Close();
        EventCentre.Broadcast(GameEventType.AnswerContinue, new AnswerContinueArgs());
    }
}
