/*
 * Tracks whether a view is open and under which name, switching its node on and off directly,
 * without a queue.
 */
namespace ChalkDays;

/// <summary>The scene of the classroom or of a mini-game.</summary>
public abstract class GameViewBase : ScreenBase<GameViewName>
{
    public GameViewDepth m_Depth;

    public GameViewName m_WindowName { get; private set; }

    /// <summary>
    /// The depth's number is the index, so its values must follow the panels' order.
    /// </summary>
    internal sealed override Node Panel => UIRoot.Instance.m_GameViewPanels[(int)m_Depth];

    public override void Init(GameViewName name) => m_WindowName = name;

    public virtual void Open()
    {
        ShowInFront();
        IsOpen = true;
    }

    public virtual void Close()
    {
        Node.Active = false;
        IsOpen = false;
    }
}
