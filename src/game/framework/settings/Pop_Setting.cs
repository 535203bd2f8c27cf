/*
 * Shows the settings pop-up and keeps its buttons and icon in step with the game. The sound and
 * map buttons are wired once in Init, while the two link buttons are wired on each enable and
 * unwired on each disable. Open refreshes what may have changed while the pop-up was hidden, and
 * restarts the click count. ToggleAudio and TriggerReporter raise that count, and FollowLink reads
 * it before it opens a link and closes the pop-up.
 */
using ChalkDays.Utility;
using ChalkDays.V_SDK;

namespace ChalkDays;

/// <summary>
/// The sound switch, the way back to the map, the store's rating page and the version. Ten toggles and then "rate us" open
/// the log viewer.
/// </summary>
public sealed class Pop_Setting : PopWindowBase
{
    private const int GestureClicks = 10;

    public UIButton BtnRateUs = null!;
    public UIButton BtnBackMap = null!;
    public UIButton BtnMoreGame = null!;
    public UIButton BtnToggleAudio = null!;
    public Node _backToMap = null!;
    public Label _VerText = null!;

    private int _ClickTimes;

    /// <summary>
    /// This looks the window up without making it, so a map that has never been opened counts as
    /// not being on the map.
    /// </summary>
    private static bool IsOnMap =>
        WindowManager.Instance.GetWindow<WindowBase>(WindowName.Window_ChooseLevel) is { IsOpen: true };

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        BtnToggleAudio.onClick.Add(ToggleAudio);
        BtnBackMap.onClick.Add(BackToMap);
    }

    public override void Open()
    {
        base.Open();
        CheckBackMapButtonEnable();
        // The sound switch does not save itself, so a toggle made here reaches the save through
        // this action on closing.
        onCloseDoOnce.Add(() => LocalDataCtrl.Instance.SaveSettings());
        UpdateSettings();
        _ClickTimes = 0;
        _VerText.Text = $"Ver:{Tools.GetAppVersion()}({Tools.GetAppVersionCode()})";
    }

    /// <summary>Counts towards the hidden gesture; for a template to wire.</summary>
    public void TriggerReporter() => _ClickTimes++;

    protected override void OnEnable()
    {
        base.OnEnable();
        BtnRateUs.onClick.Add(RateUs);
        BtnMoreGame.onClick.Add(MoreGame);
        BtnMoreGame.Node.Active = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        BtnRateUs.onClick.Remove(RateUs);
        BtnMoreGame.onClick.Remove(MoreGame);
    }

    private static void ShowReporter()
    {
        if (Scene.Current.Root.GetInChildren<Reporter>(includeInactive: true) is { } reporter)
        {
            reporter.Show();
        }
        else
        {
            Logger.Error("Can not find reporter");
        }
    }

    private void CheckBackMapButtonEnable() => _backToMap.Active = !IsOnMap;

    private void UpdateSettings()
    {
        // The icon's child 1 stands for sound on and child 0 for sound off. A template without the
        // switch tool fails here rather than show a stale icon.
        var icon = BtnToggleAudio.Node.GetInChildren<DisplayChildSwitchTool>()
            ?? throw new InvalidOperationException("Not find sound icon in setting pop");
        icon.Display(SoundManager.IsOpenSound ? 1 : 0);
    }

    private void ToggleAudio()
    {
        // Ten toggles are an even number, so the gesture leaves the sound as it was.
        _ClickTimes++;
        SoundManager.IsOpenSound = !SoundManager.IsOpenSound;
        UpdateSettings();
    }

    private void BackToMap()
    {
        if (IsOnMap)
        {
            CloseImmediate();
        }
        else
        {
            SceneUtility.GotoChooseLevel();
        }
    }

    // A build for no store has no page to rate, and says so rather than close without a word.
    private void RateUs()
    {
        // Asked before the link is followed. Without a store FollowLink still runs, so the gesture
        // is checked and the pop-up closes before the message shows.
        bool hasStore = UrlManager.Instance.CanOpen(LinkType.Channel_RateUs);
        FollowLink(LinkType.Channel_RateUs);
        if (!hasStore)
        {
            UIRoot.Instance.ShowMessageCenter("Msg_Setting_RateUs_NoStore");
        }
    }

    private void MoreGame() => FollowLink(LinkType.MoreGame);

    private void FollowLink(LinkType link)
    {
        TryOpenReporter();
        UrlHelper.OpenURL(link);
        Close();
    }

    private void TryOpenReporter()
    {
        // The count must be exactly ten. With eleven clicks nothing opens, and the count only
        // starts again when the pop-up is next opened.
        if (_ClickTimes == GestureClicks)
        {
            _ClickTimes = 0;
            ShowReporter();
        }
    }
}
