/*
 * Reads the player's progress from the game's controllers, as figures that the habits, the wishes
 * and the milestones share. Nothing is stored here: each property asks again, and the LINQ
 * sequences are lazy, so they show the state at the time they are enumerated.
 */
using ChalkDays.Achieve;
using ChalkDays.Character;
using ChalkDays.GameView;
using ChalkDays.HangupGame;
using ChalkDays.ItemSystem;
using ChalkDays.Teacher;
using ChalkDays.Teacher.Professional;

namespace ChalkDays.Harness.Player;

/// <summary>How far the running game has come.</summary>
internal static class Standing
{
    /// <summary>
    /// NextLevelID adds this count to the first ID, which relies on levels being cleared in order
    /// without gaps: after 4 clears the next is FirstLevelID + 4.
    /// </summary>
    public static int Levels => RiddleCtrl.Instance._PlayRiddleStates.TotalClearCount();

    /// <summary>Null when all are cleared.</summary>
    public static int? NextLevelID =>
        Levels < RiddleCtrl.Instance.GetTotalLevelCount() ? PlayRiddleStates.FirstLevelID + Levels : null;

    public static int Students => PlayerDataCtrl.Instance._PlayerData.studentTotal.Count;

    public static int Title => TeacherProfessionalCtrl.Instance.CurrentLevel();

    /// <summary>
    /// The exclamation mark only quiets the compiler, so the current title must have a row.
    /// </summary>
    public static int ItemCap => TeacherProfessionalCtrl.Instance.RowOf(Title)!.PLimitItemLevel.ToInt();

    public static IEnumerable<int> ItemLevels => ClassroomAbilityCtrl.Instance.GetAbilityConfigs().Select(ItemLevel);

    public static IEnumerable<OwnCharacterData> Characters => CharacterCtrl.Instance._PlayerCharacterData._DicCharacters.Values;

    /// <summary>
    /// Teachers at level 0 have to stay in, since Wishes.Character looks for them before it spends
    /// stars.
    /// </summary>
    public static IEnumerable<TeacherCharacterData> Teachers =>
        TeacherCharacterCtrl.Instance.GetAllActiveTeacherID().Select(TeacherCharacterCtrl.Instance.FindState);

    /// <summary>For each collection, whether it is complete.</summary>
    public static IEnumerable<bool> Collections =>
        CollectableItemsCtrl.Instance._PopList.Select(item => CollectableItemsCtrl.Instance.IsFullCollection(item.ID));

    public static IEnumerable<AchieveData> Achievements =>
        AchieveCtrl.Instance._Achieves.Values.Select(achieve => achieve.AchieveData);

    public static int ItemLevel(int itemID) => ClassroomAbilityCtrl.Instance.GetItemState(itemID).lv.ToInt();
}
