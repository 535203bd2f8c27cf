/*
 * Picks one of three layouts at each opening, from the player's data and any patrol under way, and
 * lets it decide what the button and the closing do. In NoAds the player sets a switch that
 * OnClose saves; in the other two, the button takes the offer of time inherited from
 * CommitteeOfferPop.
 */
namespace ChalkDays;

public enum Pop_ClassCommitteeGP_RewardState
{
    NotInit,
    FirstOpen,
    Continue,
    NoAds,
}

/// <summary>
/// Switches the permanent committee on and off; the choice takes effect on closing. Before that, it offers time.
/// </summary>
public sealed class Pop_ClassCommitteeGP : CommitteeOfferPop
{
    public UIButton _MainBtn = null!;
    public DisplayObjectGroup _RewardDiff = null!;
    public UIToggle _EternalActiveToggle = null!;
    public Label _FirstOpenDecs = null!;
    public Label _ContinueDecs = null!;
    public Label _NoAdsDecs = null!;

    /// <summary>
    /// Set only by Open, so a patrol that ends while the pop-up is shown does not change what the
    /// button does.
    /// </summary>
    private Pop_ClassCommitteeGP_RewardState _RewardState;

    private bool ShowsSwitch => _RewardState == Pop_ClassCommitteeGP_RewardState.NoAds;

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _MainBtn.onClick.Add(Confirm);
    }

    public override void Open()
    {
        base.Open();
        // Permanent ownership is tested first and so wins over a running patrol.
        _RewardState = Player._IsClassCommitteeEternal ? Pop_ClassCommitteeGP_RewardState.NoAds
            : ClassCommittee.IsClassCommitteePatroling ? Pop_ClassCommitteeGP_RewardState.Continue
            : Pop_ClassCommitteeGP_RewardState.FirstOpen;
        _RewardDiff.Display(_RewardState);
        _EternalActiveToggle.Toggle(Player._ClassCommitteeEternalActive);
        Player._ClassCommitteeEternalActive = Player.ClassCommitteeEternalActive;
        _FirstOpenDecs.Text = "Pop_ClassCommittee_FirstOpen_Content_Format1".ToLanguage().Fill(OfferedTime);
        _ContinueDecs.Text = "Pop_ClassCommittee_Continue_Content_Format1".ToLanguage().Fill(OfferedTime);
        _NoAdsDecs.Text = "Pop_ClassCommittee_Eternal_Toggle_Content".ToLanguage();
    }

    public override void OnClose()
    {
        base.OnClose();
        bool wanted = _EternalActiveToggle.isOn;
        // An unchanged switch neither writes nor shows a message; outside NoAds the toggle is
        // ignored.
        if (ShowsSwitch && wanted != Player._ClassCommitteeEternalActive)
        {
            Player._ClassCommitteeEternalActive = wanted;
            UIRoot.Instance.ShowMessageCenter(
                wanted ? "Msg_ClassCommittee_Eternal_Toggle_True" : "Msg_ClassCommittee_Eternal_Toggle_False");
        }
    }

    private void Confirm()
    {
        // With the switch shown, the button merely closes, and OnClose does the saving.
        if (!ShowsSwitch)
        {
            TakeOffer();
        }

        Close();
    }
}
