/*
 * Maps each kind of goods to the player's data, so that callers can read or add stock without
 * knowing where it is kept. Stock reads and Grant adds, both through the one PlayerDataCtrl
 * instance. Member names also become part of strings such as "ConvertHeart" and "FreeGetHeart", so
 * renaming one cuts it off from its offers and its daily count.
 */
namespace ChalkDays;

public enum GoodsType
{
    Heart,
    Key,
    Star,

    /// <summary>Prepare points.</summary>
    Bulb,
    Diamond,
}

/// <summary>Where the player keeps each kind of goods.</summary>
public static class Goods
{
    private static PlayerDataCtrl Player => PlayerDataCtrl.Instance;

    /// <summary>
    /// Diamonds are the fallback, so a new member reads as diamonds until it has its own arm.
    /// </summary>
    public static int Stock(this GoodsType type) => type switch
    {
        GoodsType.Heart => Player.HeartPoint,
        GoodsType.Key => Player.GetKeyCount(),
        GoodsType.Star => Player.GetStar(),
        GoodsType.Bulb => Player.GetPreparePoint(),
        _ => Player.Diamond,
    };

    /// <summary>Adds to the stock, with a toast, and saves.</summary>
    public static void Grant(this GoodsType type, int amount)
    {
        // A value without a case adds nothing, yet the save below still runs.
        switch (type)
        {
            case GoodsType.Heart:
                Player.AppendHp(amount);
                break;
            case GoodsType.Key:
                Player.AddKey(amount, showMessage: true);
                break;
            case GoodsType.Star:
                Player.AppendStarPoint(amount);
                break;
            case GoodsType.Bulb:
                Player.AppenPreparePoint(amount, showMessage: true);
                break;
            case GoodsType.Diamond:
                Player.Diamond += amount;
                break;
        }

        LocalDataCtrl.Instance.SaveClaim();
    }
}
