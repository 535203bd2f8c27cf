/*
 * Fills a row with the unlock condition, its wording picked by unlock type and completed with
 * UnlockValue. Only the Level type shows the button, because a press reads UnlockValue as a level
 * number and jumps to that level's page.
 */
using System.Globalization;

namespace ChalkDays.Character;

/// <summary>The look of a locked student: how to unlock them, and the way to their riddle level if they have one.</summary>
public sealed class ExceptionalStudentInfoRect_Locked : ExceptionalStudentInfoRect_Common
{
    public override void SetStyle(CharacterConfig config)
    {
        base.SetStyle(config);
        Introduction_3.Text = ConditionTextID(config._UnlockType).ToLanguage().Fill(config.UnlockValue);
        Button.Node.Active = config._UnlockType == CharacterUnlockType.Level;
    }

    protected override void OnClickButton()
    {
        // With an offset of 1000, "12" would lead to level ID 1012. Text that is no whole number
        // is logged, and the list stays open.
        if (int.TryParse(_CharacterConfig.UnlockValue, CultureInfo.InvariantCulture, out int level))
        {
            GotoUnlockByLevel(level + CharacterCtrl.LevelIDOffset);
        }
        else
        {
            Logger.Error("Convert levelindex fail " + _CharacterConfig.UnlockValue);
        }
    }

    private static string ConditionTextID(CharacterUnlockType kind) => kind switch
    {
        CharacterUnlockType.Sign => "UI_PopCharacter_ItemRender_UnlockCondition_Sign_Format1",
        CharacterUnlockType.Level => "UI_PopCharacter_ItemRender_UnlockCondition_Level_Format1",
        CharacterUnlockType.Fragment => "UI_PopCharacter_ItemRender_UnlockCondition_Fragment",
        _ => "UI_PopCharacter_ItemRender_UnlockCondition_Ohter",
    };

    /// <summary>
    /// Closing the list is handed over as a callback, so JumpToPage decides when it runs.
    /// </summary>
    private static void GotoUnlockByLevel(int levelID) =>
        Window_ChooseLevel.JumpToPage(levelID, () => PopWindowManager.Instance.CloseWindow(PopWindowName.Pop_ExceptionalStudent));
}
