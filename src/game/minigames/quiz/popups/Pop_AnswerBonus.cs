/*
 * Adds up a game's bonuses into three totals and uses them for the rows, the payments and the
 * closing message. MakeResultByScore fills the totals, and Totals turns them into a list of type
 * and amount for each use. Double only raises a flag and closes the window; OnClose reads the
 * flag, pays and then clears. The totals and rows are fields that last until Clear, so whatever
 * needs them must run before it.
 */
namespace ChalkDays.AnswerGameSystem;

/// <summary>
/// The result of a game. It pays as soon as it shows, so that a crash cannot take the game's reward back, and the offer
/// pays the same again when it closes the pop-up.
/// </summary>
public sealed class Pop_AnswerBonus : PopWindowBase
{
    public UIButton _DoubleButton = null!;

    /// <summary>A row with the children "icon" and "info".</summary>
    public Node _ShowItemSample = null!;
    public Label _Hint = null!;

    private readonly List<Node> _rows = [];
    /// <summary>
    /// Carries the accepted offer from Double to OnClose.
    /// </summary>
    private bool _DoubleBonusFlag;
    private int fivePointedStar;
    /// <summary>
    /// Kept as decimal text and summed with BigDecimal, whereas the other two totals are plain
    /// integers.
    /// </summary>
    private string learnPointTotal = "0";
    private int classcommitteeTimeTotal;

    private static AnswerGameCtrl Quiz => AnswerGameCtrl.Instance;

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _DoubleButton.onClick.Add(() => AdPlayManager.Instance.PlayReward(Double, new("GA.1001.EventValue.1002")));
    }

    public void MakeResultByScore(IEnumerable<AnswerBonus> bonuses)
    {
        // Drops the rows and totals of an earlier result, which would otherwise be added to this
        // one.
        Clear();
        foreach (var bonus in bonuses)
        {
            AddToTotals(bonus);
        }

        foreach (var (type, amount) in Totals(times: 1))
        {
            var row = _ShowItemSample.Copy(_ShowItemSample.Parent, active: true);
            // The type's number picks the icon, so the order of the icon's children has to follow
            // the enum.
            row.Find("icon")!.Require<DisplayChildSwitchTool>().Display((int)type);
            row.Find("info")!.Require<Label>().Text = Quiz.GetAnswerBonusStr(type, amount);
            _rows.Add(row);
        }
    }

    public override void Open()
    {
        base.Open();
        // A flag left from an earlier doubled result would double this one without the offer being
        // taken.
        _DoubleBonusFlag = false;
        _Hint.Text = "Answer.1006".ToLanguage().Fill(Quiz.GetAnswerTimesRemain());
        Quiz.State.RecordCD();
        Claim(Totals(times: 1));
    }

    public override void OnClose()
    {
        // Taken before Clear empties the totals, because the message at the end still needs it.
        // With the flag set the message names twice the totals, while the claim below pays them
        // once.
        var payout = Totals(times: _DoubleBonusFlag ? 2 : 1);
        if (_DoubleBonusFlag)
        {
            Claim(Totals(times: 1));
        }

        Clear();
        EventCentre.Broadcast(GameEventType.OnGetAnswerBonus_NoArgs);
        base.OnClose();

        // Each type is named like its icon.
        UIRoot.Instance.ShowMessageCenter(
            string.Concat(payout.Select(total => $"[{total.Type}] {Quiz.GetAnswerBonusStr(total.Type, total.Amount)}")));
    }

    private static void Claim(List<(AnswerBonusType Type, string Amount)> totals)
    {
        totals.ForEach(total => Pay(total.Type, total.Amount));
        // Saves once, after the whole list has been paid.
        LocalDataCtrl.Instance.SaveClaim();
    }

    /// <summary>
    /// Types without a case pay nothing. Learn points are passed on as text, without conversion to
    /// an integer.
    /// </summary>
    private static void Pay(AnswerBonusType type, string amount)
    {
        var player = PlayerDataCtrl.Instance;
        switch (type)
        {
            case AnswerBonusType.StarPoint:
                player.AppendStarPoint(amount.ToInt(), showMessage: false);
                break;
            case AnswerBonusType.LearnPoint:
                player.AppendLearnPoint(amount, showMessage: false);
                break;
            case AnswerBonusType.ClassCommittee:
                player._PlayerData.AddCmTime(amount.ToInt());
                break;
        }
    }

    private void AddToTotals(AnswerBonus bonus)
    {
        // The basic value counts as stars whatever the type: a ClassCommittee bonus with basic
        // value 5 and extra 30 adds 5 stars and 30 to the committee total.
        fivePointedStar += bonus._BasicBonusValue.ToInt();
        switch (bonus._Type)
        {
            case AnswerBonusType.StarPoint:
                fivePointedStar += bonus._BonusValue.ToInt();
                break;
            case AnswerBonusType.LearnPoint:
                learnPointTotal = BigDecimal.Add(bonus._BonusValue, learnPointTotal);
                break;
            case AnswerBonusType.ClassCommittee:
                classcommitteeTimeTotal += bonus._BonusValue.ToInt();
                break;
        }
    }

    /// <summary>The totals that are not zero, in the order they are shown.</summary>
    private List<(AnswerBonusType Type, string Amount)> Totals(int times)
    {
        List<(AnswerBonusType Type, string Amount)> totals =
        [
            (AnswerBonusType.StarPoint, (fivePointedStar * times).ToText()),
            (AnswerBonusType.LearnPoint, BigDecimal.Mul(learnPointTotal, times.ToText())),
            (AnswerBonusType.ClassCommittee, (classcommitteeTimeTotal * times).ToText()),
        ];
        // Leaves out empty kinds, so they get no row, payment or message: 15 stars and no
        // committee time, taken twice, give "30" for StarPoint and nothing for ClassCommittee.
        return totals.FindAll(total => total.Amount is not ("" or "0"));
    }

    private void Double()
    {
        // Must be set before Close, since OnClose reads it.
        _DoubleBonusFlag = true;
        Close();
    }

    private void Clear()
    {
        _rows.ForEach(row => row.Destroy());
        _rows.Clear();
        (fivePointedStar, learnPointTotal, classcommitteeTimeTotal) = (0, "0", 0);
    }
}
