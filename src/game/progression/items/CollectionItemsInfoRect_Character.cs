/*
 * Draws the character's row in one of three states and handles the click that unlocks the
 * exceptional student. The state comes from two facts, whether the fragments are complete and
 * whether the student is already unlocked. The base class fills the shared labels and passes on a
 * click only when the collection is full.
 */
using ChalkDays.Character;

namespace ChalkDays.ItemSystem;

/// <summary>The row of the character fragments, whose button unlocks the exceptional student.</summary>
[TemplateRecord]
public sealed class CollectionItemsInfoRect_Character : CollectionItemsInfoRect_ContentBase
{
    private static CharacterCtrl Characters => CharacterCtrl.Instance;

    protected override void UpdateRender_Common()
    {
        base.UpdateRender_Common();
        bool isFull = _Info._IsFullCollection;
        // Missing fragments decide first: the row looks locked even if the student is already
        // owned.
        var (style, textID) = (isFull, Characters.FindOwnCharacterData(CollectableItemsCtrl.FragmentCharacterID).IsUnlock) switch
        {
            (false, _) => (CollectionItemsInfoRect_Style.Locked, "UI_CollectionItem_Character_Locked_ButtonText"),
            (true, false) => (CollectionItemsInfoRect_Style.CanUnlock, "UI_CollectionItem_Character_Unlock_ButtonText"),
            (true, true) => (CollectionItemsInfoRect_Style.Unlocked, "UI_CollectionItem_Character_Gain_ButtonText"),
        };
        SetIcon(isFull ? "_Character_Unlock" : "_Character_Lock", framed: false);
        _Button_Text.Text = textID.ToLanguage();
        SetButtonStyle(style);
    }

    protected override void OnClickWhenFull()
    {
        // Complete fragments are not enough; the character feature must be open too, and otherwise
        // the message names the level to clear.
        if (!Characters.IsFuncUnlocked)
        {
            UIRoot.Instance.ShowMessageCenter(
                "Msg_CollectionItem_Character_FuncIsLoced_Format1".ToLanguage().Fill(Characters.UnlockFuntion_NeedClearLv));
        }
        else if (Characters.UnlockCharacter(CollectableItemsCtrl.FragmentCharacterID, showMessage: true))
        {
            _Info.Owner.Close();
        }
        else
        {
            // Reached when UnlockCharacter returns false; the list then stays open.
            Toast("Msg_CollectionItem_GainedCharacter");
        }
    }
}
