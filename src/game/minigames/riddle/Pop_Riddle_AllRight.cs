/*
 * Ends a solved riddle level in one coroutine. Open starts MainSchedule and fills _MainPage; the
 * schedule offers the gift or, without one, shows a feed ad, then calls RiddleCtrl.OnClearLevel
 * and only then lets the page accept clicks. The gift check has to come before the clear, because
 * HasGift is false once ClearCount is above 0.
 */
using System.Collections;

namespace ChalkDays.GameView;

/// <summary>Follows a level's last step. It hands over the level's gift, if there is one, and then records the clear.</summary>
public sealed class Pop_Riddle_AllRight : PopWindowBase
{
    private const float PauseAfterGift = 0.5f;

    public Pop_Riddle_AllRight_MainPage _MainPage = null!;
    public UIGiftBox _GiftBox = null!;

    public override void Open()
    {
        base.Open();
        CoroutineManager.Instance.AddCoroutine(
            GetHashCode().ToText() + nameof(MainSchedule), MainSchedule(RiddleCtrl.Instance.Playing));
        _MainPage.Open(this);
    }

    public override void OnClose()
    {
        base.OnClose();
        AdPlayManager.Instance.HideExpressFeedAd();
    }

    private IEnumerator MainSchedule(RiddleGameData level)
    {
        bool hasGift = RiddleCtrl.Instance.HasGift(level.ID.ToText());
        _MainPage._Interactive = false;
        // Read before OnClearLevel sets PlayProgress to 0: after it, Step would be 0, and a
        // three-step level would show its first solution instead of its third.
        _MainPage._Txt_Show.Text = level.GetTextSafe(level.Step).TureTextID.ToText().ToLanguage();
        _MainPage._Progress.Node.Active = !hasGift;
        if (hasGift)
        {
            yield return CurrentLevelShowGiftSchdule(level);
        }
        else
        {
            _GiftBox.Close();
            AdPlayManager.Instance.ShowExpressFeedAd();
        }

        RiddleCtrl.Instance.OnClearLevel();
        _MainPage._Interactive = true;
    }

    private IEnumerator CurrentLevelShowGiftSchdule(RiddleGameData level)
    {
        // Null until the box reports; its callback then sets true or false, which ends the wait
        // below.
        bool? claimed = null;
        level._RiddleLevelState.SucShowGiftTimes++;
        _GiftBox.onComplete = taken => (claimed, _GiftBox.onComplete) = (taken, null);
        _GiftBox.Play(level._RiddleLevelConfig!.Awards);
        yield return Wait.Until(() => claimed is not null);

        bool isPaid = claimed is true && RiddleCtrl.Instance.GetGift(level.ID.ToText());
        EventCentre.Broadcast(GameEventType.OnGetRiddleGift, new OnGetRiddleGiftArgs(isPaid, level.ID.ToText()));
        LocalDataCtrl.Instance.SaveClaim();
        if (isPaid)
        {
            yield return Wait.Seconds(PauseAfterGift);
        }
    }
}
