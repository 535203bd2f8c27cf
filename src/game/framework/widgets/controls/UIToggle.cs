/*
 * Keeps an on/off state that a click on the node's button changes. The click reaches
 * OnSelectToggle, which flips the state itself or, with a group set, lets the group call
 * Toggle(bool) on its members.
 */
namespace ChalkDays;

/// <summary>A two-state switch on a <see cref="UIButton"/>. Only a change fires its events and moves its nodes.</summary>
public sealed class UIToggle : Component
{
    /// <summary>
    /// Writing this field directly fires no event and leaves the nodes as they are; Toggle(bool)
    /// does the whole change.
    /// </summary>
    public bool isOn;

    /// <summary>Shown while on.</summary>
    public Node[] syncVisible = [];

    /// <summary>Shown while off.</summary>
    public Node[] syncInVisible = [];

    public readonly EngineEvent_Bool onValueChanged = new();
    public readonly Signal onToggleTrue = new();
    public readonly Signal onToggleFalse = new();
    public UIToggleGroup? togglGroup;

    public UIButton _Button { get; private set; } = null!;

    public void Toggle() => Toggle(!isOn);

    public void Toggle(bool value)
    {
        if (isOn == value)
        {
            return;
        }

        // Set before the events, so a listener that asks for the same value again returns early
        // and starts no loop.
        isOn = value;
        onValueChanged.Invoke(value);
        Array.ForEach(syncVisible, node => node.Active = isOn);
        Array.ForEach(syncInVisible, node => node.Active = !isOn);
        (isOn ? onToggleTrue : onToggleFalse).Invoke();
    }

    public void OnSelectToggle()
    {
        if (togglGroup is null)
        {
            Toggle();
        }
        else
        {
            ToggleWithGroup();
        }
    }

    public void ToggleWithGroup()
    {
        if (togglGroup is null)
        {
            Logger.Info($"Please Set a ToggleGroup Component for {Node.Name}");
        }

        togglGroup?.ToggleByGoup(this);
    }

    protected override void OnCreate()
    {
        _Button = Node.Require<UIButton>();
        _Button.onClick.Add(OnSelectToggle);
        // The group ignores a selected toggle that it does not hold, so joining must come before
        // the first click.
        togglGroup?.Add(this);
    }
}
