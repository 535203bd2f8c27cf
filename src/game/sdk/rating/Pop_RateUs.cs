/*
 * Runs a window of two pages and broadcasts which button the player chose. Init wires the four
 * buttons once, and Open shows the question. Rate and Decline close the window before they
 * announce the choice, while Complain turns to the second page, where SubmitComplaint ends the
 * visit.
 */
namespace ChalkDays;

/// <summary>Asks whether the player likes the game: a yes leads to the store, a no to a page of apology.</summary>
public sealed class Pop_RateUs : PopWindowBase
{
    private const int QuestionPage = 0;
    private const int ComplaintPage = 1;

    public DisplayChildSwitchTool _DiffPage = null!;
    public UIButton _Complain = null!;
    public UIButton _ComplainSubmit = null!;
    public UIButton _Rate = null!;
    public UIButton _Close = null!;

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _Complain.onClick.Add(Complain);
        _ComplainSubmit.onClick.Add(SubmitComplaint);
        _Rate.onClick.Add(Rate);
        _Close.onClick.Add(Decline);
    }

    public override void Open()
    {
        base.Open();
        // Needed at every opening, since Complain leaves the other page displayed.
        _DiffPage.Display(QuestionPage);
    }

    public void Complain()
    {
        _DiffPage.Display(ComplaintPage);
        // Announced on turning the page, so SubmitComplaint broadcasts nothing more.
        Announce(OnChooseRateUsButtonType.Complain);
    }

    private static void Announce(OnChooseRateUsButtonType choice) =>
        EventCentre.Broadcast(GameEventType.OnChooseRateUsButton, new OnChooseRateUsButtonArgs(choice));

    private void SubmitComplaint()
    {
        CloseSelf();
        UIRoot.Instance.ShowMessageCenter("回饋已收到，感謝你！");
    }

    private void Rate()
    {
        CloseSelf();
        UrlManager.Instance.OpenChannel(LinkType.Channel_RateUs);
        Announce(OnChooseRateUsButtonType.Rate);
    }

    private void Decline()
    {
        CloseSelf();
        Announce(OnChooseRateUsButtonType.Close);
    }
}
