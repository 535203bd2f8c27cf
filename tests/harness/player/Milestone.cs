/*
 * Names the points by which a playthrough is measured, each a label with a test that asks the
 * running game's controllers afresh at every call. No result is kept, and a test can turn false
 * again, as "classroom entered" does once another screen is open, so a caller that wants the first
 * time must note it. The named fields stand above the list because static initialisers run from
 * top to bottom and the list takes their values.
 */
using ChalkDays.Excavate;
using ChalkDays.Teacher.Office;
using ChalkDays.Teacher.Professional;

namespace ChalkDays.Harness.Player;

/// <summary>A point on the way through the game.</summary>
public sealed record Milestone(string Name, Func<bool> IsReached)
{
    public static readonly Milestone Classroom = new("classroom opens", () => HangUpGame_Classroom_Ctrl.Instance.IsFuncUnlocked);
    public static readonly Milestone FirstLesson = new("classroom entered", () => Screens.Open is GameView_HangUp);
    public static readonly Milestone FirstPurchase = new("first purchase", () => Standing.ItemLevels.Any(level => level > 1));
    public static readonly Milestone Office = new("office opens", () => TeacherOfficeCtrl.Instance.IsFuncUnlocked);
    /// <summary>
    /// The label speaks of title 1, but the test reads the dig's own unlock flag and not
    /// Standing.Title. The title milestones in the list start at 2.
    /// </summary>
    public static readonly Milestone Dig = new("dig opens (title 1)", () => ExcavateGameCtrl.Instance.IsFuncUnlocked);

    /// <summary>The game is over when all of these have fallen.</summary>
    public static readonly IReadOnlyList<Milestone> All =
    [
        Classroom,
        FirstLesson,
        FirstPurchase,
        new("first exceptional student", () => Standing.Characters.Any(own => own.Level > 0)),
        Office,
        Dig,
        .. Enumerable.Range(3, 3).Select(page => new Milestone($"{page * 6} levels", () => Standing.Levels >= page * 6)),
        new("36 students", () => Standing.Students == StudentCtrl.RosterLimit),
        new("all levels", () => Standing.NextLevelID is null),
        .. Enumerable.Range(2, 3).Select(title => new Milestone($"title {title}", () => Standing.Title >= title)),
        new("top title", () => Standing.Title == TeacherProfessionalCtrl.Instance._Config.teacherProfConfigs.Count - 1),
        new("all teachers", () => Standing.Teachers.All(teacher => teacher.Lv > 0)),
        new("all exceptional students", () => Standing.Characters.All(own => own.Level > 0)),
        new("first collection", () => Standing.Collections.Contains(true)),
        new("all collections", () => !Standing.Collections.Contains(false)),
        new("all achievements", () => Standing.Achievements.All(achievement => achievement.HasGetBonus)),
    ];
}

/// <summary>A time in a whole game. Days and visits count from 1, and the seconds are those spent playing.</summary>
public readonly record struct Moment(int Day, int Visit, double Seconds)
{
    /// <summary>
    /// The seconds are cut to a whole number before they are split, so 125.9 gives 2:05. Minutes do
    /// not roll over into hours: 3600 seconds give 60:00.
    /// </summary>
    public override string ToString() => $"day {Day,2} visit {Visit} at {(int)Seconds / 60,3}:{(int)Seconds % 60:00}";
}
