namespace ChalkDays;

/// <summary>Shows how long the committee still patrols. Showing this button is what makes the committee permanent.</summary>
public sealed class ClasscommitteeButton : Component
{
    private const string RefreshTimer = "CM_UI_UPDATE";
    private const int DaysFromSeconds = 6000;

    /// <summary>Its first child is the mark that shows while there is time left.</summary>
    public UIButton _Button = null!;

    public Label partrolRemain = null!;

    private static PlayerData Player => LocalDataCtrl.Instance._PlayerData;

    private Node Mark => _Button.Node.Children[0];

    public void UpdateClassCommitteeTimeRemain()
    {
        int seconds = (int)Player._ClassCommitteePatrolTimeRemain;
        Mark.Active = seconds > 0;
        if (seconds > 0)
        {
            partrolRemain.Text = Player._ClassCommitteeEternalActive ? "∞"
                : seconds < DaysFromSeconds ? seconds.ToMinSecond()
                : Math.Max(1, seconds / TimeSpan.SecondsPerDay).ToText() + " 天";
        }
    }

    /// <summary>Sends the committee away; for a template to wire.</summary>
    public void OnClassCommitteeTimeOut()
    {
        Mark.Active = false;
        GameViewManager.Instance.GetWindow<GameView_HangUp>(GameViewName.GameView_HangUp)?.classCommittee.Node.Active = false;
        partrolRemain.Text = "";
    }

    protected override void OnCreate() =>
        _Button.onClick.Add(() => PopWindowManager.Instance.OpenWindow<Pop_ClassCommittee>(PopWindowName.Pop_ClassCommittee));

    protected override void OnEnable()
    {
        UpdateClassCommitteeTimeRemain();
        Player._ClassCommitteeEternalActive = true;
        Player._IsClassCommitteeEternal = true;
        TimerManager.Instance.AddTimerRepeat(RefreshTimer, 0.5f, UpdateClassCommitteeTimeRemain);
    }

    protected override void OnDisable() => TimerManager.Instance.Destroy(RefreshTimer);
}
