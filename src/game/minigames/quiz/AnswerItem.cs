/*
 * Keeps the quiz button in step with the quiz's rules. Refresh, run on enabling and when students
 * or bonuses arrive, copies lock, limit and cool-down from AnswerGameCtrl into fields; other
 * events renew only the limit or the cool-down. Enter decides from those fields without asking
 * again, so a change counts only once a refresh has picked it up.
 */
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
        ListenWhileActive(GameEventType.OnGetStudent_NoArgs, Refresh);
        ListenWhileActive(GameEventType.AnswerSupplement_NoArgs, RefreshLimit);
        ListenWhileActive(GameEventType.PerSecond_NoArgs, RefreshCD);
        ListenWhileActive(GameEventType.OnGetAnswerBonus_NoArgs, Refresh);
        ListenWhileActive<OnCharacterLevelUpArgs>(GameEventType.OnCharacterLevelUp, OnCharacterLevelUp);
        Refresh();
    }

    private static void Refuse(PopWindowName reason) => PopWindowManager.Instance.OpenWindow<PopWindowBase>(reason);

    private void Enter()
    {
        // The order sets which reason the player sees: with no game left, the supplement pop-up
        // comes even while the cool-down is running.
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
        // Goes before RefreshCD, which reads the remain set here.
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
            _LockText.Text = $"還需 {Quiz.StudentsMissing} 人解鎖";
        }
    }

    private void RefreshLimit()
    {
        // Must be read before GetTimesUsed: this call clears the counters on a new day, and the
        // other returns them as stored.
        limit = Quiz.GetTimesLimitTotal();
        remain = limit - Quiz.GetTimesUsed();
        // With class sizes 10, 20 and 30 and 25 students, 2 of 3 are reached, so Enter opens the
        // pop-up about students instead of the plain supplement.
        hasGetAllStudentLimitTimesBonus = Quiz.GetTimesLimitBonusFromCollectStudent() == Quiz.GetStudentThresholds().Length;
        _TimesText.Text = $"{remain}/{limit}";
        _IconSwitch.Display(remain <= 0 ? 1 : 0);
    }

    private void RefreshCD()
    {
        CD = Quiz.GetColdTimeRemain();
        // Hidden when no game is left, as waiting would not open one. A CD of 75 reads 01:15.
        _CDGroup.Active = CD > 0 && remain > 0;
        _Animator.SetBool("Shiny", CD <= 0);
        if (_CDGroup.Active)
        {
            _CDText.Text = $"正在收作業\n{CD / 60:00}:{CD % 60:00}";
        }
    }
}
