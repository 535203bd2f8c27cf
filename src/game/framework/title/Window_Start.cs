/*
 * Leads from the intro to the level choice. Open enables taps and times the intro; the timer or
 * the first tap, whichever comes first, brings on the standby state through ShowStandby. Later
 * taps must get past two checks in OnClick, the load error notice and then the synced clock,
 * before StartGame swaps the windows.
 */
namespace ChalkDays;

/// <summary>The title screen. A tap skips its intro, and the next one starts the game.</summary>
public sealed class Window_Start : WindowBase
{
    private const string FirstStartKey = "FirstInit";

    public Animator _enterAnimator = null!;
    public Node _standby = null!;
    public Graphic clickToStart = null!;
    public UIButton clickStartRange = null!;

    private Tween? _clickNotice;
    private bool checkedLoadError;

    /// <summary>The intro is over.</summary>
    public bool isStandby { get; private set; }

    public override void Init(WindowName name)
    {
        base.Init(name);
        clickStartRange.onClick.Add(OnClick);
        clickStartRange.Enabled = false;
    }

    public override void Open()
    {
        base.Open();
        ToggleClickEnable(true);
        // A clip of 2 seconds gives a timer of 2.3, counted in scaled game time from this call.
        TimerManager.Instance.AddTimer("anim toggle", _enterAnimator.CurrentLength + 0.3f, ShowStandby);
        SoundManager.Instance.PlayBGM(SoundName.bgm_start);
    }

    public override void Close()
    {
        base.Close();
        ToggleClickNotice(false);
    }

    private static void StartGame()
    {
        UIRoot.Instance.ShowTransition(() =>
        {
            WindowManager.Instance.OpenWindow<WindowBase>(WindowName.Window_ChooseLevel);
            WindowManager.Instance.CloseWindow(WindowName.Window_Start);
        });
        // Writes only while the stored value is 0, so later starts keep the first stamp.
        if (Preferences.GetInt(FirstStartKey) == 0)
        {
            Preferences.SetInt(FirstStartKey, TimeHelp.NowTimeStampTicks);
        }
    }

    private void ShowStandby()
    {
        // The intro's timer still fires after a tap has skipped the intro.
        if (isStandby)
        {
            return;
        }

        isStandby = true;
        _enterAnimator.Node.Active = false;
        _standby.Active = true;
        ToggleClickNotice(true);
        Pop_Ads_privacy.OpenPop();
    }

    private void ToggleClickEnable(bool enabled) => clickStartRange.Enabled = clickToStart.Enabled = enabled;

    private void ToggleClickNotice(bool shown)
    {
        // Ends the previous tween first, so that two never drive the same colour.
        _clickNotice?.Kill();
        if (shown)
        {
            clickToStart.Color = Color.White.WithAlpha(0);
            _clickNotice = clickToStart.TweenColor(Color.White, 1.5f).Eased(Ease.InOutSine).PingPong();
        }
    }

    private void OnClick()
    {
        if (!isStandby)
        {
            ShowStandby();
        }
        else if (LocalDataManager._LoadError && !checkedLoadError)
        {
            // The flag is set when the pop-up closes, not when it opens; the next tap then falls
            // through to the clock check.
            PopWindowManager.Instance.OpenWindow<Pop_LoadError>(PopWindowName.Pop_LoadError).onCloseDoOnce.Add(() =>
                checkedLoadError = true);
        }
        else if (!TimeHelp.Instance.IsServerTimeSynced)
        {
            PopWindowManager.Instance.OpenWindow<Pop_SyncServerTime>(PopWindowName.Pop_SyncServerTime);
        }
        else
        {
            GameDataManager.ResetInertAdTime();
            StartGame();
        }
    }
}
