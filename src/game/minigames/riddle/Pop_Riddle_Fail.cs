namespace ChalkDays.GameView;

/// <summary>Follows a miss, with another word of comfort for each of the first few in a row.</summary>
public sealed class Pop_Riddle_Fail : PopWindowBase
{
    public UIButton hint = null!;
    public Label _ReleaseValue = null!;

    /// <summary>0 when the miss has cost hearts, 1 when it was free.</summary>
    public DisplayChildSwitchTool difStyleText = null!;
    public Label _Content_NormalStyle = null!;
    public Label _Content_FreeStyle = null!;

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        hint.onClick.Add(ClickHint);
    }

    public override void Open()
    {
        base.Open();
        int price = RiddleCtrl.Instance.GetExposeHp();
        difStyleText.Display(price == 0 ? 1 : 0);
        _ReleaseValue.Text = "-" + price.ToText();
        int comfort = RiddleCtrl.Instance._RiddleExposeFail_ContinuesTimes is >= 1 and <= 4 and var misses ? misses : 5;
        _Content_NormalStyle.Text = _Content_FreeStyle.Text = ("UI_PopRiddleFail_Content_ContinueFail_" + comfort.ToText()).ToLanguage();
    }

    public void ClickHint()
    {
        OpenHintPop();
        Close();
    }

    private static void OpenHintPop() => GameView_Riddle.Current?.PopHint();
}
