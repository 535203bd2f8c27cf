/*
 * Refreshes the collection list in CollectableItemsCtrl each time the window opens, shows it from
 * the top in a scrolling list, and shuts the recall view along with the window.
 */
using ChalkDays.Recall;

namespace ChalkDays.ItemSystem;

/// <summary>The list of collections, over which a complete one plays its scene.</summary>
public sealed class Pop_RecallItems : PopWindowBase
{
    public DynamicInfinityListRenderer _DynamicList = null!;
    public RecallView _RecallView = null!;

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _DynamicList.InitRendererList(onSelect: null);
    }

    public override void Open()
    {
        base.Open();
        // _PopList is read on the next line, so it has to be refreshed first.
        CollectableItemsCtrl.Instance.RefreshPopNeedList();
        _DynamicList.SetDataProvider(CollectableItemsCtrl.Instance._PopList);
        _DynamicList.mScrollRect?.ScrollTo(Vector2.Zero);
    }

    public override void OnClose()
    {
        _RecallView.Close();
        base.OnClose();
    }
}
