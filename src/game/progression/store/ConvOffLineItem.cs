/*
 * Sells offline income for diamonds, with a daily limit for each row. SetData draws the price and
 * the uses left. Btn_Get pays, grants the income, records the first use in Preferences and redraws
 * the sibling rows, since that stored flag is shared by them.
 */
namespace ChalkDays;

/// <summary>One offer of offline income. The first row is free until any row has been used.</summary>
public sealed class ConvOffLineItem : Component
{
    public const string Kind = "ConvertOffLine";
    public const string FirstRowID = "6001";

    private const string UsedKey = "FirstDiamondConvert";

    public Label timeText = null!;
    public Label dayGetTimeText = null!;
    public Label priceText = null!;
    public Node diamondObj = null!;

    /// <summary>Shown when none is left today.</summary>
    public Node notGetObj = null!;

    public DiamondConvertItem? m_item { get; private set; }

    /// <summary>
    /// Row 6001 costs 0 while the flag is 0; once any row has been used, it costs its Consume like
    /// the others.
    /// </summary>
    private bool IsFree => m_item?.ID == FirstRowID && Preferences.GetInt(UsedKey) == 0;

    public void SetData(DiamondConvertItem item)
    {
        m_item = item;
        int left = item.Today().Left;
        timeText.Text = item.TitleName;
        DiamondTrade.ShowPrice(priceText, diamondObj, IsFree ? 0 : item.Consume);
        dayGetTimeText.Text = "今天還能兌換 {0} 次".Fill(left);
        notGetObj.Active = left <= 0;
    }

    public void Btn_Get()
    {
        // The price is worked out again at the click, by the same rule that SetData shows it by.
        if (m_item is not { } item || !item.TryPay(IsFree ? 0 : item.Consume))
        {
            return;
        }

        if (item.ConvertType == Kind)
        {
            PayIncome(item.GetNumber);
        }

        // Must be written before the refresh below, because SetData reads it through IsFree.
        Preferences.SetInt(UsedKey, 1);

        // The first row may have just lost its free use.
        Node.Parent!.GetAllInChildren<ConvOffLineItem>().ForEach(slot => slot.Refresh());
    }

    private static void PayIncome(int minutes)
    {
        var player = PlayerDataCtrl.Instance;
        // The income is kept as text from here on, and BigDecimal shortens it for the message.
        string bonus = player.GetOffLineBonusValue(minutes);
        player.GetOfflineBonus2(bonus, "1");
        LocalDataCtrl.Instance.SaveClaim();
        UIRoot.Instance.ShowMessageCenter("兌換成功！獲得 {0} 學習點".Fill(BigDecimal.ToScientific(bonus)));
    }

    private void Refresh()
    {
        // A sibling that has not been given a row yet has nothing to redraw.
        if (m_item is not null)
        {
            SetData(m_item);
        }
    }
}
