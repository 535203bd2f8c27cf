namespace ChalkDays;

/// <summary>The price and the daily limit of a conversion row.</summary>
public static class DiamondTrade
{
    public static DayCounter Today(this DiamondConvertItem item) => new("Convert" + item.ID, item.MaxGetNumber);

    /// <summary>Writes a price beside its diamond, or that there is none.</summary>
    public static void ShowPrice(Label text, Node diamond, int price)
    {
        diamond.Active = price > 0;
        text.Text = price > 0 ? price.ToText() : "免費";
    }

    /// <summary>Takes the diamonds and counts the conversion, or else tells the player why not.</summary>
    public static bool TryPay(this DiamondConvertItem item, int price)
    {
        var player = PlayerDataCtrl.Instance;
        string? refusal = player.Diamond < price ? "鑽石不夠" : item.Today().Left <= 0 ? "今天的兌換次數用完了" : null;
        if (refusal is not null)
        {
            UIRoot.Instance.ShowMessageCenter(refusal);
            return false;
        }

        player.Diamond -= price;
        item.Today().Add();
        return true;
    }
}
