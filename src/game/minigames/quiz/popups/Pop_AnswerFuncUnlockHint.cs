namespace ChalkDays.AnswerGameSystem;

/// <summary>The map's one-time news that the quiz is open, with the way to the classroom.</summary>
public sealed class Pop_AnswerFuncUnlockHint : PopWindowBase
{
    public UIButton _Button = null!;

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _Button.onClick.Add(() => UIRoot.Instance.ShowTransition(EnterClassroom));
    }

    private void EnterClassroom()
    {
        Close();
        WindowManager.Instance.CloseWindow(WindowName.Window_ChooseLevel);
        GameViewManager.Instance.OpenWindow<GameViewBase>(GameViewName.GameView_HangUp);
    }
}
