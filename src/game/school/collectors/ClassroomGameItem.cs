/*
 * Turns an item's level values into movement, spin and collecting delay, and keeps them current.
 * UpdateData does the whole calculation, on enabling and again after a level-up of this item or of
 * a character. The listeners live only from OnEnable to OnDisable, so a disabled item misses
 * events and catches up when it is enabled again.
 */
using ChalkDays.Character;
using ChalkDays.HangupGame;

namespace ChalkDays;

/// <summary>An item that bounces about the room and collects books, faster with each of its levels.</summary>
public class ClassroomGameItem : GameBase
{
    private const int SpeedCharacter = 1009;
    private const float SlowestTurn = 0.1f;

    public int ItemID;
    public ClassroomGameItemCollector _Collector = null!;
    public ReboundItem _Rebound = null!;

    public void ToggleVisible(bool visible) => Node.Active = visible;

    public virtual void UpdateData()
    {
        var values = ClassroomAbilityCtrl.Instance.GetItemBonusValue(ItemID);
        float speed = values.lastValue.ToFloat();
        // The character's bonus counts as a percentage: a bonus of 20 on a speed of 2 gives 2.4.
        // The spin below uses the speed without it, and never falls under SlowestTurn.
        _Rebound.moveSpeed = ((CharacterCtrl.Instance.BonusOf(SpeedCharacter) * 0.01f) + 1) * speed;
        _Rebound.rotateBase = Math.Max(SlowestTurn, speed);
        _Collector._TriggerDelay = Math.Max(Time.Delta, values.lastValue2.ToFloat());
    }

    protected override void OnAwake() => _Rebound.Init();

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateData();
        SetCondition();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        RemoveCondition();
    }

    /// <summary>
    /// Pausing changes only the factor, so an UpdateData during a pause can set a new speed without
    /// starting the item.
    /// </summary>
    protected override void OnPauseToggle(bool isPause) => _Rebound.moveScaleFactor = isPause ? 0 : 1;

    private void SetCondition()
    {
        EventCentre.AddListener<OnItemLvUpArgs>(GameEventType.OnItemLvUp, OnLevelUp);
        EventCentre.AddListener<OnCharacterLevelUpArgs>(GameEventType.OnCharacterLevelUp, OnCharacterLevelUp);
    }

    private void RemoveCondition()
    {
        EventCentre.RemoveListener<OnItemLvUpArgs>(GameEventType.OnItemLvUp, OnLevelUp);
        EventCentre.RemoveListener<OnCharacterLevelUpArgs>(GameEventType.OnCharacterLevelUp, OnCharacterLevelUp);
    }

    private void OnLevelUp(OnItemLvUpArgs args)
    {
        if (args.itemID == ItemID.ToText())
        {
            UpdateData();
        }
    }

    /// <summary>
    /// No filter by character, because subclasses may depend on a different one than the speed
    /// does.
    /// </summary>
    private void OnCharacterLevelUp(OnCharacterLevelUpArgs args) => UpdateData();
}

/// <summary>The giant pointer, which grows with its owner's levels.</summary>
public sealed class ClassroomGameItem_Cudgel : ClassroomGameItem
{
    /// <summary>
    /// Being an override, this also runs on every refresh the base class triggers. A bonus of 50
    /// gives a scale of 1.5.
    /// </summary>
    public override void UpdateData()
    {
        base.UpdateData();
        Node.Scale = new((CharacterCtrl.Instance.BonusOf(ClassroomAbility_Cudgel.OwnerCharacter) * 0.01f) + 1);
    }
}
