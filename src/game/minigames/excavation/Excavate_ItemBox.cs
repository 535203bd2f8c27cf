using ChalkDays.Emoji;
using ChalkDays.ItemSystem;

namespace ChalkDays.Excavate;

/// <summary>One find in a result pop-up.</summary>
public sealed class Excavate_ItemBox : Component
{
    public Image _Icon = null!;
    public Label _Name = null!;
    public EmojiMessage _Info = null!;

    /// <summary>Child 1 is the look of an ink, and child 0 that of everything else.</summary>
    public DisplayChildSwitchTool _Diff = null!;

    public void SetRectStyle(bool isInk) => _Diff.Display(isInk ? 1 : 0);

    /// <summary>Shows the prepare points that the item pays.</summary>
    public void ShowBonus(ExcavateItemsConig item) => Show(
        item, new(
            ExcavateGameCtrl.Instance.GetIconSprite(item.ID),
            "[{0}][{1}]{2}".Fill(EmojiID.Arrow, EmojiID.PreparePoint, item.BonusValue)));

    /// <summary>Shows how far the item's collection has come.</summary>
    public void UpdateInfo(ExcavateItemsConig item)
    {
        var progress = ExcavateResultInfo.Of(item.ID);
        if (progress._CurrentFrag == 0)
        {
            Logger.Error("当前存在物品碎片数量==0的情况，物品ID " + item.ID);
        }

        Show(item, new(progress._UseSprite, progress._ShowText));
    }

    private void Show(ExcavateItemsConig item, ExcavateResultInfo2 content)
    {
        Node.Active = true;
        SetRectStyle(item._ItemType == ExcavateItemType.Ink);
        (_Icon.Sprite, _Name.Text) = (content._Sprite, item.ItemName);
        _Info.SetMessage(content._Text);
    }
}

/// <summary>How far an item's collection has come.</summary>
public sealed record ExcavateResultInfo(string _ID, int _NeedFrag, int _CurrentFrag, Sprite? _UseSprite)
{
    public bool _IsCollected => _CurrentFrag >= _NeedFrag;

    public bool _IsCollectAble => _NeedFrag > 0;

    public string _ShowText =>
        _IsCollected ? "UI_CollectionItem_FullCollect".ToLanguage() : "{0}/{1}".Fill(_CurrentFrag, _NeedFrag);

    public static ExcavateResultInfo Of(string itemID)
    {
        var (collected, needed) = CollectableItemsCtrl.Instance.GetFragCollectInfo(itemID);
        return new(itemID, needed, collected, ExcavateGameCtrl.Instance.GetResSprite(itemID));
    }
}

/// <summary>What a result's box shows.</summary>
public sealed record ExcavateResultInfo2(Sprite? _Sprite, string _Text);
