/*
 * Shows one kind of stock and keeps it current while active. OnEnable picks the event that matches
 * the goods, and each event leads to Refresh, which reads the stock afresh. The first reading is
 * written at once and later ones roll.
 */
using ChalkDays.Utility;

namespace ChalkDays;

/// <summary>The player's stock of one kind of goods, as a rolling number.</summary>
public sealed class StoreGoodsItem : GameBase
{
    public Label m_Text = null!;
    public GoodsType type;

    private bool isFrist = true;

    protected override void OnEnable()
    {
        base.OnEnable();
        switch (type)
        {
            case GoodsType.Heart:
                ListenWhileActive(GameEventType.OnChangeHP_NoArgs, Refresh);
                break;
            case GoodsType.Key:
                ListenWhileActive<OnKeyCountChangedArgs>(GameEventType.OnKeyCountChanged, OnChange);
                break;
            case GoodsType.Star:
                ListenWhileActive<OnChangeStarPointArgs>(GameEventType.OnChangeStarPoint, OnChange);
                break;
            case GoodsType.Bulb:
                ListenWhileActive(GameEventType.PreparePointChanged_NoArgs, Refresh);
                break;
            case GoodsType.Diamond:
                ListenWhileActive(GameEventType.OnDiamondChanged, Refresh);
                break;
        }

        // Covers changes made while the item was inactive and not listening.
        Refresh();
    }

    private void OnChange(IGameEventArgs args) => Refresh();

    private void Refresh()
    {
        string stock = type.Stock().ToText();
        // There is no earlier stock to roll from the first time. The flag is not set again, so a
        // later enabling rolls from the number last shown.
        if (isFrist)
        {
            (m_Text.Text, isFrist) = (stock, false);
        }
        else
        {
            // The label's own text is the starting point, for example 5 rolling to 8.
            UIEffectsUtility.ScrollNumber(m_Text, m_Text.Text, stock);
        }
    }
}
