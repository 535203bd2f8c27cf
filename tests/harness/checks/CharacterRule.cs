/*
 * Walks the rows of the character table and checks each one's looks, its unlock and then every
 * level, with the row's ID as the place of a fault. After the loop it compares the rows with each
 * other, since a shared unlock level shows only across the table. Numbers are kept as text there,
 * so the checks choose parse defaults that make unreadable text fail.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using ChalkDays.Character;

namespace ChalkDays.Harness;

/// <summary>Every exceptional student can be shown, unlocked and levelled, and has bonuses that the game can use.</summary>
public sealed partial class CharacterRule : IContentRule
{
    private const string Table = "gamedatas/CharacterConfigs.json";

    /// <summary>What a bonus must be from level 1 on, where merely being above 0 is not enough.</summary>
    private static readonly Dictionary<string, Func<float, bool>> UsableBonus = new()
    {
        ["1006"] = percent => percent >= 149,
        ["1011"] = percent => percent < 100,
        ["1012"] = percent => percent < 100,
        ["1017"] = seconds => seconds > 5,
    };

    /// <summary>
    /// Counted from the loaded table, so the upper limits below follow when riddle levels are added
    /// or removed.
    /// </summary>
    private static int RiddleLevels => LocalConfigsCtrl.Instance._RiddleLevelConfigs.DataDic.Count;

    public void Check(ContentCheck check)
    {
        var rows = CharacterCtrl.Instance._CharacterConfigs.characterConfigs;
        // Sorted first, so the order of rows is free, but a duplicate, a gap or an unreadable ID
        // (read as 0) fails.
        check.That(
            rows.Select(row => row.ID.ToInt(0)).Order().SequenceEqual(Enumerable.Range(1001, 17)),
            Table,
            "the IDs are not 1001 to 1017");
        foreach (var row in rows)
        {
            string where = $"{Table} {row.ID}";
            CheckLooks(check, where, row);
            CheckUnlock(check, where, row);
            // Order counts here: a MaxLevel of 3 needs exactly the levels 0, 1, 2, 3 in that
            // sequence.
            check.That(
                row.LevelData.Select(level => level.Level).SequenceEqual(Enumerable.Range(0, row.MaxLevel + 1)),
                where,
                "the levels have a gap");
            Array.ForEach(row.LevelData, level => CheckLevel(check, $"{where} level {level.Level}", row, level));
        }

        // Only unlocks by level must differ; two students may share a number of another kind.
        var levels = rows.Where(row => row._UnlockType == CharacterUnlockType.Level).Select(row => row.UnlockValue).ToList();
        check.That(levels.Distinct().Count() == levels.Count, Table, "a riddle level unlocks two students");
    }

    private static void CheckLooks(ContentCheck check, string where, CharacterConfig row)
    {
        check.Text(where, row.NameID);
        check.Picture(where, $"CharacterHeadIcon_{row.ID}");
        check.Picture(where, $"CharacterPortrait_{row.ID}");
        check.That(row.Introduce_3.Contains("{0}", StringComparison.Ordinal), where, "Introduce_3 has no place for the bonus");
        // With BonusInSeconds off, "{0} 秒" is a fault, because the text supplies the unit that the
        // flag should bring.
        check.That(
            row.BonusInSeconds || !SecondsAfterBonus().IsMatch(row.Introduce_3),
            where,
            "Introduce_3 counts the bonus in seconds itself; set BonusInSeconds, so that it reads as a duration");
        // The opposite case: with the flag on the bonus already carries its units, so "{0}分" would
        // name one twice.
        check.That(
            !row.BonusInSeconds || !UnitAfterBonus().IsMatch(row.Introduce_3),
            where,
            "Introduce_3 names a unit after a bonus that is written out as a duration");
        string missing = check.Content.Font.Lacks(row.Introduce_1 + row.Introduce_2 + row.Introduce_3);
        check.That(missing.Length == 0, where, $"the font lacks {missing}");
    }

    private static void CheckUnlock(ContentCheck check, string where, CharacterConfig row)
    {
        int value = row.UnlockValue.ToInt(0);
        // A level unlock must lie between the level that opens the list and the last riddle level,
        // both included. A fragment unlock ignores the value, and a kind not named here fails.
        bool canHappen = row._UnlockType switch
        {
            CharacterUnlockType.Level => value >= CharacterCtrl.Instance.UnlockFuntion_NeedClearLv && value <= RiddleLevels,
            CharacterUnlockType.Sign => value > 0,
            var kind => kind == CharacterUnlockType.Fragment,
        };
        check.That(canHappen, where, "the unlock cannot happen, or comes before the list opens");
    }

    private static void CheckLevel(ContentCheck check, string where, CharacterConfig row, LevelData level)
    {
        // Unreadable text becomes -1 and fails; a default of 0 would let it pass as free.
        check.That(level.Consume.ToInt(-1) >= 0, where, "Consume is no price");
        check.That(
            level.LeveUpLimitValue.ToInt(-1) is >= 0 and var need && need <= RiddleLevels,
            where,
            "LeveUpLimitValue cannot be met");
        // Level 0 must give exactly 0 and later levels more than 0. An ID without an entry in
        // UsableBonus yields null, which is not false, so it passes; for 1011 a bonus of 99 passes
        // and 100 fails.
        bool usable = float.TryParse(level.Bonus, CultureInfo.InvariantCulture, out float bonus)
            && (level.Level == 0 ? bonus == 0 : bonus > 0 && UsableBonus.GetValueOrDefault(row.ID)?.Invoke(bonus) != false);
        check.That(usable, where, $"the bonus \"{level.Bonus}\" is out of range");
    }

    [GeneratedRegex(@"\{0\} ?秒")]
    private static partial Regex SecondsAfterBonus();

    [GeneratedRegex(@"\{0\} ?(秒|分|小時|天)")]
    private static partial Regex UnitAfterBonus();
}
