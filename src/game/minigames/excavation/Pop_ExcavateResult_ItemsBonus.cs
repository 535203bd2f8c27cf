/*
 * Reports the progress of the collections after a dig, from the found IDs that ExcavateGameCtrl
 * keeps. Open fills a box for each collectable find that has one. OnClose passes the finds that
 * need a recall notice on to Pop_ItemsCollectionComplete.
 */
using ChalkDays.ItemSystem;

namespace ChalkDays.Excavate;

/// <summary>Shows what a dig has added to the collections, and leads on to those that it has completed.</summary>
public sealed class Pop_ExcavateResult_ItemsBonus : PopWindowBase
{
    public List<Excavate_ItemBox> _Items = [];
    public UIButton _GetBonus = null!;

    private static List<string> _BonusList => ExcavateGameCtrl.Instance._ExcavateTreasuresBonusID;

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _GetBonus.onClick.Add(Close);
    }

    public override bool CanOpen() => _BonusList.Exists(CollectableItemsCtrl.Instance.IsCollectAble);

    public override void Open()
    {
        _Items.ForEach(box => box.Node.Active = false);
        // Pairs by position and stops at the shorter list: a find that is not collectable leaves
        // its box hidden, and finds beyond the last box are not shown.
        foreach (var (box, id) in _Items.Zip(_BonusList))
        {
            if (ExcavateGameCtrl.Instance.FindConfig(id) is { IsCollectAble: true } item)
            {
                box.UpdateInfo(item);
            }
        }

        base.Open();
    }

    public override void OnClose()
    {
        if (_BonusList.FindAll(CollectableItemsCtrl.Instance.NeedPopRecallNotice) is { Count: > 0 } completed)
        {
            PopWindowManager.Instance.OpenWindow<Pop_ItemsCollectionComplete>(PopWindowName.Pop_ItemsCollectionComplete)
                .SetBonus(completed);
        }

        base.OnClose();
    }
}
