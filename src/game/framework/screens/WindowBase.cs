namespace ChalkDays;

/// <summary>A full-screen window.</summary>
public abstract class WindowBase : ScreenBase<WindowName>
{
    public Depth m_Depth;

    public WindowName m_WindowName { get; private set; }

    /// <summary>How often the window has opened in this run.</summary>
    public int OpenTimes { get; private set; }

    internal sealed override Node Panel => UIRoot.Instance.m_WindowPanels[(int)m_Depth];

    public override void Init(WindowName name) => m_WindowName = name;

    public virtual void Open()
    {
        ShowInFront();
        IsOpen = true;
        OpenTimes++;
    }

    public virtual void Close()
    {
        Node.Active = false;
        IsOpen = false;
        UIRoot.Instance.HideHandTip();
    }

    /// <summary>For a template to wire to a close button.</summary>
    public void Btn_CloseWindow() => Close();
}
