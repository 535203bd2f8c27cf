namespace ChalkDays.Vantor.Develope;

public abstract class BaseDevButton(string nameID) : IDevGUILayoutButton, IDevGUIRenderer
{
    public string NameID { get; protected set; } = nameID;

    public abstract void OnClick();

    public virtual void OnGUI(Rect rect)
    {
        if (Gui.Button(rect, NameID, DevDrawStyle.buttonStyle))
        {
            OnClick();
        }
    }
}

/// <summary>Returns to the page before, or closes the panel when there is none.</summary>
public sealed class DevButtonBack(string nameID, IDevGUIContainer? previous = null) : BaseDevButton(nameID), IDevGUILinkerCommand
{
    public IDevGUIContainer? PrevPannel => previous;

    public override void OnClick() => Back();

    public void Back()
    {
        DevGUIRenderer.SetPannel(PrevPannel);
        if (PrevPannel is null)
        {
            DevGUIRenderer.ToggleVisible(false);
        }
    }
}

public sealed class DevButtonNext(string nameID, IDevGUIContainer? next) : BaseDevButton(nameID), IDevGUILinkerCommand
{
    public IDevGUIContainer? NextPannel => next;

    public override void OnClick() => Next();

    public void Next() => DevGUIRenderer.SetPannel(NextPannel);
}

/// <summary>Runs an action. With <paramref name="getName"/>, the last segment of that path is its changing caption.</summary>
public sealed class DevButtonDelegate(string nameID, Action? onClick, Func<string>? getName = null) : BaseDevButton(nameID)
{
    public override void OnClick() => onClick?.Invoke();

    public override void OnGUI(Rect rect)
    {
        base.OnGUI(rect);
        if (getName is not null)
        {
            NameID = DevelopeButtonRegister.SplitPath(getName()).Name;
        }
    }
}
