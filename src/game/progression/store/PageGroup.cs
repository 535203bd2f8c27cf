namespace ChalkDays;

/// <summary>Pages of which one shows at a time.</summary>
public sealed class PageGroup : Component
{
    public List<PageBase> pages = [];

    public PageBase? nowOpenPage { get; private set; }

    public void Open() => nowOpenPage?.Open();

    public void ShowPageIndex(int index)
    {
        nowOpenPage = pages[index];
        pages.FindAll(page => page != nowOpenPage).ForEach(page => page.Close());
        Open();
    }
}

public class PageBase : Component
{
    public virtual void Open() => Node.Active = true;

    public virtual void Close() => Node.Active = false;

    /// <summary>Has the group above show this page; for a template to wire to a tab.</summary>
    public void Show()
    {
        var group = Node.GetInParents<PageGroup>()!;
        group.ShowPageIndex(group.pages.IndexOf(this));
    }
}

/// <summary>The store's page of conversions.</summary>
public sealed class StoreResConvPage : PageBase
{
    public ScrollView scrollView = null!;
}
