namespace ChalkDays;

/// <summary>A row of tabs, which are its node's children. The first is selected at the start.</summary>
public sealed class ToggleGroup : Component
{
    public List<TablButton> toggles = [];

    public void SelectIndex(int index, bool isSendEvent) => toggles.ElementAtOrDefault(index)?.OnSelect(isSendEvent);

    /// <summary>Unselects every tab but that one.</summary>
    public void UnSelect(TablButton selected) => toggles.FindAll(tab => tab != selected).ForEach(tab => tab.UnSelect());

    protected override void OnStart() => SelectIndex(0, isSendEvent: true);
}

/// <summary>One tab, on a node with a button.</summary>
public sealed class TablButton : Component
{
    public readonly Signal selectEvent = new();

    public Node selectImg = null!;

    public bool isSelect { get; private set; }

    public void OnSelect(bool isSendEvent)
    {
        selectImg.Active = isSelect = true;
        if (isSendEvent)
        {
            selectEvent.Invoke();
        }

        Node.Parent?.Get<ToggleGroup>()?.UnSelect(this);
    }

    public void UnSelect() => selectImg.Active = isSelect = false;

    protected override void OnStart() => Node.Require<UIButton>().onClick.Add(() => OnSelect(isSendEvent: true));
}
