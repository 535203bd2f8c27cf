namespace ChalkDays;

/// <summary>The full-screen windows. A member's name is also that of its template.</summary>
public enum WindowName
{
    Window_Start = 0,
    Window_ChooseLevel = 1,
    Window_HangUp = 2,
    Window_TeacherOffice = 3,
}

/// <summary>The scenes that lie under the windows. A member's name is also that of its template.</summary>
public enum GameViewName
{
    GameView_HangUp = 0,
    GameView_Riddle = 1,
    GameView_Educate = 2,
    GameView_Answer = 3,
    GameView_Excavate = 4,
}

/// <summary>An index into the UI root's window panels.</summary>
public enum Depth
{
    Down,
    Mid,
    Chat,
    Top,
}

/// <summary>An index into the UI root's game view panels.</summary>
public enum GameViewDepth
{
    Bottom,
    Center,
    Top,
}
