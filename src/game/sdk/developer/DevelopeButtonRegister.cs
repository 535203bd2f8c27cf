namespace ChalkDays.Vantor.Develope;

/// <summary>One module's entries in the developer panel. Every class of this kind in the game is found by itself.</summary>
public abstract class DevelopeButtonRegister
{
    /// <summary>The page under which all its paths lie; empty for the root.</summary>
    public virtual string foldRoot => "";

    /// <summary>Registrars add their entries from the lowest index up.</summary>
    public abstract int index { get; }

    public static (string Parent, string Name) SplitPath(string path) =>
        path.LastIndexOf('/') is >= 0 and var slash ? (path[..slash], path[(slash + 1)..]) : ("", path);

    public abstract void Init();

    protected void AddDelegateButton(string subPath, Action? onClick) =>
        Add(subPath, name => new DevButtonDelegate(name, onClick));

    /// <summary>A button whose caption follows the last segment of a changing path.</summary>
    protected void AddDelegateButton(Func<string> setLabelText, Action? onClick) =>
        Add(setLabelText(), name => new DevButtonDelegate(name, onClick, setLabelText));

    protected void AddLabel(string subPath, Func<string>? setLabelText) => Add(subPath, name => new DevLabel(name, setLabelText));

    protected void AddDelegateButtonWithLabel(string subPath, Func<string>? labelSet, Action? onClick)
    {
        AddLabel(subPath + "label", labelSet);
        if (onClick is not null)
        {
            AddDelegateButton(subPath, onClick);
        }
    }

    protected void AddInput(string subPath, Action<string>? onInputComplete) => AddInput(subPath, "", onInputComplete);

    protected void AddInput(string subPath, string defaultInput, Action<string>? onInputComplete) =>
        Add(subPath, name => new DevInput(name, onInputComplete, defaultInput));

    private void Add(string subPath, Func<string, IDevGUIRenderer> make)
    {
        var (parent, name) = SplitPath(foldRoot.Length == 0 ? subPath : $"{foldRoot}/{subPath}");
        DevViewMaker.AddContent(parent, make(name));
    }
}
