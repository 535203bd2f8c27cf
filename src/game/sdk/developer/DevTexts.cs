namespace ChalkDays.Vantor.Develope;

public sealed class DevLabel(string nameID, Func<string>? getName = null) : IDevGUIRenderer
{
    public string NameID => nameID;

    public void OnGUI(Rect rect)
    {
        Gui.Box(rect, DevDrawStyle.labelBackgroundStyle);
        Gui.Label(rect, getName?.Invoke() ?? NameID, DevDrawStyle.labelStyle);
    }
}

/// <summary>A text field, whose action runs on every edit.</summary>
public sealed class DevInput(string nameID, Action<string>? onInputComplete, string defaultInput = "") : IDevGUIRenderer
{
    private string m_Input = defaultInput;

    public string NameID => nameID;

    public void OnGUI(Rect rect)
    {
        string shown = Gui.TextField(rect, m_Input);
        if (shown != m_Input)
        {
            m_Input = shown;
            onInputComplete?.Invoke(shown);
        }
    }
}
