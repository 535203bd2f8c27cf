/*
 * Shows an item's jump of a few free levels and reports the player's choice. UpdateField has to
 * run before a button is pressed, since it stores the item that Answer works on. Both buttons end
 * in Answer: cancel directly, the other through the callback handed to the reward ad. Answer then
 * raises the level if accepted, tells the listeners and closes the window.
 */
using ChalkDays.HangupGame;

namespace ChalkDays;

/// <summary>Offers some free levels of an item that has reached a round level.</summary>
public sealed class Pop_LvUpBonus : PopWindowBase
{
    public UIButton _Btn_Cancel = null!;
    public UIButton _Btn_Get = null!;
    public Image _Img_Icon = null!;
    public Label _Txt_Intro = null!;
    public Label _Txt_FromLV = null!;
    public Label _Txt_ToLv = null!;
    public int plus = 3;

    private ClassroomAbility? itemForPlus;

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _Btn_Cancel.onClick.Add(() => Answer(accepted: false));
        _Btn_Get.onClick.Add(() => AdPlayManager.Instance.PlayReward(
            () => Answer(accepted: true), new("GA.1001.EventValue.1007")));
    }

    public void UpdateField(ClassroomAbility item)
    {
        itemForPlus = item;
        int level = ClassroomAbilityCtrl.Instance.GetItemState(item._ItemID).lv.ToInt();
        _Img_Icon.Sprite = item._Render.GetIcon();
        _Img_Icon.SetNativeSize();
        _Txt_Intro.Text = "獲得免費連升 {0} 級的機會！".Fill(plus);
        _Txt_FromLV.Text = "Lv.{0}".Fill(level);
        // With plus at 3, an item at level 25 is shown going from Lv.25 to Lv.28.
        _Txt_ToLv.Text = "Lv.{0}".Fill(level + plus);
    }

    private void Answer(bool accepted)
    {
        if (itemForPlus is { } item)
        {
            if (accepted)
            {
                item.LevelUp(plus, forceUp: true);
            }

            // Sent on refusal too, with isAdBonus false, so that whoever waits to go on levelling
            // hears back either way.
            EventCentre.Broadcast(
                GameEventType.AD_ItemLevelUpContinue,
                new AD_ItemLevelUpContinueArgs { continueLevelUpItemID = item._ItemID, isAdBonus = accepted });
        }

        Close();
    }
}
