/*
 * Links an item's button to ClassroomAbilityCtrl, which keeps levels and prices, and passes the
 * results to the card's renderer. A click only asks for levels; the card changes when the
 * controller broadcasts OnItemLvUp. The price is cached in _Consume, which UpdateConsume must
 * refresh before it is drawn or compared. The lock has its own path: an unlock event leads to
 * UpdateLockState, and the subclass replaces both the event and the test.
 */
using ChalkDays.Character;
using ChalkDays.HangupGame;

namespace ChalkDays;

/// <summary>The button that levels one classroom item.</summary>
public class ClassroomAbility : GameBase
{
    private const int LevelsPerBonus = 10;

    public int _ItemID;

    private UIButton _Button = null!;

    public bool _IsLocked { get; protected set; }

    public IClassroomAbilityRender _Render { get; private set; } = null!;

    public HangupItemConfig _ItemConfig { get; private set; } = null!;

    /// <summary>The price of the next level.</summary>
    public string _Consume { get; private set; } = "";

    private static ClassroomAbilityCtrl Items => ClassroomAbilityCtrl.Instance;

    public void LevelUp(int lvUp, bool forceUp) => Items.LevelUp(_ItemID, lvUp, forceUp);

    /// <summary>
    /// Takes the price of one level without raising the level. The controller works out the price
    /// afresh, so the refresh here serves the card and not the payment.
    /// </summary>
    public bool PayForLevelUp()
    {
        UpdateConsume();
        return Items.PayForLevelUp(_ItemID);
    }

    public void UpdateConsumeState() =>
        _Render.SetIconGrey(!BigDecimal.IsBiggerOrEqualThan(PlayerDataCtrl.Instance.LearnPoint, _Consume));

    /// <summary>Shows the item's collector, if it has one, while the item is unlocked.</summary>
    public void ToggleGameItemEnable() => ClassroomGameItemPanel.Find(_ItemID.ToText())?.ToggleVisible(!_IsLocked);

    protected override void OnAwake()
    {
        _Button = Node.Require<UIButton>();
        _Render = Node.Require<IClassroomAbilityRender>();
        // The renderer reads the item's ID and config in Init, so the config has to be there
        // first.
        _ItemConfig = ClassroomAbilityCtrl.GetConfig(_ItemID);
        _Render.Init(this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _Button.onClick.Add(OnClickButton);
        // Learn points change without any event for this item, so affordability is checked again
        // each second against the cached price.
        ListenWhileActive(GameEventType.PerSecond_NoArgs, UpdateConsumeState);
        ListenWhileActive<OnItemLvUpArgs>(GameEventType.OnItemLvUp, OnItemLvUp);
        ListenWhileActive<OnCharacterLevelUpArgs>(GameEventType.OnCharacterLevelUp, OnCharacterLevelUp);
        RegisteUnlockListener();
        UpdateConsume();
        UpdateLockState();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _Button.onClick.Remove(OnClickButton);
        RemoveUnlockListener();
    }

    /// <summary>
    /// An override must come with one of RemoveUnlockListener for the same event and handler, or
    /// the listener outlives the disabled card.
    /// </summary>
    protected virtual void RegisteUnlockListener() => EventCentre.AddListener(GameEventType.OnGetStudent_NoArgs, UpdateLockState);

    protected virtual void RemoveUnlockListener() =>
        EventCentre.RemoveListener(GameEventType.OnGetStudent_NoArgs, UpdateLockState);

    /// <summary>
    /// The need is the number of students still missing: with 30 required and 28 enrolled it is 2,
    /// hence locked; at 30 it is 0 and the item opens.
    /// </summary>
    protected virtual void UpdateLockState() => SetLocked(Items.ItemUnlockNeed(_ItemID) > 0);

    protected void SetLocked(bool locked)
    {
        // Must come first, since the renderer and the collector's visibility both read _IsLocked.
        _IsLocked = locked;
        _Render.UpdateLockState();
        ToggleGameItemEnable();
    }

    private void OnClickButton()
    {
        if (_IsLocked)
        {
            _Render.ClickLockedItem();
        }
        else
        {
            LevelUp(LocalConfigsCtrl.Instance._GameConfig.m_HangupLevelUpTimes, false);
        }
    }

    private void UpdateConsume()
    {
        // The text and the grey state below both use this price, so it is fetched before them.
        _Consume = Items.GetItemLvUpConsume(_ItemID);
        _Render.UpdateItemText();
        UpdateConsumeState();
    }

    // A character's discount changes the price.
    private void OnCharacterLevelUp(OnCharacterLevelUpArgs args) => UpdateConsume();

    private void OnItemLvUp(OnItemLvUpArgs args)
    {
        // Another item's purchase leaves this price alone but may have spent the points for it.
        if (args.itemID != _ItemID.ToText())
        {
            UpdateConsumeState();
            return;
        }

        UpdateConsume();
        _Render.PlayLevelUpEffect();
        // The level is the one reached after the whole purchase: 20 opens the pop-up, 21 does not.
        if (args.itemLv.ToInt(1) % LevelsPerBonus == 0)
        {
            PopWindowManager.Instance.OpenWindow<Pop_LvUpBonus>(PopWindowName.Pop_LvUpBonus).UpdateField(this);
        }
    }
}

/// <summary>The giant pointer, which comes with an exceptional student instead of with the size of the class.</summary>
public sealed class ClassroomAbility_Cudgel : ClassroomAbility
{
    public const int OwnerCharacter = 1008;

    protected override void RegisteUnlockListener() =>
        EventCentre.AddListener<OnCharacterLevelUpFirstArgs>(GameEventType.OnCharacterLevelUpFirst, OnCharacterObtained);

    protected override void RemoveUnlockListener() =>
        EventCentre.RemoveListener<OnCharacterLevelUpFirstArgs>(GameEventType.OnCharacterLevelUpFirst, OnCharacterObtained);

    /// <summary>
    /// Locked until the player's record of the owner has a level above 0.
    /// </summary>
    protected override void UpdateLockState() =>
        SetLocked(CharacterCtrl.Instance.FindOwnCharacterData(OwnerCharacter.ToText()).Level <= 0);

    /// <summary>
    /// The event may concern another character, so the owner's level is read again instead of
    /// trusting the arguments.
    /// </summary>
    private void OnCharacterObtained(OnCharacterLevelUpFirstArgs args) => UpdateLockState();
}
