namespace ChalkDays;

/// <summary>An offer of hearts or keys. Its counter shows above it, and it leads on to the store where there is one.</summary>
public abstract class RefillPop<TCounter> : PopWindowBase
    where TCounter : DataPannel<TCounter>
{
    public UIButton _Purchase = null!;

    /// <summary>How far the store's resource tab is scrolled to show this resource.</summary>
    protected abstract int StorePosition { get; }

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _Purchase.onClick.Add(OpenShop);
        _Purchase.Node.Active = ChannelString.GetChannelID() == ChannelType.GooglePlay;
    }

    public override void Open()
    {
        base.Open();
        DataPannel<TCounter>.FloatStarPannel(true);
    }

    public override void OnClose()
    {
        base.OnClose();
        DataPannel<TCounter>.FloatStarPannel(false);
    }

    public void OpenShop()
    {
        Pop_Store.OpenPop().OpenRes(StorePosition);
        Close();
    }
}
