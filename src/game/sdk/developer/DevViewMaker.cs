/*
 * Turns slash-separated paths into nested developer pages. AddContent starts at the root and lets
 * Descend resolve one segment at a time, so an empty path puts the entry on the root itself.
 */
namespace ChalkDays.Vantor.Develope;

public static class DevViewMaker
{
    /// <summary>Adds an entry to the page at a path such as "Ads/Test", making the pages that are missing.</summary>
    public static void AddContent(string path, IDevGUIRenderer renderer) =>
        path.Split('/', StringSplitOptions.RemoveEmptyEntries)
            .Aggregate<string, IDevGUIContainer>(DevGUIRenderer.root, Descend)
            .AddContent(renderer);

    private static IDevGUIContainer Descend(IDevGUIContainer page, string name)
    {
        switch (page.FindChild(name))
        {
            case null:
                var child = new DevPannel(name);
                child.AddContent(new DevButtonBack("返回", page));
                page.AddContent(new DevButtonNext(name, child));
                return child;
            case IDevGUIContainer inner:
                return inner;
            // A page made here is stored in its parent only through its DevButtonNext, so a later
            // lookup reaches the page by way of that link.
            case IDevGUILinkerCommand { NextPannel: { } next }:
                return next;
            case IDevGUILinkerCommand:
                Logger.Error($"<color=red>{name}</color> 没有下级界面");
                return page;
            // Staying on the page drops this segment: if "a" is a plain button, "a/b" continues as
            // "b".
            case var other:
                Logger.Error($"<color=red>{name}</color> type=={other.GetType().Name} , 不是 IDevGUIContainer 类型");
                return page;
        }
    }
}

public static class Dev2UITester
{
    public static void StartTest() => DevViewMaker.AddContent("你好/1/1", new DevButtonDelegate("a", () => { }));
}
