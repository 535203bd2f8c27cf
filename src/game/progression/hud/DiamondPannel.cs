/*
 * Shows the diamond balance, which is read from PlayerDataCtrl on enabling and again at each
 * change event; the base class makes the counter a button to the store.
 */
namespace ChalkDays;

/// <summary>The diamond counter, which leads to the store.</summary>
public sealed class DiamondPannel : OfferPannel<DiamondPannel>
{
    public Label _KeyNumber = null!;

    protected override PopWindowName Offer => PopWindowName.Pop_Store;

    protected override void OnEnable()
    {
        base.OnEnable();
        ListenWhileActive(GameEventType.OnDiamondChanged, Show);
        Show();
    }

    private void Show() => _KeyNumber.Text = PlayerDataCtrl.Instance.Diamond.ToText();
}
