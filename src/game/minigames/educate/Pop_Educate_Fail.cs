/*
 * Shows what a lost chase still leaves the player and what a win on another try could bring. Open
 * plays the sound and fills the labels through UpdateText. Both buttons end in Leave, which
 * differs only in the flag that it broadcasts and the place that it goes to.
 */
using ChalkDays.Utility;

namespace ChalkDays.GameView;

/// <summary>Follows a lost chase: back to the map, or once more.</summary>
public sealed class Pop_Educate_Fail : PopWindowBase
{
    public UIButton _GiveUp = null!;
    public UIButton _ReTry = null!;
    public Node _NormalBonus = null!;
    public Label _Txt_NormalBonus = null!;
    public Label _Txt_EducateBonus = null!;
    public Label _Txt_NormalBonusSays = null!;
    public Label _Txt_EducateBonusSays = null!;

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _GiveUp.onClick.Add(CilckGiveUp);
        _ReTry.onClick.Add(ClickRetry);
    }

    public override void Open()
    {
        base.Open();
        SoundManager.Instance.PlayEffect(SoundName.educate_fail);
        UpdateText();
    }

    public void UpdateText()
    {
        // Zero due hides the plain amount and also empties its label, so "+0" is not shown there.
        int due = RiddleCtrl.Instance.PassBonusDue;
        _NormalBonus.Active = due > 0;
        _Txt_NormalBonus.Text = due > 0 ? "+" + due.ToText() : "";
        // The same sum as the ad offer after a won chase: an ad bonus of 3 with 2 due gives "+5",
        // and with none due "+3".
        int ifCaught = GameDataManager.Instance._GameConfig.Bonus_Educate_Ad + due;
        _Txt_EducateBonus.Text = "+" + ifCaught.ToText();
        HeartsOffer.Say(_Txt_NormalBonusSays, "UI_Hearts_ForLevelOnly_Format1", due);
        HeartsOffer.Say(_Txt_EducateBonusSays, "UI_Hearts_IfCaught_Format1", ifCaught);
    }

    public void CilckGiveUp() => Leave(givesUp: true, RiddleCtrl.Instance.BackMapAndGetRiddleClearBonus);

    public void ClickRetry() => Leave(givesUp: false, () => SceneUtility.GotoEducate());

    private void Leave(bool givesUp, Action go)
    {
        EventCentre.Broadcast(GameEventType.OnEducateFail, new OnEducateFailArgs { selectGiveup = givesUp });
        go();
        CloseSelf();
    }
}
