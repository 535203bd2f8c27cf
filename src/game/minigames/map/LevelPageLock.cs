using ChalkDays.GameView;

namespace ChalkDays;

/// <summary>The lock over a later page of the map. That a page is open is a preference, named by its first level's ID.</summary>
public sealed class LevelPageLock : Component
{
    /// <summary>So many pages never have a lock.</summary>
    public const int FreePages = 3;
    public const int DiamondPrice = 10;

    /// <summary>The lock that diamonds or an offer open.</summary>
    public Node _Lock1 = null!;

    /// <summary>The lock that asks for the page before to be finished.</summary>
    public Node _Lock2 = null!;

    /// <summary>The pupils who wait behind the lock, in turn.</summary>
    public Sprite[] sprs = null!;
    public Image _RoleImage = null!;
    public Label _Price = null!;

    private int LevelID;
    private Action? onAcion;

    /// <summary>Enters the page's first level, which needs no key.</summary>
    public Action? OnStartLevelAction { get; set; }

    /// <summary>The page, counted from 1, cannot be opened until the one before is cleared.</summary>
    public static bool IsBarred(int page) =>
        page > FreePages && !GameRiddleHelper.LevelsOf(page - 1).All(RiddleCtrl.Instance.IsLevelComplete);

    public static void MarkOpen(int firstLevelID) => Preferences.SetInt(firstLevelID.ToText(), 1);

    /// <summary>Shows the paid lock unless the page is open, and says whether it is.</summary>
    public bool IsUnLock(int firstLevelID, Action? onOpened)
    {
        (LevelID, onAcion) = (firstLevelID, onOpened);
        (_Lock1.Active, _Lock2.Active) = (true, false);
        _RoleImage.Sprite = sprs[(LevelID - GameRiddleHelper.IDOffset) % sprs.Length];
        _Price.Text = "UI_PageLock_Pay".ToLanguage().Fill(DiamondPrice);
        Node.Active = Preferences.GetInt(LevelID.ToText()) <= 0;
        return !Node.Active;
    }

    public void ShowLock2() => (_Lock1.Active, _Lock2.Active, Node.Active) = (false, true, true);

    public void Btn_GoldOpen()
    {
        if (PlayerDataCtrl.Instance.GetDiamond() < DiamondPrice)
        {
            UIRoot.Instance.ShowMessageCenter("鑽石不夠");
            return;
        }

        PlayerDataCtrl.Instance.Diamond -= DiamondPrice;
        SetUnLock("钻石解锁");
    }

    public void Btn_AdsOpen() => AdPlayManager.Instance.PlayReward(() => SetUnLock("广告解锁"), new("广告解锁关卡页" + LevelID.ToText()));

    public void Btn_StartLevel() => OnStartLevelAction?.Invoke();

    private void SetUnLock(string reportedAs)
    {
        MarkOpen(LevelID);
        Node.Active = false;
        onAcion?.Invoke();
        GA_Helper.Send_GAEvent("解锁关卡页", new GA_Helper.GA_Struct("触发事件", reportedAs + LevelID.ToText()));
    }
}
