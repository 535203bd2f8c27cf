/*
 * Keeps the look of the machine in step with its cool-down. UpdateState asks TeacherCharacterCtrl
 * on enabling and at each per-second event, then displays the result. The click opens the pop-up
 * in either state, since the pop-up checks the cool-down for itself.
 */
namespace ChalkDays.Teacher;

public enum TimeMachieState
{
    Null,
    IsCD,
    Active,
}

/// <summary>The time machine in the office: awake or resting, and the way to its pop-up.</summary>
public sealed class TimeMachine : GameBase
{
    public DisplayObjectGroup _Display = null!;
    public UIButton _Button = null!;

    public TimeMachieState _TimeMachieState { get; private set; }

    protected override void OnAwake() =>
        _Button.onClick.Add(() => PopWindowManager.Instance.OpenWindow<Pop_TimeMachine>(PopWindowName.Pop_TimeMachine));

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateState();
        ListenWhileActive(GameEventType.PerSecond_NoArgs, UpdateState);
    }

    private void UpdateState()
    {
        _TimeMachieState = TeacherCharacterCtrl.Instance.CheckTimeMachineCDFinish(out _)
            ? TimeMachieState.Active
            : TimeMachieState.IsCD;
        _Display.Display(_TimeMachieState);
    }
}
