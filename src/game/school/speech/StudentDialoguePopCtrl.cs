/*
 * Groups the table of lines by occasion once, in Initialize, and then picks from the group on each
 * request. Only ordinary lines are narrowed further, to those whose range holds the class's
 * current score. An occasion without rows, or a score that no row suits, yields an empty text.
 */
using ChalkDays.HangupGame;

namespace ChalkDays.StudentDialoguePop;

/// <summary>Chooses what a student says.</summary>
public sealed class StudentDialoguePopCtrl : BaseCtrl<StudentDialoguePopCtrl>
{
    private readonly Dictionary<ConditionTypes, List<DialoguePopConfig>> _ConfigsWithType = [];

    /// <summary>A random line for the occasion; ordinary ones suit the class's score. Empty when there is none.</summary>
    public string GetDialogue(ConditionTypes type)
    {
        var rows = _ConfigsWithType.GetValueOrDefault(type) ?? [];
        var candidates = type == ConditionTypes.Normal ? SuitingScore(rows) : rows;
        return candidates.Count == 0 ? "" : Dice.Pick(candidates).LanguageID.ToLanguage();
    }

    protected override void Initialize()
    {
        foreach (var row in LocalConfigsCtrl.Instance._DialoguePopConfigs._List)
        {
            var rows = _ConfigsWithType.TryGetDicValueAndNew(row._ConditionType, static () => []);
            if (rows.Exists(known => known.ID == row.ID))
            {
                Logger.Warning("Config Repeat warning " + row.ID);
            }

            // A repeated ID is only reported; the row is still added, so it doubles that line's
            // chance of being picked.
            rows.Add(row);
        }
    }

    protected override void OnGameStart()
    {
    }

    private static List<DialoguePopConfig> SuitingScore(List<DialoguePopConfig> rows)
    {
        float score = ClassroomAbilityCtrl.Instance.GetItemBonusValue(ClassroomAbilityCtrl.ScoreItem).lastValue.ToFloat();
        // Both bounds are inclusive: a score of 60 suits a row of 0 to 60 as well as one of 60 to
        // 80.
        var suiting = rows.FindAll(row => row.ConditionValue1.ToInt() <= score && score <= row.ConditionValue2.ToInt());
        if (suiting.Count == 0)
        {
            Logger.Error("Rand result = 0 ,curscore bonus={0}".Fill(score));
        }

        return suiting;
    }
}
