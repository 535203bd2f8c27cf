namespace ChalkDays;

/// <summary>A table-driven state machine. Misuse is logged and changes nothing.</summary>
public sealed class FSMSystem
{
    private readonly List<FSMState> states = [];

    /// <summary>Enters <paramref name="state"/>, which must still be added like the others.</summary>
    public FSMSystem(StateID id, FSMState state)
    {
        CurrentStateID = id;
        CurrentState = state;
        state.DoBeforeEntering();
    }

    public StateID CurrentStateID { get; private set; }

    public FSMState CurrentState { get; private set; }

    /// <summary>The first state added becomes the current one. Of two with one ID, transitions reach the first.</summary>
    public void AddState(FSMState? state)
    {
        if (state is null)
        {
            Logger.Error("FSM ERROR: Null reference is not allowed");
            return;
        }

        if (states.Count == 0)
        {
            (CurrentState, CurrentStateID) = (state, state.ID);
        }

        foreach (var twin in states.Where(known => known.ID == state.ID))
        {
            Logger.Info($"FSM:state {twin.ID} has already been added");
        }

        states.Add(state);
    }

    public void DeleteState(StateID id)
    {
        if (id == StateID.NullStateID)
        {
            Logger.Error("FSM ERROR: NullStateID is not allowed for a real state");
        }
        else if (Find(id) is { } state)
        {
            states.Remove(state);
        }
        else
        {
            Logger.Error($"FSM ERROR: Impossible to delete state {id}. It was not on the list of states");
        }
    }

    /// <returns>False when the current state has no such transition, or its target is not in the machine.</returns>
    public bool PerformTransition(Transition trans)
    {
        if (trans == Transition.NullTransition)
        {
            Logger.Error("FSM ERROR: NullTransition is not allowed for a real transition");
            return false;
        }

        var id = CurrentState.GetOutputState(trans);
        if (id == StateID.NullStateID || Find(id) is not { } next)
        {
            return false;
        }

        CurrentStateID = id;
        CurrentState.DoBeforeLeaving();
        CurrentState = next;
        next.DoBeforeEntering();
        return true;
    }

    private FSMState? Find(StateID id)
    {
        foreach (var state in states)
        {
            if (state.ID == id)
            {
                return state;
            }
        }

        return null;
    }
}
