namespace ChalkDays;

/// <summary>The state machine of one student: normal, fast while the committee patrols, or asleep.</summary>
/// <param name="character">The node of the student's seat.</param>
public sealed class ClassmateStateController(Node character)
{
    private FSMSystem? characterFsm;

    public bool inited => characterFsm is not null;

    public void Init() => characterFsm = ConstructFSM();

    public void Update()
    {
        characterFsm?.CurrentState.Reason(character);
        characterFsm?.CurrentState.Act(character);
    }

    /// <returns>False when the current state has no such transition.</returns>
    public bool SetTransition(Transition transition) => characterFsm?.PerformTransition(transition) ?? false;

    public StateID GetCurrentStateID() => characterFsm?.CurrentStateID ?? StateID.NullStateID;

    private FSMSystem ConstructFSM()
    {
        var normal = new NormalState(character);
        normal.AddTransition(Transition.Classmate_Normal2Fast, StateID.Classmate_Fast);
        normal.AddTransition(Transition.Classmate_Rand_Normal2Sleep, StateID.Classmate_Sleep);
        var fast = new FastState(character);
        fast.AddTransition(Transition.Classmate_FastTimeOut, StateID.Classmate_Normal);
        var sleep = new SleepState(character);
        sleep.AddTransition(Transition.Classmate_SleepInterupt, StateID.Classmate_Normal);

        var machine = new FSMSystem(normal.ID, normal);
        machine.AddState(normal);
        machine.AddState(fast);
        machine.AddState(sleep);
        return machine;
    }
}
