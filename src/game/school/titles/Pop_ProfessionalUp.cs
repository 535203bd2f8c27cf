/*
 * Fills the window for a rise from one title to another, once TeacherProfessionalCtrl passes it
 * both levels.
 */
using ChalkDays.Excavate;
using ChalkDays.ItemSystem;

namespace ChalkDays.Teacher.Professional;

/// <summary>Celebrates a new title: the caps before and after, and the treasures that a dig can now turn up.</summary>
public sealed class Pop_ProfessionalUp : PopWindowBase
{
    public DisplayChildSwitchTool _IconFrom = null!;
    public DisplayChildSwitchTool _IconTo = null!;
    public Label _Name = null!;
    public Label _ClassroomItemLv_From = null!;
    public Label _ClassroomItemLv_To = null!;
    public Label _TeacherLvText_From = null!;
    public Label _TeacherLvText_To = null!;
    public ItemIcon[] _NewUnlockItemsIcon = null!;

    public void SetData(int prePlv, int curPlv)
    {
        // Both levels must have a row in the table. They need not be neighbours: after a rise from
        // 1 to 3, the treasures that title 2 already had also count as new.
        var from = TeacherProfessionalCtrl.Instance.RowOf(prePlv)!;
        var to = TeacherProfessionalCtrl.Instance.RowOf(curPlv)!;
        _IconFrom.Display(prePlv);
        _IconTo.Display(curPlv);
        _Name.Text = to.PName;
        (_ClassroomItemLv_From.Text, _ClassroomItemLv_To.Text) = ("Lv." + from.PLimitItemLevel, "Lv." + to.PLimitItemLevel);
        (_TeacherLvText_From.Text, _TeacherLvText_To.Text) = ("Lv." + from.PLimitTeacherLevel, "Lv." + to.PLimitTeacherLevel);
        // Except also drops repeats, so an ID listed twice takes one icon.
        ShowTreasures(TreasuresOf(to).Except(TreasuresOf(from)));
    }

    private static IEnumerable<string> TreasuresOf(TeacherProfConfig title) => title.ExcavatBonus.Select(bonus => bonus.BonusID);

    private void ShowTreasures(IEnumerable<string> itemIDs)
    {
        // Zip stops at the shorter side, so leftover icons must be hidden beforehand. With 5 icons
        // and 2 treasures 3 stay hidden; with more treasures than icons, the surplus is not shown.
        Array.ForEach(_NewUnlockItemsIcon, icon => icon.Node.Active = false);
        foreach (var (icon, itemID) in _NewUnlockItemsIcon.Zip(itemIDs))
        {
            icon.Node.Active = true;
            icon.SetIcon(ExcavateGameCtrl.Instance.GetResSprite(itemID), showOutLine: true);
        }
    }
}
