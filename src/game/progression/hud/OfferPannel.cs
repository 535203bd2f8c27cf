namespace ChalkDays;

/// <summary>A counter that is also a button, which opens the pop-up where the player gets more.</summary>
public abstract class OfferPannel<T> : DataPannel<T>
    where T : OfferPannel<T>
{
    protected abstract PopWindowName Offer { get; }

    protected virtual UIButton Button => Node.Require<UIButton>();

    protected override void OnAwake() => Button.onClick.Add(() =>
    {
        // Over a pop-up the offer would wait unseen, and spring up once the player has moved on.
        if (!PopWindowManager.Instance._HasPopOpenning)
        {
            PopWindowManager.Instance.OpenWindow<PopWindowBase>(Offer);
        }
    });
}
