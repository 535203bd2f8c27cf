/*
 * Shows the number of hint keys and offers more on a click. The change event serves as a signal
 * alone: Show ignores its argument and reads the count again, which is why OnEnable can pass null.
 */
namespace ChalkDays;

/// <summary>The counter of hint keys.</summary>
public sealed class KeyPannel : OfferPannel<KeyPannel>
{
    public Label _KeyNumber = null!;

    protected override PopWindowName Offer => PopWindowName.Pop_AwardByAds_Key;

    protected override void OnEnable()
    {
        base.OnEnable();
        ListenWhileActive<OnKeyCountChangedArgs>(GameEventType.OnKeyCountChanged, Show);
        Show(null);
    }

    private void Show(OnKeyCountChangedArgs? change) => _KeyNumber.Text = PlayerDataCtrl.Instance.GetKeyCount().ToText();
}
