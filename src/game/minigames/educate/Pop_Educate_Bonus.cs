/*
 * Shows the two ways out of a won chase: leave as it is, or watch a rewarded ad for more hearts.
 * Open reads the hearts still due for the level once and fills both offers from that figure. The
 * ad route pays in its reward callback and then joins the plain route in Closes, which announces
 * the choice, returns to the map and closes the window.
 */
namespace ChalkDays.GameView;

/// <summary>Follows a won chase, and leads back to the map with or without the chase's hearts.</summary>
public sealed class Pop_Educate_Bonus : PopWindowBase
{
    public UIButton bonus = null!;
    public UIButton adBonus = null!;
    public Node bonus_hp = null!;
    public Label bonusHpText = null!;
    public Label adBonusHpText = null!;
    public Label bonusHpSays = null!;
    public Label adBonusHpSays = null!;

    /// <summary>1 while the hearts for passing the level are part of the offer.</summary>
    public DisplayChildSwitchTool adBonusPic = null!;

    private static GameConfig Config => GameDataManager.Instance._GameConfig;

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        bonus.onClick.Add(ClickBonus);
        adBonus.onClick.Add(ClickRewardBonus);
    }

    public override void Open()
    {
        base.Open();
        EventCentre.Broadcast(GameEventType.OnEducateSuc_NoArgs);
        // With nothing due, the plain amount is hidden and the ad picture falls back to child 0.
        // With 2 due and an ad bonus of 3, the ad label reads "+5".
        int due = RiddleCtrl.Instance.PassBonusDue;
        bonus_hp.Active = due > 0;
        adBonusPic.Display(due > 0 ? 1 : 0);
        bonusHpText.Text = "+" + Config.PassLvBonus.ToText();
        adBonusHpText.Text = "+" + (Config.Bonus_Educate_Ad + due).ToText();
        HeartsOffer.Say(bonusHpSays, "UI_Hearts_ForLevelOnly_Format1", due);
        HeartsOffer.Say(adBonusHpSays, "UI_Hearts_InAll_Format1", Config.Bonus_Educate_Ad + due);
    }

    public void ClickBonus() => Closes(isAdBonus: false);

    public void ClickRewardBonus() => AdPlayManager.Instance.PlayReward(Pay, new("GA.1001.EventValue.1005"));

    private void Pay()
    {
        // Only the ad's share is passed as the extra; the level's share is left to RiddleCtrl. The
        // payment comes before Closes, which starts the return to the map.
        RiddleCtrl.Instance.PayPassBonus(extra: Config.Bonus_Educate_Ad);
        Closes(isAdBonus: true);
    }

    private void Closes(bool isAdBonus)
    {
        EventCentre.Broadcast(GameEventType.EducateBonusHP, new EducateBonusArgs { isAdBonus = isAdBonus });
        RiddleCtrl.Instance.BackMapAndGetRiddleClearBonus();
        CloseSelf();
    }
}
