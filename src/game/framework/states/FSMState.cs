namespace ChalkDays;

/// <summary>One state of an <see cref="FSMSystem"/>, with the table of where each transition leads from it.</summary>
public abstract class FSMState(Node owner, StateID stateID)
{
    /// <summary>The node that this state belongs to.</summary>
    protected readonly Node fsmGo = owner;

    private readonly Dictionary<Transition, StateID> map = [];

    public StateID ID { get; } = stateID;

    public void AddTransition(Transition trans, StateID id)
    {
        if (trans == Transition.NullTransition)
        {
            Logger.Error("FSMState ERROR: NullTransition is not allowed for a real transition");
        }
        else if (id == StateID.NullStateID)
        {
            Logger.Error("FSMState ERROR: NullStateID is not allowed for a real ID");
        }
        else if (!map.TryAdd(trans, id))
        {
            Logger.Error($"FSMState ERROR: State {ID} already has transition {trans}Impossible to assign to another state");
        }
    }

    public void DeleteTransition(Transition trans)
    {
        if (trans == Transition.NullTransition)
        {
            Logger.Error("FSMState ERROR: NullTransition is not allowed");
        }
        else if (!map.Remove(trans))
        {
            Logger.Error($"FSMState ERROR: Transition {trans} passed to {ID} was not on the state's transition list");
        }
    }

    public StateID GetOutputState(Transition trans) => map.GetValueOrDefault(trans, StateID.NullStateID);

    public virtual void DoBeforeEntering()
    {
    }

    public virtual void DoBeforeLeaving()
    {
    }

    /// <summary>Decides whether to leave this state. The machine's owner calls it every frame.</summary>
    public abstract void Reason(Node owner);

    /// <summary>Does this state's work. The machine's owner calls it every frame.</summary>
    public abstract void Act(Node owner);
}
