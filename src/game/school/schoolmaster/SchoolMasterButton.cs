/*
 * Shows how long the school master will still work, and opens his window on a click. Each showing
 * draws the display at once, then again whenever work starts, ends or gains time, and on each
 * second's tick. It keeps no count of its own; what it shows is read from the saved state through
 * SchoolMasterCtrl.
 */
namespace ChalkDays.SchoolMaster;

/// <summary>The school master's button. Its first showing makes him permanent.</summary>
public sealed class SchoolMasterButton : GameBase
{
    private const int ShownInDaysFrom = 6000;

    public UIButton _ButtonTrigger = null!;
    public Node _ShownIsOn = null!;
    public Label _CountDown = null!;

    private static SchoolMasterState State => SchoolMasterCtrl.Instance._State;

    protected override void OnAwake() => _ButtonTrigger.onClick.Add(OnClickButton);

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateState();
        ListenWhileActive<SchoolMasterWorkStartArgs>(GameEventType.SchoolMasterWorkStart, _ => UpdateState());
        ListenWhileActive<SchoolMasterWorkEndArgs>(GameEventType.SchoolMasterWorkEnd, _ => UpdateState());
        ListenWhileActive<SchoolMasterAddTimeArgs>(GameEventType.SchoolMasterAddTime, _ => UpdateState());
        ListenWhileActive(GameEventType.PerSecond_NoArgs, UpdateState);
        // Set after the first UpdateState, so on the very first showing the label keeps the
        // counted time until the next event redraws it as ∞.
        State._IsEternalSchoolMaster = true;
    }

    private static void OnClickButton() =>
        PopWindowManager.Instance.OpenWindow<Pop_OpenSchoolMaster>(PopWindowName.Pop_OpenSchoolMaster);

    private void UpdateState()
    {
        int seconds = State._TotalCountDown;
        _ShownIsOn.Active = seconds > 0;
        // From 6000 seconds on it shows whole days, rounded down but at least one: 6000 gives 1,
        // 200000 gives 2.
        _CountDown.Text = State._IsEternalSchoolMaster ? "∞"
            : seconds < ShownInDaysFrom ? seconds.ToMinSecond()
            : Math.Max(TimeSpan.FromSeconds(seconds).Days, 1).ToText() + " 天";
    }
}
