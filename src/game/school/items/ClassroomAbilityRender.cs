/*
 * Draws the card of one ClassroomAbility, which calls it through IClassroomAbilityRender. Init has
 * to run first: it stores the item from which the other methods read ID, price and lock, and it
 * builds the level-up tween. Level and yield come straight from ClassroomAbilityCtrl, while the
 * price is the item's cached one. The hand hint runs apart from this, ended by its timer or by an
 * opening pop-up.
 */
using ChalkDays.Character;
using ChalkDays.HangupGame;

namespace ChalkDays;

/// <summary>An item's card: icon, name, level, yield, price and lock.</summary>
public class ClassroomAbilityRender : Component, IClassroomAbilityRender
{
    public Label txtName = null!;
    public Label txtLv = null!;
    public Label txtDescribe = null!;
    public Label txtLearnPoint = null!;
    public Image _Icon = null!;
    public Label _LockText = null!;
    public Node _LockShow = null!;
    public Animator _Handtips = null!;

    /// <summary>What turns grey while the price is out of reach; the whole card when there is none.</summary>
    public Node[] _GreyThisNode = [];

    public Particles? _LevelUpSparks;

    private ClassroomAbility HangUpGameItem = null!;
    private Tween _LevelUpTextTween = null!;

    /// <summary>
    /// Worked out anew at each UpdateLockState, so the number of missing students falls as they
    /// join.
    /// </summary>
    protected virtual string LockText =>
        "ItemNeedStudent_Frmat".ToLanguage().Fill(ClassroomAbilityCtrl.Instance.ItemUnlockNeed(ItemID));

    private int ItemID => HangUpGameItem._ItemID;

    public void Init(ClassroomAbility item)
    {
        HangUpGameItem = item;
        _GreyThisNode = _GreyThisNode.Length > 0 ? _GreyThisNode : [Node];
        _Icon.Sprite = GetIcon();
        _Icon.SetNativeSize();
        txtName.Text = item._ItemConfig.MultLanguageNameID.ToLanguage();
        // Built once and left paused, so a level-up only restarts it instead of adding another
        // tween to the same label.
        _LevelUpTextTween = txtLv.Node.TweenScale(0.5f, 0.3f).Relative().PingPong(2).Paused();
    }

    /// <summary>
    /// The sprite's name carries the item's ID: item 1001 loads "TeacherItem_1001".
    /// </summary>
    public Sprite? GetIcon() =>
        AssetBundleManager.Instance.LoadAsset<Sprite>(AssetBundleNames.textures, "TeacherItem_{0}".Fill(ItemID));

    public void SetIconGrey(bool grey)
    {
        // Both cases apply a material, so a card that becomes affordable again loses its grey.
        var material = MaterialManager.Instance.GetMaterial(grey ? MaterialType.ImageGrey : MaterialType.UIDefault);
        foreach (var node in _GreyThisNode)
        {
            material.ApplyTo(node);
        }
    }

    public void PlayLevelUpEffect()
    {
        _LevelUpTextTween.Restart();
        _LevelUpSparks?.Play();
    }

    public void UpdateItemText()
    {
        var items = ClassroomAbilityCtrl.Instance;
        txtLv.Text = "Lv.{0}".Fill(items.GetItemState(ItemID).lv);
        // Prints the cached price, so the item must refresh _Consume before calling this.
        txtLearnPoint.Text = BigDecimal.ToScientific(HangUpGameItem._Consume);
        // Only the first bonus value is shown; it is evaluated again once the level has changed.
        txtDescribe.Text = HangUpGameItem._ItemConfig.MultLanguageDescribeID.ToLanguage()
            .Fill(BigDecimal.ToScientific(items.GetItemBonusValue(ItemID).lastValue));
    }

    public virtual void ClickLockedItem() => UIRoot.Instance.ShowMessageCenter("NeedStudentTipText");

    public void UpdateLockState()
    {
        _LockText.Text = LockText;
        _LockShow.Active = HangUpGameItem._IsLocked;
    }

    public void ShowHandtips(float seconds)
    {
        _Handtips.Node.Active = true;
        _Handtips.Play("Start");
        // The ID in the timer's name keeps the hints of different items apart.
        TimerManager.Instance.AddTimer("ItemHandleTips" + ItemID.ToText(), seconds, () => _Handtips.Node.Active = false);
    }

    /// <summary>A pop-up that opens over the hand ends its hint: it would point at a button that the pop-up blocks.</summary>
    protected override void OnUpdate()
    {
        if (_Handtips.Node.Active && PopWindowManager.Instance._HasPopOpenning)
        {
            _Handtips.Node.Active = false;
        }
    }

    /// <summary>
    /// Tests the card's position only, not its whole area, so a partly visible card can count as
    /// outside. Without a ScrollView above it the answer is false.
    /// </summary>
    public bool IsInViewport() => Node.GetInParents<ScrollView>()?.Viewport.CanvasRect.Contains(Node.CanvasPosition) ?? false;
}

/// <summary>
/// The card of an item that a character brings, so both lock messages speak of that character
/// instead of the number of students.
/// </summary>
public sealed class ClassroomAbilityRender_Cudgel : ClassroomAbilityRender
{
    /// <summary>In the words of its owner's card, who comes after days of signing in.</summary>
    protected override string LockText =>
        "UI_PopCharacter_ItemRender_UnlockCondition_Sign_Format1".ToLanguage().Fill(Owner?.UnlockValue.ToInt(0));

    /// <summary>
    /// Null when the table lacks the owner; the callers pass that on with "?." instead of throwing
    /// here.
    /// </summary>
    private static CharacterConfig? Owner => CharacterCtrl.Instance.FindConfig(ClassroomAbility_Cudgel.OwnerCharacter.ToText());

    public override void ClickLockedItem()
    {
        UIRoot.Instance.ShowMessageCenter("招收{0}後就能使用".Fill(Owner?.NameID.ToLanguage()));
    }
}
