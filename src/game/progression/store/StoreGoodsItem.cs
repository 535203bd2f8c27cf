using ChalkDays.Utility;

namespace ChalkDays;

/// <summary>The player's stock of one kind of goods, as a rolling number.</summary>
public sealed class StoreGoodsItem : Component
{
    public Label m_Text = null!;
    public GoodsType type;

    private bool isFrist = true;

    protected override void OnEnable()
    {
        switch (type)
        {
            case GoodsType.Heart:
                EventCentre.AddListener(GameEventType.OnChangeHP_NoArgs, Refresh);
                break;
            case GoodsType.Key:
                EventCentre.AddListener<OnKeyCountChangedArgs>(GameEventType.OnKeyCountChanged, OnChange);
                break;
            case GoodsType.Star:
                EventCentre.AddListener<OnChangeStarPointArgs>(GameEventType.OnChangeStarPoint, OnChange);
                break;
            case GoodsType.Bulb:
                EventCentre.AddListener(GameEventType.PreparePointChanged_NoArgs, Refresh);
                break;
            case GoodsType.Diamond:
                EventCentre.AddListener(GameEventType.OnDiamondChanged, Refresh);
                break;
        }

        Refresh();
    }

    protected override void OnDisable()
    {
        EventCentre.RemoveListener(GameEventType.OnChangeHP_NoArgs, Refresh);
        EventCentre.RemoveListener<OnKeyCountChangedArgs>(GameEventType.OnKeyCountChanged, OnChange);
        EventCentre.RemoveListener<OnChangeStarPointArgs>(GameEventType.OnChangeStarPoint, OnChange);
        EventCentre.RemoveListener(GameEventType.PreparePointChanged_NoArgs, Refresh);
        EventCentre.RemoveListener(GameEventType.OnDiamondChanged, Refresh);
    }

    private void OnChange(IGameEventArgs args) => Refresh();

    private void Refresh()
    {
        string stock = type.Stock().ToText();
        if (isFrist)
        {
            (m_Text.Text, isFrist) = (stock, false);
        }
        else
        {
            UIEffectsUtility.ScrollNumber(m_Text, m_Text.Text, stock);
        }
    }
}
