namespace ChalkDays;

/// <summary>What the month and final tests share: a fresh exam at each opening, its report card, and two ways to claim.</summary>
public abstract class TestPopBase(float bonusMultBase) : PopWindowBase
{
    public UIButton getBonus = null!;
    public UIButton getBonusAD = null!;
    public Label _offerText = null!;

    /// <summary>Its children are the bands' rows, the lowest first. Each has a label for the count, and may be a bar.</summary>
    public Node _scoreTotal = null!;
    public Label _averageScore = null!;
    public Label _bonus = null!;

    public ScoreCreator _Creator { get; } = new(bonusMultBase);

    protected static GameConfig Config => LocalConfigsCtrl.Instance._GameConfig;

    /// <summary>What the rewarded offer multiplies by.</summary>
    protected abstract float OfferMult { get; }

    public override void Open()
    {
        base.Open();
        _Creator.Reset();
        _Creator.CreateBonus();
        // Twice is the same offer as on every other screen, and goes by the same name.
        _offerText.Text = OfferMult == 2 ? "UI_ClaimDouble".ToLanguage() : "UI_Test_ClaimTimes_Format1".ToLanguage().Fill(OfferMult);
        RefreshBonus();
    }

    /// <summary>Fills the report card, and returns the reward that it shows.</summary>
    public string RefreshBonus()
    {
        string reward = _Creator.GetBonus();
        _bonus.Text = " {0}".Fill(BigDecimal.ToScientific(reward));
        _averageScore.Text = _Creator.simulate._averageScore.ToText();
        int[] bands = _Creator.simulate._scoreDistribute;
        foreach (var (row, students) in _scoreTotal.Children.Zip(bands))
        {
            row.GetInChildren<Label>(includeInactive: true)?.Text = "{0} 人".Fill(students);
            row.Get<Image>()?.Fill = (float)students / bands.Max();
        }

        return reward;
    }

    /// <summary>Makes the rewarded offer; <paramref name="claim"/> runs with its multiplier in force.</summary>
    protected void PlayOffer(string analyticsID, Action claim) => AdPlayManager.Instance.PlayReward(
        () =>
        {
            _Creator.SetBonusMult(OfferMult);
            claim();
        },
        new(analyticsID));

    protected void PayBonus()
    {
        PlayerDataCtrl.Instance.AppendLearnPoint(RefreshBonus(), showMessage: true);
        LocalDataCtrl.Instance.SaveClaim();
    }
}
