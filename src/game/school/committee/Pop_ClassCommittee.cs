using ChalkDays.Character;

namespace ChalkDays;

/// <summary>A pop-up that offers more time of patrol.</summary>
public abstract class CommitteeOfferPop : PopWindowBase
{
    private const int LongPatrolCharacter = 1005;

    private static float PatrolTime => LocalConfigsCtrl.Instance._GameConfig.ClassCommitteePatrolTime;

    /// <summary>What an offer adds, with 童軍小山's talent, in words.</summary>
    protected static string OfferedTime => ((int)OfferedSeconds).Second2String_Ch2();

    private static float OfferedSeconds => PatrolTime + CharacterCtrl.Instance.BonusOf(LongPatrolCharacter);

    protected static PlayerData Player => LocalDataCtrl.Instance._PlayerData;

    protected static void TakeOffer() => AdPlayManager.Instance.PlayReward(AddTime, new("GA.1001.EventValue.1004"));

    private static void AddTime()
    {
        Player.AddCmTime(OfferedSeconds);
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

    /// <summary>The button's words during a patrol: more time, or thanks for a monitor who patrols for good.</summary>
    public Label captionProlong = null!;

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
        textIntroduce.Text = "Pop_ClassCommittee_FirstOpen_Content_Format1".ToLanguage().Fill(OfferedTime);

        // A monitor who patrols for good reads no count-down, so more time would change nothing that shows.
        bool forGood = Player._ClassCommitteeEternalActive;
        textProlong.Text = forGood
            ? "Pop_ClassCommittee_Eternal_Content".ToLanguage()
            : "Pop_ClassCommittee_Continue_Content_Format1".ToLanguage().Fill(OfferedTime);
        captionProlong.Text = (forGood ? "UI_Committee_Thanks" : "UI_Committee_Prolong").ToLanguage();
    }
}
