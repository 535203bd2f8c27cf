/*
 * Walks the progression tables and the live controllers built on them, passing each condition to
 * the ContentCheck it is given together with a label for the row at fault. Check runs the groups
 * one after another: missions, achievements, sign-in rewards, diamond conversions, and lastly the
 * texts of the local notifications. The groups share no state beyond the singletons they read, so
 * none depends on the result of another. Rows are mostly compared with what a controller makes of
 * them, so the tables and the game's lookup code are tested together.
 */
using ChalkDays.Achieve;
using ChalkDays.Character;
using ChalkDays.DailyMission;
using ChalkDays.GameNotification;
using ChalkDays.Sign;

namespace ChalkDays.Harness;

/// <summary>Missions, achievements, sign-in days and conversions have their rows, texts and pictures, and can be had.</summary>
public sealed class ProgressionRule : IContentRule
{
    private static LocalConfigsCtrl Tables => LocalConfigsCtrl.Instance;

    public void Check(ContentCheck check)
    {
        CheckMissions(check);
        Tables._AchieveConfigs.achieveConfigs.ForEach(row => CheckAchievement(check, row));
        CheckSignIn(check);
        CheckConversions(check);
        foreach (var reminder in LocalNotificationCtrl.Instance._Notifications)
        {
            check.Text(reminder.GetType().Name, reminder._TopicID);
            check.Text(reminder.GetType().Name, reminder._ContentID);
        }
    }

    private static void CheckMissions(ContentCheck check)
    {
        foreach (var mission in DailyMissionCtrl.Instance._DailyMissionsPool.Values)
        {
            string where = $"gamedatas/DailyMissionConfigs.json {mission.ID}";
            var row = DailyMissionCtrl.Instance.GetConfig(mission.GetMissionConfigID());
            // With no row, both operands are null, the sum is null and the comparison is false, so
            // a missing row fails here without an exception.
            check.That(row?.BonusHP_Int + row?.BonusStar_Int > 0, where, "there is no row, or it pays nothing");
            // The CompleteAllID mission is exempt from needing a NeedValue_Int; for another
            // mission a missing row fails this test too.
            check.That(mission.ID == DailyMissionCtrl.CompleteAllID || row?.NeedValue_Int > 0, where, "it needs nothing");
            check.Picture(where, $"Mission_{mission.ID}");
        }
    }

    private static void CheckAchievement(ContentCheck check, AchieveConfig row)
    {
        string where = $"gamedatas/AchieveConfigs.json {row.ID}";
        // The highest NeedValue that can be reached for the row's condition. For FirstXXXScore it
        // is the last index of scoreArray, so five entries give 4. A type not listed gets 0, which
        // no positive NeedValue can satisfy, so a new condition type fails until it is given a
        // limit here.
        int most = row._ConditionType switch
        {
            ConditionType.StudentCollection or ConditionType.AllBestScore => 36,
            ConditionType.FirstXXXScore => Tables._ScoreSimulateConfigs.scoreSimulateConfigs[0].scoreArray.Length - 1,
            ConditionType.ExStudentCollection => Tables._CharacterConfigs.characterConfigs.Length,
            _ => 0,
        };
        check.That(row.NeedValue.ToInt() > 0 && row.NeedValue.ToInt() <= most, where, "it cannot be reached");
        check.That(row.MaxProgress.ToInt() > 0, where, "it has no MaxProgress");
        check.That(AchieveCtrl.Instance.GetBonusEmojiString(row).Length > 0, where, "it pays nothing");
        check.Text(where, row.NameID);
    }

    private static void CheckSignIn(ContentCheck check)
    {
        // Slots count from 1, and OfType drops those for which no row is found.
        foreach (var row in Enumerable.Range(1, SignCtrl.SlotCount).Select(SignCtrl.Instance.FindConfigByWeekIndex).OfType<SignBonusConfig>())
        {
            string where = $"gamedatas/SignBonusConfigs.json {row.Day}";
            check.Picture(where, "sign_" + row.BonusType);
            // The bonus that SignCtrl resolves for a row may have another type than the row
            // itself, so both need a picture.
            check.Picture(where, "sign_" + SignCtrl.Instance.BonusOf(row).Type);
            var student = CharacterCtrl.Instance.FindConfig(row.BonusCharacterID);
            // The link must hold from the student's side as well: a row for day 7 needs a student
            // unlocked by Sign with UnlockValue 7. A student that is not found fails, while a row
            // without one passes.
            check.That(
                !row.HasBonusCharacter || (student?._UnlockType == CharacterUnlockType.Sign && student.UnlockValue == row.Day),
                where,
                "its student's own row does not name this day");
        }
    }

    private static void CheckConversions(ContentCheck check)
    {
        const string Table = "gamedatas/DiamondConvertCfg.json";
        foreach (var row in Tables._DiamondConvertCfg.diamondConvertCfg)
        {
            check.That(row.Consume == 0, $"{Table} {row.ID}", "it has a price, but diamonds cannot be earned");
            check.That(row.GetNumber > 0 && row.MaxGetNumber > 0, $"{Table} {row.ID}", "it gives nothing");
            check.Picture($"{Table} {row.ID}", row.ResIcon);
        }

        // The list pattern looks only at the first item, so the order of the rows matters, and an
        // empty list fails.
        check.That(
            Tables._DiamondConvertCfg.GetItemByType(ConvOffLineItem.Kind) is [{ ID: ConvOffLineItem.FirstRowID }, ..],
            Table,
            $"the first offline row is not {ConvOffLineItem.FirstRowID}");
    }
}
