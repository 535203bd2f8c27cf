/*
 * Raises the help box and the hand tip together and drops both when the button is clicked, with
 * _IsOpen following the box so that other code can tell whether it is up.
 */
namespace ChalkDays.AnswerGameSystem;

/// <summary>Shows how to swipe, before each game.</summary>
public sealed class AnswerHelpBox : Component
{
    public UIButton _Button = null!;
    public Node _Box = null!;
    public Node _TipPos = null!;

    public bool _IsOpen { get; private set; }

    public void Show()
    {
        _Box.Active = _IsOpen = true;
        UIRoot.Instance.ShowHandTipClick(_TipPos.WorldPosition.X, _TipPos.WorldPosition.Y, 0);
    }

    public void Hide()
    {
        _Box.Active = _IsOpen = false;
        UIRoot.Instance.HideHandTip();
    }

    protected override void OnCreate() => _Button.onClick.Add(Hide);
}
