namespace ChalkDays;

/// <summary>The look of an item's button.</summary>
public interface IClassroomAbilityRender
{
    void Init(ClassroomAbility item);

    Sprite? GetIcon();

    void SetIconGrey(bool grey);

    void PlayLevelUpEffect();

    void UpdateItemText();

    /// <summary>Tells the player what unlocks the item.</summary>
    void ClickLockedItem();

    void UpdateLockState();

    /// <summary>Points a hand at the button for that many seconds.</summary>
    void ShowHandtips(float seconds);

    /// <summary>Whether the list is scrolled so that the middle of the button shows.</summary>
    bool IsInViewport();
}
