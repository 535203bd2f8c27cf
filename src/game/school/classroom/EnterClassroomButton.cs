using ChalkDays.Utility;

namespace ChalkDays.HangupGame.Classroom;

/// <summary>Leads into the classroom, or says which riddle opens it.</summary>
public sealed class EnterClassroomButton : Component
{
    public UIButton _Button = null!;

    public void EnterHangUpGame() => SceneUtility.GotoHangUpGameClassroom();

    protected override void OnCreate() => _Button.onClick.Add(EnterHangUpGame);
}
