using ChalkDays.Utility;

namespace ChalkDays.AnswerGameSystem;

/// <summary>A refusal that a larger class would lift. Its button leads to the map, where riddles win students.</summary>
public abstract class AnswerNeedsStudentsPop : PopWindowBase
{
    public Label _Text = null!;
    public UIButton _Button = null!;

    protected abstract string Message { get; }

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _Button.onClick.Add(() =>
        {
            Close();
            SceneUtility.GotoChooseLevel();
        });
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _Text.Text = Message;
    }
}

/// <summary>The class is too small for the quiz.</summary>
public sealed class Pop_AnswerUnlock : AnswerNeedsStudentsPop
{
    protected override string Message => "Answer.1005".ToLanguage().Fill(LocalConfigsCtrl.Instance._GameConfig.AnswerNeedStudent);
}

/// <summary>Today's games are used up, and a larger class would get more.</summary>
public sealed class Pop_AnswerSupplementByStudent : AnswerNeedsStudentsPop
{
    protected override string Message =>
        $"班上學生達到 <color=#d24a38>{string.Join('、', AnswerGameCtrl.Instance.GetStudentThresholds())}</color> 人時，\n每天各可多玩一場搶答。";
}

/// <summary>Today's games are used up, and only tomorrow brings more.</summary>
public sealed class Pop_AnswerSupplement : PopWindowBase
{
    public UIButton _Button = null!;

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _Button.onClick.Add(Close);
    }
}
