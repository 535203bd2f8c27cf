/*
 * Looks up the wanted key in a dictionary built once from the settings list, then turns the
 * matching group's nodes on and the other groups' nodes off. Display applies a key at once, while
 * a key written to _WillDisplayNodeKey waits for the next OnUpdate.
 */
namespace ChalkDays;

/// <summary>
/// Shows one named group of nodes and hides the others; an unknown key changes nothing. In a template each group is
/// <c>&lt;_SettingsGroup _Key="Locked" _Group="#Lock #Price"/&gt;</c>.
/// </summary>
public sealed class DisplayObjectGroup : Component
{
    public string? _WillDisplayNodeKey;
    public List<ObjectGroup> _SettingsGroup = [];

    private readonly OrderedDictionary<string, ObjectGroup> _DicGroup = [];
    private bool _Inited;
    private string? _CurrentKey;

    public string? _CurrentShownKey { get; private set; }

    public bool InitIfNeed()
    {
        if (!_Inited)
        {
            // For a duplicate key the later group wins. Groups added to the list after this has
            // run are not found.
            _SettingsGroup.ForEach(group => _DicGroup[group._Key] = group);
            _Inited = true;
        }

        return _Inited;
    }

    public void Display(Enum key) => Display(key.ToString());

    public void Display(string key)
    {
        _WillDisplayNodeKey = key;
        UpdateDisplayNode();
    }

    public void UpdateDisplayNode()
    {
        if (_CurrentKey == _WillDisplayNodeKey)
        {
            return;
        }

        // The key is noted before the lookup, so an unknown one is not looked up again in each
        // frame; _CurrentShownKey keeps the last key that did find a group.
        _CurrentKey = _WillDisplayNodeKey;
        if (FindGroupWithKey(_CurrentKey) is { } wanted)
        {
            foreach (var (_, group) in _DicGroup)
            {
                group.DisplayToggle(group == wanted);
            }

            _CurrentShownKey = _CurrentKey;
        }
    }

    public ObjectGroup? FindGroupWithKey(string? key) =>
        InitIfNeed() && key is not null ? _DicGroup.GetValueOrDefault(key) : null;

    protected override void OnCreate() => InitIfNeed();

    protected override void OnUpdate() => UpdateDisplayNode();

    [TemplateRecord]
    public sealed class ObjectGroup
    {
        public string _Key = "";
        public List<Node> _Group = [];

        public void DisplayToggle(bool shown) => _Group.ForEach(node => node.Active = shown);
    }
}
