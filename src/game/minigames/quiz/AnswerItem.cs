namespace ChalkDays.AnswerGameSystem;

/// <summary>The classroom's way into the quiz. It shows the lock, the games left today and the cool-down.</summary>
public sealed class AnswerItem : GameBase
{
    public UIButton _Button = null!;
    public Node _LockGroup = null!;
    public Node _UnlockGroup = null!;
    public Label _LockText = null!;
    public Label _TimesText = null!;

    /// <summary>The second child shows when no game is left.</summary>
    public DisplayChildSwitchTool _IconSwitch = null!;
    public Node _CDGroup = null!;
    public Label _CDText = null!;
    public Animator _Animator = null!;

    private bool isLocked = true;
    private int CD;
    private int remain;
    private int limit;
    private bool hasGetAllStudentLimitTimesBonus;

    private static AnswerGameCtrl Quiz => AnswerGameCtrl.Instance;

    protected override void OnAwake() => _Button.onClick.Add(Enter);

    protected override void OnEnable()
    {
        base.OnEnable();
        EventCentre.AddListener(GameEventType.OnGetStudent_NoArgs, Refresh);
        EventCentre.AddListener(GameEventType.AnswerSupplement_NoArgs, RefreshLimit);
        EventCentre.AddListener(GameEventType.PerSecond_NoArgs, RefreshCD);
        EventCentre.AddListener(GameEventType.OnGetAnswerBonus_NoArgs, Refresh);
        EventCentre.AddListener<OnCharacterLevelUpArgs>(GameEventType.OnCharacterLevelUp, OnCharacterLevelUp);
        Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EventCentre.RemoveListener(GameEventType.OnGetStudent_NoArgs, Refresh);
        EventCentre.RemoveListener(GameEventType.AnswerSupplement_NoArgs, RefreshLimit);
        EventCentre.RemoveListener(GameEventType.PerSecond_NoArgs, RefreshCD);
        EventCentre.RemoveListener(GameEventType.OnGetAnswerBonus_NoArgs, Refresh);
        EventCentre.RemoveListener<OnCharacterLevelUpArgs>(GameEventType.OnCharacterLevelUp, OnCharacterLevelUp);
    }

    private static void Refuse(PopWindowName reason) => PopWindowManager.Instance.OpenWindow<PopWindowBase>(reason);

    private void Enter()
    {
        if (isLocked)
        {
            Refuse(PopWindowName.Pop_AnswerUnlock);
        }
        else if (remain <= 0)
        {
            Refuse(hasGetAllStudentLimitTimesBonus ? PopWindowName.Pop_AnswerSupplement : PopWindowName.Pop_AnswerSupplementByStudent);
        }
        else if (CD <= 0)
        {
            GameViewManager.Instance.CloseWindow(GameViewName.GameView_HangUp);
            Quiz.StartGame();
        }
        else
        {
            UIRoot.Instance.ShowMessageCenter("Answer.1001");
        }
    }

    private void OnCharacterLevelUp(OnCharacterLevelUpArgs args) => RefreshLimit();

    private void Refresh()
    {
        RefreshLock();
        RefreshLimit();
        RefreshCD();
    }

    private void RefreshLock()
    {
        isLocked = !Quiz._GameUnlocked;
        _LockGroup.Active = isLocked;
        _UnlockGroup.Active = !isLocked;
        if (isLocked)
        {
            _LockText.Text = $"还需{Quiz.StudentsMissing}人解锁";
        }
    }

    private void RefreshLimit()
    {
        limit = Quiz.GetTimesLimitTotal();
        remain = limit - Quiz.GetTimesUsed();
        hasGetAllStudentLimitTimesBonus = Quiz.GetTimesLimitBonusFromCollectStudent() == Quiz.GetStudentThresholds().Length;
        _TimesText.Text = $"{remain}/{limit}";
        _IconSwitch.Display(remain <= 0 ? 1 : 0);
    }

    private void RefreshCD()
    {
        CD = Quiz.GetColdTimeRemain();
        _CDGroup.Active = CD > 0 && remain > 0;
        _Animator.SetBool("Shiny", CD <= 0);
        if (_CDGroup.Active)
        {
            _CDText.Text = $"正在收作业\n{CD / 60:00}:{CD % 60:00}";
        }
    }
}
