namespace ChalkDays;

/// <summary>The saved levels of the classroom items.</summary>
public sealed class HangupItemStates : SerializationList<HangupItemState>;

public sealed class HangupItemState : GameDataBase
{
    public string lv = "1";
}
