/*
 * Fills the table of titles from Init, pairing each child of _HelpParent with the title row of the
 * same number.
 */
namespace ChalkDays.Teacher.Professional;

/// <summary>The table of titles and their caps.</summary>
public sealed class Pop_OfficeHelp : PopWindowBase
{
    /// <summary>Has one child for each title.</summary>
    public Node _HelpParent = null!;

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        foreach (var (level, column) in _HelpParent.Children.Index())
        {
            // The child's index is the title's level, so the first child shows level 0. Each child
            // needs a row, as the result is used unchecked.
            var title = TeacherProfessionalCtrl.Instance.RowOf(level)!;
            column.Find("ProfessionalIcon")!.Require<DisplayChildSwitchTool>().Display(level);
            Write(column, "Name", title.PName);
            Write(column, "TeacherLv", "Lv." + title.PLimitTeacherLevel);
            Write(column, "Lv", "Lv." + title.PLimitItemLevel);
        }
    }

    private static void Write(Node column, string label, string text) => column.Find(label)!.Require<Label>().Text = text;
}
