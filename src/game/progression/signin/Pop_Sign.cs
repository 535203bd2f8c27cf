/*
 * Draws the sign-in slots, takes a sign-in from the plain or the ad button, and pays for it.
 * RefreshUI runs on opening and when the day passes, and keeps the focused slot and its row in
 * _Today and _TodayBonusConfig. Both buttons lead to TrySign, the ad one through a reward
 * callback. Success stamps the kept slot and starts the coroutine that pays the kept row; failure
 * closes at once.
 */
using System.Collections;
using ChalkDays.Character;
using ChalkDays.Sign;

namespace ChalkDays;

/// <summary>The week of sign-in slots. Signing stamps one, pays it, and closes the pop-up a second later.</summary>
public sealed class Pop_Sign : PopWindowBase
{
    public UIButton btnSign = null!;
    public UIButton btnDoubleSign = null!;
    public SignRect[] _SignRects = [];

    /// <summary>Can sign, then signed already.</summary>
    public DisplayChildSwitchTool _Styles = null!;

    public Label _HasSignText = null!;

    private bool isDouble;
    private SignRect? _Today;
    private SignBonusConfig? _TodayBonusConfig;

    private static SignCtrl Signs => SignCtrl.Instance;

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        btnSign.onClick.Add(NormalSign);
        btnDoubleSign.onClick.Add(AdSign);
        _HasSignText.Text = "Sign.1001".ToLanguage();
    }

    public override void Open()
    {
        base.Open();
        isDouble = false;
        RefreshUI();
    }

    public override void OnClose()
    {
        base.OnClose();
        _Today = null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ListenWhileActive(GameEventType.OnPassDayInGame_NoArgs, RefreshUI);
    }

    private void RefreshUI()
    {
        _Styles.Display(Signs.HasSign() ? 1 : 0);
        // Slots count from 0 here, but the rows' days from 1. After 9 sign-ins next is 9 % 7 = 2,
        // so indexes 0 and 1 show as got and index 2, which is day 3, has the focus.
        int next = Signs.GetCurSignWeek();
        foreach (var (index, rect) in _SignRects.Index())
        {
            if (Signs.FindConfigByWeekIndex(index + 1) is not { } row)
            {
                continue;
            }

            rect.SetStyle(row, focus: index == next, got: index < next);
            if (index == next)
            {
                (_Today, _TodayBonusConfig) = (rect, row);
            }
        }
    }

    private void NormalSign() => TrySign(doubled: false);

    private void AdSign() => AdPlayManager.Instance.PlayReward(() => TrySign(doubled: true), new("GA.1001.EventValue.1012"));

    private void TrySign(bool doubled)
    {
        isDouble = doubled;
        if (Signs.TrySign())
        {
            AfterSignSuc();
        }
        else
        {
            CloseImmediate();
        }

        EventCentre.Broadcast(
            GameEventType.OnSignSuc, new OnSignSucArgs { continuesDay = Signs.GetCurSignWeek(), isAdBonus = doubled });
    }

    private void AfterSignSuc()
    {
        // The sign-in has already moved the count on, so asking for the current slot now would
        // give the next one; the pair kept by RefreshUI still names the slot just signed.
        _Today?.Stamp();
        if (_TodayBonusConfig is { } row)
        {
            CoroutineManager.Instance.AddCoroutine(nameof(Pop_Sign), PayAndClose(row));
        }
    }

    private IEnumerator PayAndClose(SignBonusConfig row)
    {
        // Paid before the pause, which is only there to let the stamp be seen.
        Signs.GetSignBonus(isDouble, row.Day.ToInt());
        bool unlocked = row.HasBonusCharacter && CharacterCtrl.Instance.UnlockCharacter(row.BonusCharacterID, false);
        yield return Wait.Seconds(1);
        if (unlocked)
        {
            CharacterCtrl.Instance.UnlockCharacterMessage(row.BonusCharacterID);
        }

        Close();
    }
}
