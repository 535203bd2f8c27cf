using ChalkDays.Language;

namespace ChalkDays;

/// <summary>Shows what the class earned while the player was away, and pays it however it is closed.</summary>
public sealed class Pop_OffLineBonus : PopWindowBase
{
    public Label _textOffline = null!;
    public Label _textBonus = null!;
    public UIButton _singleBonus = null!;
    public UIButton _doubleBonus = null!;
    public LanguageTextComponent _title = null!;
    public LanguageTextComponent _intro = null!;
    public LanguageTextComponent _incomeCaption = null!;

    private float bonusScale = 1;
    private string _basicBonus = "";
    private int _offLineMinu;

    /// <summary>The player spent most of the time away elsewhere in the school, with the game open.</summary>
    private bool _inSchool;

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _singleBonus.onClick.Add(OnClickSingleBonus);
        _doubleBonus.onClick.Add(OnClickADButton);
    }

    public void SetData(int minutes)
    {
        // Leaving again while it shows starts a new absence, which must not replace the unpaid one.
        _offLineMinu = IsOpen
            ? Math.Min(_offLineMinu + minutes, LocalConfigsCtrl.Instance._GameConfig.LimitOutlineBonus)
            : minutes;
        _basicBonus = PlayerDataCtrl.Instance.GetOffLineBonusValue(_offLineMinu);
        _inSchool = (_inSchool || !IsOpen) && PlayerDataCtrl.Instance.AwayInSchool;
        UpdateUI();
    }

    public void ResetParams() => (bonusScale, _basicBonus) = (1, "");

    public override bool CanOpen() => _basicBonus.Length > 0;

    public override void OnClose()
    {
        base.OnClose();
        GetBonus();
    }

    private void UpdateUI()
    {
        string where = _inSchool ? "School" : "";
        foreach (var (text, id) in new[] { (_title, "Title"), (_intro, "Intro"), (_incomeCaption, "Income") })
        {
            text._LanguageID = $"UI_Offline_{id}{where}";
            text.UpdateLanguage();
        }

        _textOffline.Text = (_offLineMinu * 60).Second2String_Ch2();
        _textBonus.Text = "+{0}".Fill(BigDecimal.ToScientific(_basicBonus));
    }

    private void OnClickSingleBonus() => Take(doubled: false);

    private void OnClickADButton() =>
        AdPlayManager.Instance.PlayReward(() => Take(doubled: true), new("GA.1001.EventValue.1009"));

    private void Take(bool doubled)
    {
        // The scale first: closing pays at once.
        bonusScale = doubled ? 2 : 1;
        EventCentre.Broadcast(GameEventType.AD_OffLine, new AD_OffLineArgs { isAdBonus = doubled });
        Close();
    }

    private void GetBonus()
    {
        PlayerDataCtrl.Instance.GetOfflineBonus(_basicBonus, bonusScale.ToText());
        ResetParams();
    }
}
