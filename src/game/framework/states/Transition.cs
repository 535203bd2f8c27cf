namespace ChalkDays;

/// <summary>What can happen to a state machine.</summary>
public enum Transition
{
    NullTransition,
    Classmate_Normal2Fast,
    Classmate_Rand_Normal2Sleep,
    Classmate_FastTimeOut,
    Classmate_SleepInterupt,
}

public enum StateID
{
    NullStateID,
    Classmate_Normal,
    Classmate_Fast,
    Classmate_Sleep,
}
