/*
 * Supplies the Lead routine that the base class runs once the pop-up exists, moving to the next
 * step when it returns. The hand rests on the level-up button, then on the close button. Restore
 * undoes the changes to both buttons.
 */
using System.Collections;
using ChalkDays.Teacher;

namespace ChalkDays.GuideSystem;

/// <summary>
/// Leads through the teacher's pop-up, which the step before has opened: one level-up, and then the close button.
/// </summary>
public sealed class GuidePoint_TeacherOfficeLevelUp : GuidePoint_InPop<Pop_TeacherInfo>
{
    protected override PopWindowName PopName => PopWindowName.Pop_TeacherInfo;

    protected override IEnumerator Lead(Pop_TeacherInfo pop, Wait closed)
    {
        var levelUp = LevelUpButton(pop);
        bool clicked = false;
        levelUp.onClick.Add(OnClick);
        PointAt(levelUp.Node);
        // Without the second condition, a pop-up closed unclicked would leave the step waiting
        // forever.
        yield return Wait.Until(() => clicked || closed.IsOver);

        levelUp.onClick.Remove(OnClick);
        ShowCloseButton(pop, true);
        // Holds the step to one level-up; Restore enables the button again.
        levelUp.Enabled = false;
        PointAt(pop.defaultCloseButton?.Node);
        yield return closed;

        LeavePop(pop);

        void OnClick() => clicked = true;
    }

    protected override void Restore(Pop_TeacherInfo pop)
    {
        base.Restore(pop);
        LevelUpButton(pop).Enabled = true;
    }

    private static UIButton LevelUpButton(Pop_TeacherInfo pop) =>
        pop._PagesGroup.OfType<TeacherInfo_Button>().First()._LevelUpBtn;
}
