/*
 * Lets the player switch the permanent school master on or off. Open copies the saved flag to the
 * toggle, and flips made while the window is open stay on the toggle. OnClose compares the two,
 * and saves and announces a difference.
 */
namespace ChalkDays.SchoolMaster;

public enum Pop_OpenSchoolMasterGP_RewardState
{
    NotInit,
    FirstOpen,
    Continue,
    NoAds,
}

/// <summary>The switch of the permanent school master, which takes effect on closing. No screen leads here at present.</summary>
public sealed class Pop_OpenSchoolMasterGP : PopWindowBase
{
    public UIToggle _EternalActiveToggle = null!;
    public DisplayObjectGroup _DifPopStyle_RewardBtn = null!;
    public Label _FirstOpenDesc = null!;
    public Label _ContinueDesc = null!;
    public Label _NoAdsDesc = null!;

    private static SchoolMasterState State => SchoolMasterCtrl.Instance._State;

    private bool _ToggleIsOn => _EternalActiveToggle.isOn;

    public override void Open()
    {
        base.Open();
        _EternalActiveToggle.Toggle(State._SchoolMasterEternalActive);
        // Reads the toggle back, so that both sides start equal and OnClose sees nothing but
        // changes made in between.
        State._SchoolMasterEternalActive = _ToggleIsOn;
        // The style is NoAds whatever the school master is doing.
        _DifPopStyle_RewardBtn.Display(Pop_OpenSchoolMasterGP_RewardState.NoAds);
        _FirstOpenDesc.Text = Pop_OpenSchoolMaster.WithDuration("UI_PopOpenSchoolMaster_FirstOpen_Content_Format1");
        _ContinueDesc.Text = Pop_OpenSchoolMaster.WithDuration("UI_PopOpenSchoolMaster_Continue_Content_Format1");
        _NoAdsDesc.Text = Pop_OpenSchoolMaster.WithDuration("UI_PopOpenSchoolMaster_Eternal_Toggle_Content_Format1");
    }

    public override void OnClose()
    {
        base.OnClose();
        // Switching on and off again before closing leaves both sides equal, so nothing is saved
        // and no message appears.
        if (State._SchoolMasterEternalActive != _ToggleIsOn)
        {
            State._SchoolMasterEternalActive = _ToggleIsOn;
            UIRoot.Instance.ShowMessageCenter(
                _ToggleIsOn ? "Msg_SchoolMaster_Eternal_Toggle_True" : "Msg_SchoolMaster_Eternal_Toggle_False");
        }
    }
}
