/*
 * Brings the school master in and sends him off with two named coroutines. Work events start them,
 * and OnEnable starts the entry as well if work time is left. The routines take turns through
 * _ScMtState: the entry waits while it is Active, the exit waits until it is. Their names let each
 * side cancel the other while it is still waiting.
 */
using System.Collections;

namespace ChalkDays.SchoolMaster;

/// <summary>The school master's figure, which stands in the room while he works and runs off when he stops.</summary>
public sealed class SchoolMasterAnim : Component
{
    private const string StartRoutineName = "SchoolMasterAnim_IPatrolStart";
    private const string ExitRoutineName = "SchoolMasterAnim_IPatrolExit";

    public Animator _Animator = null!;
    public Node _MainMoveAnchor = null!;
    public Node _ExitAnchor = null!;
    public float _ExitDuration = 2;

    public enum MoveDirection
    {
        Null,
        Hide,
        Active,
    }

    public MoveDirection _ScMtState { get; private set; }

    protected override void OnCreate()
    {
        _Animator.Node.Active = false;
        EventCentre.AddListener<SchoolMasterWorkStartArgs>(GameEventType.SchoolMasterWorkStart, _ => StartPatrol());
        EventCentre.AddListener<SchoolMasterWorkEndArgs>(GameEventType.SchoolMasterWorkEnd, _ => FinishPatrol());
    }

    protected override void OnEnable()
    {
        // Covers work that began before this showing, for which no start event will come now.
        if (SchoolMasterCtrl.Instance.GetCountDown() > 0)
        {
            StartPatrol();
        }
    }

    private void StartPatrol() => CoroutineManager.Instance.AddCoroutine(StartRoutineName, IPatrolStart());

    private void FinishPatrol()
    {
        // A start left waiting by an earlier showing would bring him straight back.
        CoroutineManager.Instance.RemoveCoroutine(StartRoutineName);
        CoroutineManager.Instance.AddCoroutine(ExitRoutineName, IPatrolExit());
    }

    private IEnumerator IPatrolStart()
    {
        // The state stays Active during the whole run-off, so a start in that time waits for the
        // exit to finish. If he is already standing there, the entry waits too.
        yield return Wait.While(() => _ScMtState == MoveDirection.Active);
        _Animator.Node.Active = true;
        _MainMoveAnchor.WorldPosition = Vector2.Zero;
        _Animator.Play("Idle");
        _ScMtState = MoveDirection.Active;
        // An exit still waiting for Active would take the state just set as its cue and chase him
        // off at once.
        CoroutineManager.Instance.RemoveCoroutine(ExitRoutineName);
    }

    private IEnumerator IPatrolExit()
    {
        yield return Wait.Until(() => _ScMtState == MoveDirection.Active);
        _Animator.Play("RunAway");
        // Only X changes, so he runs off level. The tween and the wait share _ExitDuration, 2
        // seconds by default, and he is hidden as he arrives.
        _MainMoveAnchor.TweenWorldPosition(_MainMoveAnchor.WorldPosition with { X = _ExitAnchor.WorldPosition.X }, _ExitDuration);
        yield return Wait.Seconds(_ExitDuration);
        _Animator.Node.Active = false;
        // Set last, because this is what releases a waiting entry; any earlier, and the figure
        // would be reset in mid-run.
        _ScMtState = MoveDirection.Hide;
    }
}
