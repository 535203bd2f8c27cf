/*
 * Binds one drink button to its saved record and redraws it when drinks are added or used. Init
 * does the work once, whether called from outside or by OnStart with the ID set on the component.
 */
using ChalkDays.Excavate;

namespace ChalkDays.ItemSystem;

/// <summary>One kind of drink in the office's bar, shown while the player has any.</summary>
public sealed class DrintItemUI : Component
{
    public string _ItemID = "";
    public Node _RenderNode = null!;
    public UIButton _Button = null!;
    public Image _Icon = null!;
    public Label _NumberText = null!;

    private UseableItemsData? _Data;

    public bool _Inited => _Data is not null;

    public void Init(string itemID)
    {
        // The first call wins. A later OnStart must not add the handlers again, or a click would
        // open the pop-up twice.
        if (_Inited)
        {
            return;
        }

        // Kept for good and read again by Refresh, so UseableItemsCtrl has to change this record
        // in place; a replaced one would leave the counter stale.
        _Data = UseableItemsCtrl.Instance.FindData(itemID);
        _Icon.Sprite = ExcavateGameCtrl.Instance.GetResSprite(itemID);
        _Button.onClick.Add(() =>
            PopWindowManager.Instance.OpenWindow<Pop_UseItem_Drink>(PopWindowName.Pop_UseItem_Drink).Setdata(itemID));
        // The events are not filtered by item, so a change to another drink also redraws this one,
        // with the same result.
        EventCentre.AddListener<OnAddItemArgs>(GameEventType.OnAddItem, _ => Refresh(_Data));
        EventCentre.AddListener<OnUseItemSucArgs>(GameEventType.OnUseItemSuc, _ => Refresh(_Data));
        Refresh(_Data);
    }

    protected override void OnStart() => Init(_ItemID);

    private void Refresh(UseableItemsData drink)
    {
        _RenderNode.Active = drink.Count > 0;
        _NumberText.Text = "×{0}".Fill(drink.Count);
    }
}
