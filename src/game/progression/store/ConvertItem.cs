/*
 * Draws one diamond exchange and carries it out. SetData shows the row with its uses left today. A
 * click runs Convert, which grants the goods only if TryPay succeeds, then redraws the row and
 * tells OnConvertCall.
 */
namespace ChalkDays;

/// <summary>One row of the store that turns diamonds into goods.</summary>
public sealed class ConvertItem : Component
{
    public Label m_Title = null!;
    public Label m_GetNum = null!;
    public Label m_Price = null!;
    public Node m_Diamond = null!;
    public Image m_Icon = null!;
    public UIButton m_Button = null!;

    public Action? OnConvertCall { get; set; }

    public DiamondConvertItem? m_item { get; private set; }

    public void SetData(DiamondConvertItem item)
    {
        m_item = item;
        int left = item.Today().Left;
        m_Title.Text = "{0}（{1}/{2}）".Fill(item.TitleName, left, item.MaxGetNumber);
        m_GetNum.Text = "+" + item.GetNumber.ToText();
        // Comes before the check below, which overwrites the price when nothing is left: at 0 of 3
        // the title ends in （0/3）, the diamond is hidden and the button is grey.
        DiamondTrade.ShowPrice(m_Price, m_Diamond, item.Consume);
        if (left <= 0)
        {
            // Used up for today: the button says so, as the free gifts do, rather than offering a price.
            m_Diamond.Active = false;
            m_Price.Text = "UI_Store_Tomorrow".ToLanguage();
        }

        m_Icon.Sprite = AssetBundleManager.Instance.LoadAsset<Sprite>(AssetBundleNames.textures, item.ResIcon);
        m_Button.Node.Grey = left <= 0;
    }

    /// <summary>
    /// Hooked up here and not in SetData, which runs again after each exchange and would add the
    /// handler once more.
    /// </summary>
    protected override void OnStart() => m_Button.onClick.Add(Convert);

    private static void Grant(DiamondConvertItem item)
    {
        // Free-ad cards are a count in the player's data, so they are added there and skip the
        // GoodsType grant.
        if (item.ConvertType == DiamondConvertFreeAd.Kind)
        {
            PlayerDataCtrl.Instance.FreeAdCard += item.GetNumber;
            return;
        }

        GoodsType? goods = item.ConvertType switch
        {
            "ConvertHeart" => GoodsType.Heart,
            "ConvertKey" => GoodsType.Key,
            "ConvertStar" => GoodsType.Star,
            "ConvertBulb" => GoodsType.Bulb,
            _ => null,
        };
        goods?.Grant(item.GetNumber);
    }

    private void Convert()
    {
        if (m_item is { } item && item.TryPay(item.Consume))
        {
            Grant(item);
            // Redrawn before the callback, so that a listener finds this row already up to date.
            SetData(item);
            OnConvertCall?.Invoke();
        }
    }
}
