using ChalkDays.Character;
using ChalkDays.Teacher;

namespace ChalkDays.Harness.Player;

/// <summary>What the player would buy now: newcomers before levels, and otherwise whatever is cheapest.</summary>
internal static class Wishes
{
    /// <summary>Stars are saved for a teacher or a student who waits to join.</summary>
    public static CharacterConfig? Character()
    {
        var characters = CharacterCtrl.Instance;
        if (!characters.IsFuncUnlocked || Standing.Teachers.Any(teacher => teacher.Lv == 0))
        {
            return null;
        }

        var wanted = Standing.Characters
            .Where(own => own.IsUnlock && !characters.IsLevelMax(own.ID))
            .Select(own => (own.Level, Row: characters.FindConfig(own.ID)!))
            .Where(each => characters.GetLevelUpRemainClearLv(each.Row) <= 0)
            .OrderBy(each => (each.Level > 0, each.Row.FindLevelUpData(each.Level)!.Consume.ToInt()))
            .FirstOrDefault().Row;
        return wanted is not null && characters.CheckCharacterLevelUpConsume(wanted) ? wanted : null;
    }

    /// <summary>A cool-down is no obstacle, since an offer clears it.</summary>
    public static string? Teacher() => Standing.Teachers
        .Where(teacher => CanPayFor(teacher.ID))
        .OrderBy(teacher => (teacher.Lv > 0, PriceOf(teacher.ID)))
        .FirstOrDefault()?.ID;

    public static bool CanPayFor(string teacherID)
    {
        var teachers = TeacherCharacterCtrl.Instance;
        return teachers.IsTeacherUnlocked(teacherID)
            && (teachers.SimulateLevelUpResult(teacherID, pay: false, out var result)
                || (result == LevelUpResult.Fail_CD && teachers.PreparePoint >= PriceOf(teacherID)));
    }

    /// <summary>
    /// Stays with the item that was bought last while it is not much dearer than the cheapest, which saves scrolling.
    /// </summary>
    public static ClassroomAbility? Item(IEnumerable<ClassroomAbility> cards, ClassroomAbility? last)
    {
        const double Loyalty = 1.6;
        double purse = Amount(PlayerDataCtrl.Instance.LearnPoint);
        return cards
            .Where(card =>
                !card._IsLocked && Standing.ItemLevel(card._ItemID) < Standing.ItemCap && Amount(card._Consume) < purse)
            .MinBy(card => Amount(card._Consume) / (card == last ? Loyalty : 1));
    }

    private static int PriceOf(string teacherID) => TeacherCharacterCtrl.Instance.GetTeacherLevelData(teacherID)!.Consume.ToInt();

    private static double Amount(string number) => double.Parse(number, System.Globalization.CultureInfo.InvariantCulture);
}
