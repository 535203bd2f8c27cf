using ChalkDays.Teacher;
using ChalkDays.Teacher.Office;
using ChalkDays.Teacher.Professional;
using ChalkDays.Utility;

namespace ChalkDays.Harness;

/// <summary>Ways to bring a game to some point of the teachers' careers.</summary>
public static class OfficeStates
{
    /// <summary>Sets the levels of the first teachers (0 is recruitable). A title that this brings is not announced.</summary>
    public static Game WithTeacherLevels(this Game game, params int[] levels)
    {
        var teachers = TeacherCharacterCtrl.Instance;
        foreach (var (id, level) in teachers.GetAllActiveTeacherID().Zip(levels))
        {
            teachers.FindState(id).Lv = level;
        }

        TeacherProfessionalCtrl.Instance.TpcGlobal();
        PopWindowManager.Instance.RemoveProcess(PopWindowName.Pop_ProfessionalUp, closeCurrent: false);
        return game;
    }

    /// <summary>Goes to the office from any screen, clearing the levels that it needs.</summary>
    public static Window_TeacherOffice EnterOffice(this Game game)
    {
        game.WithClearedLevels(TeacherOfficeCtrl.Instance.UnlockOfficeNeedClearLv);
        SceneUtility.GotoTeacherOffice();
        var office = game.WaitFor<Window_TeacherOffice>();
        game.DismissPopUps();
        return office;
    }

    /// <summary>Clicks a teacher at their desk, and waits for their pop-up.</summary>
    public static Pop_TeacherInfo OpenTeacher(this Game game, string teacherID)
    {
        game.Click(game.Find("Desk_" + teacherID).GetInChildren<TeacherViewStyle>()!._Button);
        return game.WaitFor<Pop_TeacherInfo>();
    }
}
