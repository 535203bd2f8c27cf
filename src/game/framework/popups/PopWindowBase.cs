namespace ChalkDays;

/// <summary>A dialog, shown by a pop-up queue when its turn comes. It counts as open until its closing animation ends.</summary>
public abstract class PopWindowBase : ScreenBase<PopWindowName>
{
    /// <summary>Its listeners run once, when the pop-up next closes.</summary>
    public readonly Signal onCloseDoOnce = new();

    public PopDepth m_Depth;
    public PopWindowBaseEffect _popEffect = new();

    /// <summary>A request that is already waiting is not queued again.</summary>
    public bool isSinglePop = true;

    public UIButton? defaultCloseButton;

    public PopWindowName m_PopWindowName { get; private set; }

    internal sealed override Node Panel => UIRoot.Instance.m_PopWindowPanels[(int)m_Depth];

    public override void Init(PopWindowName name)
    {
        m_PopWindowName = name;
        defaultCloseButton?.onClick.Add(() =>
        {
            PopWindowManager.Instance.CloseWindow(name);
            PopWindowManager2.Instance.CloseWindow(name);
        });
        _popEffect.CreateEffect(Node);
    }

    /// <summary>Asked when the pop-up's turn comes. One that refuses closes without having shown.</summary>
    public virtual bool CanOpen() => true;

    public virtual void Open()
    {
        IsOpen = true;
        if (!CanOpen())
        {
            OnClose();
            return;
        }

        Node.IgnoresPointer = false;
        ShowInFront();
        _popEffect.Open();
    }

    /// <summary>Plays the closing animation, and then <see cref="OnClose"/>.</summary>
    public void Close()
    {
        if (IsOpen)
        {
            // A second click while it closes would pay twice.
            Node.IgnoresPointer = true;
            _popEffect.Close(CloseImmediate);
        }
    }

    public void CloseImmediate()
    {
        if (IsOpen)
        {
            OnClose();
        }
    }

    /// <summary>For a routine to wait until the pop-up next closes, whether it is showing yet or still queued.</summary>
    public Wait UntilClosed()
    {
        bool closed = false;
        onCloseDoOnce.Add(() => closed = true);
        return Wait.Until(() => closed);
    }

    public void CloseSelf() => PopWindowManager.Instance.CloseWindow(m_PopWindowName);

    public virtual void OnClose()
    {
        Node.Active = false;
        IsOpen = false;
        try
        {
            onCloseDoOnce.Invoke();
        }
        finally
        {
            onCloseDoOnce.Clear();
            PopWindowManager.Instance.OnPopClosed(this);
            PopWindowManager2.Instance.OnPopClosed(this);
        }
    }
}
