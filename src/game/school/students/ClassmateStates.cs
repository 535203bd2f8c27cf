/*
 * Holds the three states of a student and the rules for leaving them. Entering a state resets its
 * timer and changes the skin's style; after that Reason runs on each update and fires a transition
 * when its condition is met. A patrol of the class committee overrides the rest: it speeds up
 * waking students and rouses sleeping ones. A sleeper returns to normal first, and only a later
 * Reason there makes it fast.
 */
using ChalkDays.Character;

namespace ChalkDays;

/// <summary>A state of a student, which shows in a style of the skin.</summary>
public abstract class ClassmateState(Node seat, StateID id, StudentStyle style) : FSMState(seat, id)
{
    protected readonly Student classmate = seat.Require<Student>();

    /// <summary>Seconds in this state.</summary>
    protected float sleepTimer;

    protected static float[] SleepLimit => LocalConfigsCtrl.Instance._GameConfig.SleepLimit;

    public override void DoBeforeEntering()
    {
        sleepTimer = 0;
        classmate.SwitchStudentStyle(style);
    }

    public override void Act(Node owner)
    {
    }

    protected void Fire(Transition transition) => classmate._FSM?.SetTransition(transition);
}

public sealed class NormalState(Node seat) : ClassmateState(seat, StateID.Classmate_Normal, StudentStyle.Normal)
{
    private const int WakefulCharacter = 1003;
    private const float DozesPerSecond = 0.05f;

    /// <summary>
    /// Read once, when the seat's machine is built; a bonus gained later does not change this
    /// state.
    /// </summary>
    private readonly float sleepLimitMin = SleepLimit[0] + CharacterCtrl.Instance.BonusOf(WakefulCharacter);

    public override void Reason(Node owner)
    {
        if (ClassCommittee.IsClassCommitteePatroling)
        {
            Fire(Transition.Classmate_Normal2Fast);
            return;
        }

        sleepTimer += Time.Delta;
        // Scaling by the frame time keeps the odds the same at any frame rate: at 0.02 seconds a
        // frame the chance is 0.001, or about 5% each second.
        if (sleepTimer >= sleepLimitMin && Dice.Value < Time.Delta * DozesPerSecond)
        {
            Fire(Transition.Classmate_Rand_Normal2Sleep);
        }
    }
}

public sealed class FastState(Node seat) : ClassmateState(seat, StateID.Classmate_Fast, StudentStyle.Fast)
{
    public override void Reason(Node owner)
    {
        if (!ClassCommittee.IsClassCommitteePatroling)
        {
            Fire(Transition.Classmate_FastTimeOut);
        }
    }
}

public sealed class SleepState(Node seat) : ClassmateState(seat, StateID.Classmate_Sleep, StudentStyle.Sleep)
{
    private const int LightSleeperCharacter = 1004;

    /// <summary>
    /// Held at zero or more: a limit of 60 less a bonus of 80 gives 0, and the student wakes almost
    /// at once.
    /// </summary>
    private readonly float sleepLimitMax = Math.Max(0, SleepLimit[1] - CharacterCtrl.Instance.BonusOf(LightSleeperCharacter));

    public override void Reason(Node owner)
    {
        sleepTimer += Time.Delta;
        if (sleepTimer > sleepLimitMax || ClassCommittee.IsClassCommitteePatroling)
        {
            // Goes through the student rather than Fire, so that the wake-up is also played.
            classmate.WakeUpStudent();
        }
    }
}
