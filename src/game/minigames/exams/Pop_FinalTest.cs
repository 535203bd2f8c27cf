namespace ChalkDays;

/// <summary>
/// The final test, which pauses the classroom and ends the school year. It pays only when the player starts it and claims;
/// left alone, it closes by itself.
/// </summary>
public sealed class Pop_FinalTest() : TestPopBase(bonusMultBase: 5)
{
    private const string _closeTimerKey = nameof(Pop_FinalTest);

    public UIButton _btnStartTest = null!;

    /// <summary>Child 0 is before the test, child 1 during it.</summary>
    public DisplayChildSwitchTool _TestingSwitch = null!;

    /// <summary>It lies in the second child of that switch, so it types only once the test has begun.</summary>
    public UGUITypeWritter _typeWritter = null!;

    /// <summary>Child 1 is the report.</summary>
    public DisplayChildSwitchTool _BonusSwitch = null!;
    public Label _Countdown = null!;

    private bool _isCountDown;
    private int? _shownSeconds;

    protected override float OfferMult => Config.Reward_FinalTestMult;

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _btnStartTest.onClick.Add(StartTest);
        _typeWritter.onComplete.Add(OnTypewritterComplete);
        getBonus.onClick.Add(() => Claim(isAdBonus: false));
        getBonusAD.onClick.Add(() => PlayOffer("GA.1001.EventValue.1006", () => Claim(isAdBonus: true)));
    }

    public override void Open()
    {
        base.Open();
        SetPauseAll(true);
        _TestingSwitch.Display(0);
        _BonusSwitch.Display(0);
        _typeWritter.SetMessage("UI_FinalTest_Testing".ToLanguage());
        _typeWritter.Play();
        SetCountDown(true);
        TimerManager.Instance.AddTimer(_closeTimerKey, Config.autoCloseFinalTestSecond, Close);
    }

    public override void OnClose()
    {
        base.OnClose();
        ResetDayremain();
        SetPauseAll(false);
    }

    protected override void OnUpdate()
    {
        if (_isCountDown && (int)TimerManager.Instance.GetTimerLeft(_closeTimerKey) is var seconds && seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            _Countdown.Text = "TheTestOverText_Format".ToLanguage().Fill(seconds);
        }
    }

    private static void ResetDayremain() => LocalDataCtrl.Instance._PlayerData.dayRemaining = Config.MatriculateCycle;

    private void SetCountDown(bool runs) => (_isCountDown, _shownSeconds, _Countdown.Text) = (runs, null, "");

    private void StartTest()
    {
        SetCountDown(false);
        TimerManager.Instance.BreakTimer(_closeTimerKey);
        _TestingSwitch.Display(1);
    }

    private void OnTypewritterComplete()
    {
        _BonusSwitch.Display(1);
        SoundManager.Instance.PlayEffect(SoundName.win_01);
    }

    private void Claim(bool isAdBonus)
    {
        EventCentre.Broadcast(GameEventType.AD_FinalTest, new AD_FinalTestArgs { isAdBonus = isAdBonus });
        Close();
        PayBonus();
        EventCentre.Broadcast(GameEventType.PopFinalTestComplete, new PopFinalTestCompleteArgs(_Creator));
    }
}
