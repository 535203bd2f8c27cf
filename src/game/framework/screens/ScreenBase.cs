namespace ChalkDays;

/// <summary>What windows, game views and pop-ups share: each is made once, and from then on only shown and hidden.</summary>
public abstract class ScreenBase<TName> : GameBase
    where TName : struct, Enum
{
    public bool IsOpen { get; protected set; }

    /// <summary>The UI root's panel that the screen belongs on.</summary>
    internal abstract Node Panel { get; }

    /// <summary>Runs once, after the screen has been made and before it first opens.</summary>
    public abstract void Init(TName name);

    protected void ShowInFront()
    {
        Node.Active = true;
        Node.BringToFront();
    }
}
