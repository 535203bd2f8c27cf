/*
 * Holds the rendering and click handling common to the rows of the collection list. OnInit must
 * come first, as it stores the row that the other methods read. SwitchOn then makes the layout
 * visible and calls UpdateRender_Common, which subclasses extend with their icon, button text and
 * style. A click goes to the subclass when the collection is full and otherwise ends in a message.
 */
using ChalkDays.Excavate;

namespace ChalkDays.ItemSystem;

/// <summary>The looks of a collection's button, as children of its switch.</summary>
public enum CollectionItemsInfoRect_Style
{
    /// <summary>
    /// The numeric values are child positions in the button's switch, so Locked shows child 1.
    /// Reordering the names means reordering the children.
    /// </summary>
    Null,
    Locked,
    CanUnlock,
    Unlocked,
}

/// <summary>What the two layouts of a collection's row share.</summary>
[TemplateRecord]
public abstract class CollectionItemsInfoRect_ContentBase
{
    public Node _StyleNode = null!;
    public Image _Icon = null!;
    public Node _IconBg = null!;
    public Label _Name = null!;
    public Label _Introduce = null!;
    public Label _ProgressText = null!;
    public Image _ProgressFill = null!;
    public UIButton _Button = null!;
    public Label _Button_Text = null!;
    public DisplayChildSwitchTool _Lock_Unlock_Diff = null!;

    /// <summary>The mark of a collection that is no longer locked.</summary>
    public Node _Lock_Icon = null!;

    protected RecallItems_RenderItem _Info { get; private set; } = null!;

    public void OnInit(RecallItems_RenderItem row)
    {
        _Info = row;
        _Button.onClick.Add(OnClick);
    }

    /// <summary>Shows this layout in place of the other, filled with the row's item.</summary>
    public void SwitchOn()
    {
        // The layout's place among its siblings is the index to display, so moving the node in the
        // scene needs no change here.
        _Info._DiffStyle.Display(_StyleNode.SiblingIndex);
        UpdateRender_Common();
    }

    protected static void Toast(string textID) => UIRoot.Instance.ShowMessageCenter(textID.ToLanguage());

    protected virtual void UpdateRender_Common()
    {
        var item = _Info._Config;
        var progress = ExcavateResultInfo.Of(item.ID);
        _Name.Text = item.ItemName;
        // The item's own text stays hidden until the first fragment is found.
        _Introduce.Text = _Info._State.FragmentNumber != 0
            ? item.Introduce
            : "UI_PopRecallItems_Introduce_NoneFragment".ToLanguage();
        _ProgressText.Text = progress._ShowText;
        // The cast prevents an integer division, which would give 0 until completion: 3 of 12
        // fragments fill 0.25.
        _ProgressFill.Fill = progress._IsCollected ? 1 : (float)progress._CurrentFrag / progress._NeedFrag;
    }

    protected void SetButtonStyle(CollectionItemsInfoRect_Style style)
    {
        _Lock_Unlock_Diff.Display((int)style);
        _Lock_Icon.Active = style != CollectionItemsInfoRect_Style.Locked;
    }

    protected void SetIcon(string suffix, bool framed)
    {
        // The sprite is found by name, from the prefix, the item's ID and the suffix; an empty
        // suffix means the item's plain picture.
        _Icon.Sprite = AssetBundleManager.Instance.LoadAsset<Sprite>(
            AssetBundleNames.textures, "ExcavateItems_" + _Info._Config.ID + suffix);
        _IconBg.Active = framed;
    }

    protected abstract void OnClickWhenFull();

    private void OnClick()
    {
        if (_Info._IsFullCollection)
        {
            OnClickWhenFull();
        }
        else
        {
            Toast("Msg_CollectionItem_Insufficient");
        }
    }
}
