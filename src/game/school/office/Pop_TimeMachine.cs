/*
 * Puts the use of the time machine behind its cool-down and a reward ad. CheckEnable runs on
 * showing and at each per-second event, and stores the state that OnClickReward reads, so a click
 * is judged by the last refresh. In the Active state CanUseMachine must still agree before the ad
 * is asked for. Use is the ad's reward callback.
 */
namespace ChalkDays.Teacher;

public enum Pop_TimeMachine_ButtonState
{
    Null,
    CD,
    Active,
}

/// <summary>Offers to finish every running preparation.</summary>
public sealed class Pop_TimeMachine : PopWindowBase
{
    public UIButton _Reward = null!;
    public DisplayObjectGroup _DisplayButton = null!;
    public Label _TextCD = null!;

    private Pop_TimeMachine_ButtonState _State;

    private static TeacherCharacterCtrl Teachers => TeacherCharacterCtrl.Instance;

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _Reward.onClick.Add(OnClickReward);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Called once directly, or the button would keep its earlier state until the next
        // per-second event.
        CheckEnable();
        ListenWhileActive(GameEventType.PerSecond_NoArgs, CheckEnable);
    }

    private void CheckEnable()
    {
        _State = Teachers.CheckTimeMachineCDFinish(out int left)
            ? Pop_TimeMachine_ButtonState.Active
            : Pop_TimeMachine_ButtonState.CD;
        _DisplayButton.Display(_State);
        _TextCD.Text = left.Second2String_Ch2() + "後可用";
    }

    private void OnClickReward()
    {
        if (_State != Pop_TimeMachine_ButtonState.Active)
        {
            UIRoot.Instance.ShowMessageCenter("Msg_TimeMachine_UseFail_CD");
        }
        else if (Teachers.CanUseMachine(showMessage: true))
        {
            AdPlayManager.Instance.PlayReward(Use, new("GA.1001.EventValue.1023"));
        }
    }

    private void Use()
    {
        Teachers.UseTimeMachine();
        Close();
    }
}
