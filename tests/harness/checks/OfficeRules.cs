/*
 * Checks that progress through the teachers' office can go on to its end. The teacher rule looks
 * at each teacher's assets and level rows, then at the unlocks of all but the first, then at what
 * the tutorial needs of the first. The title rule walks the titles in order and carries the last
 * condition along, so each is measured against the one before and against the levels the teachers
 * can have by then.
 */
using ChalkDays.Excavate;
using ChalkDays.Teacher;
using ChalkDays.Teacher.Office;
using ChalkDays.Teacher.Professional;

namespace ChalkDays.Harness;

/// <summary>Every teacher has their pictures, a level of their own that unlocks them, and complete level rows.</summary>
public sealed class TeacherRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        var teachers = TeacherCharacterCtrl.Instance;
        var rows = teachers._Config.teacherCharacterConfigs;
        // The order must match too, since the code below takes the first row as the starting
        // teacher.
        check.That(
            rows.Select(row => row.ID).SequenceEqual(teachers.GetAllActiveTeacherID()),
            nameof(TeacherCharacterConfigs),
            "needs the six teachers");
        rows.ForEach(row => CheckTeacher(check, row));
        // The first teacher is left out, as the rule for a later riddle level does not apply to
        // them.
        CheckUnlocks(check, rows[1..]);
        CheckFirstSteps(check, rows[0]);
    }

    private static void CheckTeacher(ContentCheck check, TeacherCharacterConfig teacher)
    {
        string where = "teacher " + teacher.ID;
        check.Picture(where, "TeacherHeadIcon_" + teacher.ID);
        check.Template(where, "Teacher_" + teacher.ID);
        check.Template(where, "DeskItems_" + teacher.ID);
        check.That(check.Content.Font.Lacks(teacher.Name + teacher.Introduce).Length == 0, where, "the font lacks a character");
        foreach (var (level, row) in teacher.LvData.Index())
        {
            check.That(row.Level == level, where, $"level {level} is not in its place");
            // A cool-down of 0 is allowed, so unreadable text is read as -1 to fail; the other
            // three numbers must be above 0.
            check.That(
                row.LevelUpCD.ToInt(-1) >= 0
                    && new[] { row.PrepareTime, row.BulbCount, row.TotalBulbBonusValue }.All(number => number.ToInt() > 0),
                where,
                $"level {level} lacks a number");
        }
    }

    private static void CheckUnlocks(ContentCheck check, List<TeacherCharacterConfig> later)
    {
        foreach (var teacher in later)
        {
            // The count includes the teacher itself, so 1 means that nobody else has the same
            // level. The lower limit is strict: a teacher may not arrive together with the office.
            check.That(
                teacher._UnlockType == TeacherUnlockType.Level
                    && teacher.UnlockValue_Int > TeacherOfficeCtrl.Instance.UnlockOfficeNeedClearLv
                    && teacher.UnlockValue_Int <= GameView.RiddleCtrl.Instance.GetTotalLevelCount()
                    && later.Count(other => other.UnlockValue_Int == teacher.UnlockValue_Int) == 1,
                "teacher " + teacher.ID,
                "needs a riddle level of their own, after the office's");
        }
    }

    private static void CheckFirstSteps(ContentCheck check, TeacherCharacterConfig first)
    {
        check.That(first.LvData[1].Consume == "0", "teacher " + first.ID, "the tutorial's level-up must be free");
        // The range end is excluded, so this takes rows 1 and 2. At least three level rows must
        // exist, or the slice throws.
        check.That(
            first.LvData[1..3].TrueForAll(row => row.LevelUpCD == "0" && row.BulbCount == "1" && row.PrepareTime.ToInt() < 60),
            "teacher " + first.ID,
            "the tutorial needs one quick bulb and no cool-down at levels 1 and 2");
    }
}

/// <summary>Every title can be reached, one at a time, and has its desk and treasures.</summary>
public sealed class TitleRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        var titles = TeacherProfessionalCtrl.Instance._Config.teacherProfConfigs;
        var teachers = TeacherCharacterCtrl.Instance._Config.teacherCharacterConfigs;
        // Conditions must be above this, so the first title needs at least 2.
        int before = 1;
        foreach (var (level, title) in titles.Index())
        {
            string where = "title " + title.PLv;
            int condition = title.PUnlockNextCondition.ToInt();
            // The most levels all teachers can have together under this title's cap. Two teachers
            // with top levels 5 and 20 under a cap of 10 give 5 + 10 = 15, so a condition of 16
            // could never be met.
            int reachable = teachers.Sum(teacher => Math.Min(teacher.MaxLevel, title.PLimitTeacherLevel.ToInt()));
            check.That(title.PLv == level.ToText(), where, "is not in its place");
            // Strictly rising conditions keep two titles from being due at the same total.
            check.That(
                condition > before && condition <= reachable, where, "its condition must rise, and lie within its teacher cap");
            check.Template(where, "Desk_Lv" + title.PLv);
            // The first title may have fewer, but those it lists are still checked below.
            check.That(level == 0 || title.ExcavatBonus.Count >= 2, where, "a dig needs two treasures");
            title.ExcavatBonus.ForEach(bonus => check.That(
                bonus.PowInt > 0 && ExcavateGameCtrl.Instance.FindConfig(bonus.BonusID) is not null, where, $"{bonus.BonusID} cannot be dug up"));
            before = condition;
        }

        // Looks at the last row, so the titles must be in order; a lower cap there would leave
        // some teacher's levels out of reach for good.
        check.That(
            teachers.TrueForAll(teacher => teacher.MaxLevel <= titles[^1].PLimitTeacherLevel.ToInt()), "the top title", "must allow every level");
    }
}
