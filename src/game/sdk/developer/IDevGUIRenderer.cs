namespace ChalkDays.Vantor.Develope;

/// <summary>An entry of the developer panel.</summary>
public interface IDevGUIRenderer
{
    /// <summary>The caption, by which a path also finds the entry.</summary>
    string NameID { get; }

    void OnGUI(Rect rect);
}

/// <summary>A page of entries.</summary>
public interface IDevGUIContainer
{
    IReadOnlyList<IDevGUIRenderer> GetContents { get; }

    void AddContent(IDevGUIRenderer renderer);

    /// <summary>The first entry of that name.</summary>
    IDevGUIRenderer? FindChild(string nameID);
}

/// <summary>An entry that leads to another page.</summary>
public interface IDevGUILinkerCommand
{
    IDevGUIContainer? PrevPannel => null;

    IDevGUIContainer? NextPannel => null;

    void Back() { }

    void Next() { }
}

public interface IDevGUILayoutButton
{
    void OnClick();
}
