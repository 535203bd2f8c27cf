namespace ChalkDays;

/// <summary>Toggles of which at most one is on.</summary>
public sealed class UIToggleGroup : Component
{
    /// <summary>Selecting the toggle that is on turns it off.</summary>
    public bool allowSwitchOff;

    public List<UIToggle> toggles { get; } = [];

    public void Add(UIToggle toggle)
    {
        if (toggles.Contains(toggle))
        {
            Logger.Info("You try to add same toggle in the group");
            return;
        }

        toggles.Add(toggle);
    }

    public void ToggleByGoup(UIToggle selected)
    {
        if (toggles.Contains(selected))
        {
            bool turnsOn = !allowSwitchOff || !selected.isOn;
            toggles.ForEach(toggle => toggle.Toggle(toggle == selected && turnsOn));
        }
    }
}
