/*
 * Runs the patrol that the saved remaining time pays for. OnUpdate tries to start a round on each
 * frame, so time added during play needs no further call, and it spends that time until
 * PatrolFinish ends the round. The coroutine only sets the current state on a timetable;
 * UpdateState turns that state into picture and movement. The end has two steps: PatrolFinish
 * clears IsActive at once, and a timer later calls Leave, which clears the static flag and
 * broadcasts the finish.
 */
using System.Collections;

namespace ChalkDays;

public enum ClassCommitteeState
{
    Null,
    Work,
    Exit,
}

/// <summary>The class monitor. While she walks her round, every student works fast and none sleeps.</summary>
public sealed class ClassCommittee : GameBase
{
    private const string KEY_NAME = "ClassCommittee";
    private const string TIMEOUT_KEY_NAME = "ClassCommitteeTimeOut";
    private const float ExitSeconds = 1;

    private static readonly RunLocal<bool> Patrolling = new();

    /// <summary>One child for each <see cref="PatrolState"/>.</summary>
    public DisplayChildSwitchTool walkStateSheet = null!;

    /// <summary>One child for each <see cref="ClassCommitteeState"/>.</summary>
    public DisplayChildSwitchTool toggleState = null!;

    public Vector2 patrolLeft = new(-355, -284);
    public Vector2 patrolRight = new(355, -284);

    /// <summary>Units a frame.</summary>
    public float moveSpeed = 2;

    private PatrolState currentState;
    private Vector2 currentPatrolDestination;

    public enum PatrolState
    {
        Move,
        Look1,
        Look2,
        Stand,
    }

    /// <summary>True from the start of a patrol until she has left, also while the classroom is hidden.</summary>
    public static bool IsClassCommitteePatroling => Patrolling.Value;

    /// <summary>
    /// Falls as soon as the time is used up, while Patrolling stays true until Leave. New time can
    /// therefore start a round during her exit.
    /// </summary>
    public bool IsActive { get; private set; }

    private static float TimeRemain
    {
        get => LocalDataCtrl.Instance._PlayerData._ClassCommitteePatrolTimeRemain;
        set => LocalDataCtrl.Instance._PlayerData._ClassCommitteePatrolTimeRemain = value;
    }

    public void PatrolStart()
    {
        // Makes repeated calls harmless: a running round is not reset, and without time none
        // begins.
        if (IsActive || TimeRemain <= 0)
        {
            return;
        }

        // Position and destination are both the right end, so the first UpdateState finds her at
        // its X and sends her left.
        Node.Position = currentPatrolDestination = patrolRight;
        // PatrolFinish leaves the endless coroutine in place, so the old one must go before a new
        // one is added.
        CoroutineManager.Instance.RemoveCoroutine(KEY_NAME);
        CoroutineManager.Instance.AddCoroutine(KEY_NAME, PatrolBehaviour());
        // A start within the exit second must cancel the pending Leave, which would otherwise
        // clear Patrolling and hide her in mid-round.
        TimerManager.Instance.BreakTimer(TIMEOUT_KEY_NAME);
        IsActive = Patrolling.Value = true;
        EventCentre.Broadcast(GameEventType.OnPatrolStart_NoArgs);
    }

    public void PatrolFinish()
    {
        if (IsActive)
        {
            IsActive = false;
            toggleState.Display((int)ClassCommitteeState.Exit);
            TimerManager.Instance.AddTimer(TIMEOUT_KEY_NAME, ExitSeconds, Leave);
        }
    }

    protected override void OnAwake() => toggleState.Display((int)ClassCommitteeState.Null);

    protected override void OnEnable()
    {
        base.OnEnable();
        SetPause(false);
        PatrolStart();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        SetPause(true);
    }

    protected override void OnUpdate()
    {
        PatrolStart();
        if (!IsActive)
        {
            return;
        }

        UpdateState();
        if (!IsPaused)
        {
            TimeRemain -= Time.Delta;
        }

        if (TimeRemain <= 0)
        {
            // The last frame usually overshoots: 0.01 s left less a frame of 0.016 s gives -0.006,
            // which is put back to 0.
            TimeRemain = 0;
            PatrolFinish();
        }
    }

    private IEnumerator PatrolBehaviour()
    {
        toggleState.Display((int)ClassCommitteeState.Work);
        while (true)
        {
            yield return Hold(PatrolState.Move, Dice.Range(3, 5));
            yield return Hold(PatrolState.Look1, 1);
            yield return Hold(PatrolState.Look2, 1);
            yield return Hold(PatrolState.Stand, Dice.Range(1, 3));
        }
    }

    private Wait Hold(PatrolState state, int seconds)
    {
        currentState = state;
        return Wait.Seconds(seconds);
    }

    private void UpdateState()
    {
        walkStateSheet.Display((int)currentState);
        if (currentState == PatrolState.Move)
        {
            var way = currentPatrolDestination - Node.Position;
            // The last step lands exactly on the destination. This prevents overshooting and keeps
            // a zero vector out of Normalize, which would give NaN. At 2 units a frame, the 710
            // units between the default ends take 355 frames.
            Node.Position = way.Length() <= moveSpeed
                ? currentPatrolDestination
                : Node.Position + (Vector2.Normalize(way) * moveSpeed);
        }

        // Reaching an end swaps the destination and mirrors her. The exact landing above is what
        // makes these comparisons hold.
        if (Node.Position.X <= patrolLeft.X)
        {
            (currentPatrolDestination, Node.Scale) = (patrolRight, new(-1, 1));
        }
        else if (Node.Position.X >= patrolRight.X)
        {
            (currentPatrolDestination, Node.Scale) = (patrolLeft, Vector2.One);
        }
    }

    private void Leave()
    {
        Patrolling.Value = false;
        EventCentre.Broadcast(GameEventType.OnPatrolFinish_NoArgs);
        toggleState.Display((int)ClassCommitteeState.Null);
    }
}
