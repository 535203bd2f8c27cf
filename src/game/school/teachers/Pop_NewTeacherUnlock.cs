/*
 * Shows the picture and introduction of the teacher given to SetStyle, which the opener calls for
 * each teacher announced; the button leads to the teacher office.
 */
using ChalkDays.Utility;

namespace ChalkDays.Teacher;

/// <summary>Introduces a teacher who can now be recruited.</summary>
public sealed class Pop_NewTeacherUnlock : PopWindowBase
{
    public UIButton _Button = null!;
    public Image _HeadIcon = null!;
    public Label _Introduce = null!;

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _Button.onClick.Add(EnterOffice);
    }

    public void SetStyle(string teacherID)
    {
        var teachers = TeacherCharacterCtrl.Instance;
        _HeadIcon.Sprite = teachers.GetHeadIcon(teacherID);
        _HeadIcon.SetNativeSize();
        // An ID without a config row leaves the text blank.
        _Introduce.Text = teachers.FindConfig(teacherID)?.Introduce ?? "";
    }

    private static void EnterOffice() => SceneUtility.GotoTeacherOffice();
}
