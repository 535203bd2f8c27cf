/*
 * Gives goods away for watching a rewarded advert, beside the conversion rows that the base class
 * fills from the table group "Convert" plus the goods' name. OnStart wires the button to GetFree,
 * which passes Grant to the advert manager as a callback. Grant adds the goods, counts the use and
 * redraws. The sealed classes at the end only supply numbers and a label.
 */
namespace ChalkDays;

/// <summary>A section of the store that also gives some of its goods away.</summary>
public abstract class FreeGetSection(GoodsType goods, string offerLabel, int amount, int perDay, bool isLimited)
    : DiamondConvertSection($"Convert{goods}")
{
    /// <summary>Shows the free gets that are left.</summary>
    public Label getNumText = null!;

    /// <summary>Shows the amount of a free get.</summary>
    public Label useTimeText = null!;

    public Node m_AdGetObj = null!;
    public Node m_AdNotGetObj = null!;
    public UIButton m_FreeButton = null!;

    /// <summary>The amount of a free get, whatever the goods.</summary>
    public int adGetHeartNum = amount;

    public int dayMaxNum = perDay;

    /// <summary>
    /// Built anew on each read, since the count itself lives in the preferences, under a key such
    /// as "FreeGetStar".
    /// </summary>
    private DayCounter Today => new($"FreeGet{goods}", dayMaxNum);

    /// <summary>
    /// Unlimited sections still count their uses, but the count blocks nothing: a fourth heart
    /// offer works although perDay is 3.
    /// </summary>
    private bool CanGet => !isLimited || Today.Left > 0;

    protected override void OnStart() => m_FreeButton.onClick.Add(GetFree);

    protected override void Refresh()
    {
        getNumText.Text = isLimited ? "（{0}/{1}）".Fill(Today.Left, dayMaxNum) : "";
        useTimeText.Text = "+" + adGetHeartNum.ToText();
        m_AdGetObj.Active = CanGet;
        m_AdNotGetObj.Active = !CanGet;
    }

    private void GetFree()
    {
        if (CanGet)
        {
            AdPlayManager.Instance.PlayReward(Grant, new(offerLabel));
        }
        else
        {
            UIRoot.Instance.ShowMessageCenter("UI_NewTextMsg32");
        }
    }

    private void Grant()
    {
        goods.Grant(adGetHeartNum);
        // Counted before the redraw, so that the first star taken turns 2/2 into 1/2.
        Today.Add();
        Refresh();
    }
}

public sealed class DiamondConvertHeart() : FreeGetSection(GoodsType.Heart, "免费爱心", amount: 5, perDay: 3, isLimited: false);

public sealed class DiamondConvertKey() : FreeGetSection(GoodsType.Key, "免费钥匙", amount: 1, perDay: 3, isLimited: false);

public sealed class DiamondConvertStar() : FreeGetSection(GoodsType.Star, "免费星星", amount: 1, perDay: 2, isLimited: true);

public sealed class DiamondConvertBulb() : FreeGetSection(GoodsType.Bulb, "免费灯泡", amount: 1, perDay: 2, isLimited: true);
