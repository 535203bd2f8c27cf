using ChalkDays.Character;

namespace ChalkDays;

/// <summary>A pop-up that offers more time of patrol.</summary>
public abstract class CommitteeOfferPop : PopWindowBase
{
    private const int LongPatrolCharacter = 1005;

    protected static float PatrolTime => LocalConfigsCtrl.Instance._GameConfig.ClassCommitteePatrolTime;

    protected static PlayerData Player => LocalDataCtrl.Instance._PlayerData;

    protected static void TakeOffer() => AdPlayManager.Instance.PlayReward(AddTime, new("GA.1001.EventValue.1004"));

    private static void AddTime()
    {
        Player.AddCmTime(PatrolTime + CharacterCtrl.Instance.BonusOf(LongPatrolCharacter));
        EventCentre.Broadcast(GameEventType.OnAddCmTimeFromPop_NoArgs);
    }
}

/// <summary>Offers to start a patrol, or to prolong the one that runs.</summary>
public sealed class Pop_ClassCommittee : CommitteeOfferPop
{
    public UIButton mainBtn = null!;
    public DisplayChildSwitchTool btnStyle = null!;
    public DisplayChildSwitchTool textStyle = null!;
    public Label textIntroduce = null!;
    public Label textProlong = null!;

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        mainBtn.onClick.Add(Close);
        mainBtn.onClick.Add(TakeOffer);
    }

    public override void Open()
    {
        base.Open();
        int style = ClassCommittee.IsClassCommitteePatroling ? 1 : 0;
        btnStyle.Display(style);
        textStyle.Display(style);
        textIntroduce.Text = "1.學生學習效率x2\n2.學生不會睡覺\n3.持續時間{0}秒".Fill(PatrolTime);
        textProlong.Text = "班長目前巡邏中，是否延長班長巡邏時間（延長{0}秒）".Fill(PatrolTime);
    }
}
