using ChalkDays.GameView;

namespace ChalkDays.Teacher;

/// <summary>The way from a locked teacher to the riddle level that brings them.</summary>
public sealed class Pop_GotoLvCheck : PopWindowBase
{
    public UIButton _GotoUnlock = null!;
    public Label _Content = null!;

    /// <summary>The level's number, which the message names.</summary>
    public int _UnlockValue
    {
        get;
        set
        {
            field = value;
            _Content.Text = "UI_GotoLvCheck_Content".ToLanguage().Fill(value);
        }
    }

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _GotoUnlock.onClick.Add(OnClickYes);
    }

    private void OnClickYes() => Window_ChooseLevel.JumpToPage(
        GameRiddleHelper.IDOffset + _UnlockValue, () => WindowManager.Instance.CloseWindow(WindowName.Window_TeacherOffice));
}
