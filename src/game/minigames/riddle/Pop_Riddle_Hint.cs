/*
 * Runs the hint window of the step being played. Open refreshes both offers from the current
 * level, the saved step record and the key count. The text hint goes from OnClickNormalHint to
 * ShowHint and leaves the window open, while each way to the marker, by key, by ad or already
 * paid, ends in ShowMarker, which closes it. RiddleCtrl.Playing throws when no level is loaded, so
 * the window may open only after one has been.
 */
using ChalkDays.Emoji;

namespace ChalkDays.GameView;

/// <summary>What the marker hint costs now.</summary>
public enum Pop_Riddle_Hint_ADButtonStyle
{
    /// <summary>It has been paid for in this step.</summary>
    Free,

    /// <summary>There is no key, so an offer pays.</summary>
    AD,
    /// <summary>
    /// At least one key is held, and the marker is not yet paid for in this step.
    /// </summary>
    Key,
}

/// <summary>
/// Sells a step's two hints: a text for hearts, which is saved, and the marker on the answer for a key, which is not.
/// </summary>
public sealed class Pop_Riddle_Hint : PopWindowBase
{
    public UIButton _NormalHintBtn = null!;
    public UIButton _AdHintBtn = null!;
    public Label _NormalHintText = null!;

    /// <summary>What shows in place of the text until it is paid for.</summary>
    public Node _NormalHintShowOrigin = null!;
    public Label _HpNeedValue = null!;
    public EmojiMessage _CurKeyCountText = null!;
    public DisplayObjectGroup _AdButtonStyle = null!;

    /// <summary>
    /// Held in memory only and valid for one step: ShowMarker sets it, and entering a level or
    /// completing a step clears it.
    /// </summary>
    private bool _AlreadyPayAdsHint;

    private static RiddleGameData Level => RiddleCtrl.Instance.Playing;

    /// <summary>
    /// Reading this can lengthen the saved list: CurStep adds records up to PlayProgress, so an
    /// empty list with PlayProgress 2 grows to three.
    /// </summary>
    private static bool _AlreadyGetTextHint => Level._RiddleLevelState.CurStep.HasPayHint;

    private static int TextPrice => GameDataManager.Instance._GameConfig.Pay_Hint;

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _NormalHintBtn.onClick.Add(OnClickNormalHint);
        _AdHintBtn.onClick.Add(OnClickAdHint);
        // Registered in Init and not in Open, so that the flag is also cleared while the window is
        // closed.
        EventCentre.AddListener<OnEnterRiddleGameArgs>(GameEventType.OnEnterRiddleGame, _ => _AlreadyPayAdsHint = false);
        EventCentre.AddListener(GameEventType.OnRiddleStepComplete_NoArgs, () => _AlreadyPayAdsHint = false);
        EventCentre.AddListener<OnKeyCountChangedArgs>(GameEventType.OnKeyCountChanged, _ => UpdateKeyCount());
    }

    public override void Open()
    {
        base.Open();
        UpdateKeyCount();
        UpdateNormalHint();
        // Has to follow UpdateNormalHint, which hides the text at each opening, paid for or not.
        ReEnterCheck();
        LiftCounters(true);
    }

    public override void OnClose()
    {
        base.OnClose();
        LiftCounters(false);
    }

    public void OnClickNormalHint()
    {
        // Without this check, a click on a text that is already paid for would take the hearts
        // again.
        if (_AlreadyGetTextHint)
        {
            return;
        }

        if (PlayerDataCtrl.Instance.AppendHp(-TextPrice))
        {
            ShowHint();
            EventCentre.Broadcast(
                GameEventType.PayHint, new PayHintArgs { leveID = Level.ID.ToText(), step = Level.Step.ToText() });
        }
        else
        {
            Close();
            Pop_AwardByAds_HP.OpenForLack("體力不足，無法看提示", "解密提示");
        }
    }

    public void OnClickAdHint()
    {
        if (_AlreadyPayAdsHint)
        {
            ShowMarker();
        }
        else if (PlayerDataCtrl.Instance.ReleaseKey(1, true))
        {
            EventCentre.Broadcast(GameEventType.OnUseKeyForHint, new OnUseKeyForHintArgs(Level.ID.ToText(), Level.Step.ToText()));
            ShowMarker();
        }
        else
        {
            // ReleaseKey refused, so the marker comes through GetHintViaAds, the callback handed
            // to the reward ad.
            AdPlayManager.Instance.PlayReward(GetHintViaAds, new("GA.1001.EventValue.1010"));
        }
    }

    private static void LiftCounters(bool lifted)
    {
        KeyPannel.FloatStarPannel(lifted);
        HpPanel.FloatStarPannel(lifted);
    }

    private void UpdateKeyCount()
    {
        _CurKeyCountText.SetMessage("[{0}] -1".Fill(EmojiID.Key));
        // Payment outranks keys: a player with 3 keys who has paid in this step sees Free, not
        // Key.
        _AdButtonStyle.Display(_AlreadyPayAdsHint ? Pop_Riddle_Hint_ADButtonStyle.Free
            : PlayerDataCtrl.Instance.GetKeyCount() > 0 ? Pop_Riddle_Hint_ADButtonStyle.Key
            : Pop_Riddle_Hint_ADButtonStyle.AD);
    }

    private void UpdateNormalHint()
    {
        _NormalHintText.Text = Level.GetTextSafe(Level.Step).HintTextID.ToText().ToLanguage();
        _HpNeedValue.Text = "-" + TextPrice.ToText();
        (_NormalHintText.Node.Active, _NormalHintShowOrigin.Active) = (false, true);
    }

    /// <summary>A text that was paid for on an earlier visit stays readable.</summary>
    private void ReEnterCheck()
    {
        if (_AlreadyGetTextHint)
        {
            ShowHint();
        }
    }

    private void ShowHint() => (_NormalHintText.Node.Active, _NormalHintShowOrigin.Active) = (true, false);

    private void GetHintViaAds()
    {
        ShowMarker();
        EventCentre.Broadcast(GameEventType.OnGetADHint, new OnGetADHintArgs { LevelID = Level.ID, Progress = Level.Step });
    }

    private void ShowMarker()
    {
        // Set before closing, so that reopening the window in the same step shows the marker again
        // without another key or ad.
        _AlreadyPayAdsHint = true;
        GameView_Riddle.Current?.ShowMarkerRight();
        Close();
    }
}
