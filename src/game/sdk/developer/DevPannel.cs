namespace ChalkDays.Vantor.Develope;

/// <summary>A page, whose entries fill columns from the top down.</summary>
public sealed class DevPannel(string nameID) : IDevGUIContainer, IDevGUIRenderer
{
    private const int btnWidth = 200, btnHeight = 50, btnSpacing = 10;

    private readonly List<IDevGUIRenderer> _contents = [];
    private readonly int perColumnShowCount = DevGUIRenderer.IsLandscape ? 9 : 15;
    private readonly int ScrollViewY = DevGUIRenderer.IsLandscape ? 30 : 100;
    private readonly int ScrollViewW = DevGUIRenderer.IsLandscape ? 1136 : 640;
    private readonly int ScrollViewH = DevGUIRenderer.IsLandscape ? 640 : 1138;
    private Vector2 scrollPos;

    public string NameID => nameID;

    public IReadOnlyList<IDevGUIRenderer> GetContents => _contents;

    public void AddContent(IDevGUIRenderer renderer)
    {
        if (!_contents.Contains(renderer))
        {
            _contents.Add(renderer);
        }
    }

    public IDevGUIRenderer? FindChild(string name) => _contents.Find(entry => entry.NameID == name);

    /// <summary>A page has a place of its own, whatever the rectangle.</summary>
    public void OnGUI(Rect rect)
    {
        // With the spacing, or the last of many columns could not be scrolled into view.
        int width = (btnWidth + btnSpacing) * ((_contents.Count / perColumnShowCount) + 1);
        scrollPos = Gui.BeginScrollView(new(0, ScrollViewY, ScrollViewW, ScrollViewH), scrollPos, new(width, ScrollViewH));
        for (int i = 0; i < _contents.Count; i++)
        {
            var (column, row) = Math.DivRem(i, perColumnShowCount);
            _contents[i].OnGUI(new(column * (btnWidth + btnSpacing), row * (btnHeight + btnSpacing), btnWidth, btnHeight));
        }

        Gui.EndScrollView();
    }
}
