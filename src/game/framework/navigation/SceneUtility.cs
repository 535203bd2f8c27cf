/*
 * Sends each change of screen through UIRoot's transition, whose callback does the actual swap.
 * Most moves close everything, open the target and then run the arrival action if there is one.
 * The classroom and the office first ask their controller whether they are unlocked, and a locked
 * one leaves the current screen in place.
 */
using ChalkDays.Teacher.Office;

namespace ChalkDays.Utility;

/// <summary>Moves the player between the main screens, which are swapped while the transition covers them.</summary>
public static class SceneUtility
{
    public static void CloseAll()
    {
        WindowManager.Instance.CloseWindow();
        GameViewManager.Instance.CloseAll();
    }

    /// <param name="onArrived">Runs once the map is open, while the screen is still covered.</param>
    public static void GotoChooseLevel(Action? onArrived = null) => Goto(WindowName.Window_ChooseLevel, onArrived);

    public static void GotoHangUpGameClassroom()
    {
        if (HangUpGame_Classroom_Ctrl.Instance.IsFuncUnlocked)
        {
            Goto(GameViewName.GameView_HangUp);
        }
        else
        {
            HangUpGame_Classroom_Ctrl.Instance.UnlockFunction_ShowLockedMessage();
        }
    }

    public static void GotoTeacherOffice()
    {
        if (TeacherOfficeCtrl.Instance.IsFuncUnlocked)
        {
            Goto(WindowName.Window_TeacherOffice);
        }
        else
        {
            TeacherOfficeCtrl.Instance.ShowCanNotEnterMsg();
        }
    }

    public static void GotoRiddle() => Goto(GameViewName.GameView_Riddle);

    /// <summary>Opens the chase over the riddle.</summary>
    public static void GotoEducate(Action? onArrived = null) => UIRoot.Instance.ShowTransition(() =>
    {
        // CloseAll is not called here, so the view underneath stays open.
        GameViewManager.Instance.OpenWindow<GameViewBase>(GameViewName.GameView_Educate);
        onArrived?.Invoke();
    });

    /// <summary>
    /// The enum of the argument picks the overload: a WindowName opens through WindowManager, a
    /// GameViewName through GameViewManager.
    /// </summary>
    private static void Goto(WindowName window, Action? onArrived = null) => UIRoot.Instance.ShowTransition(() =>
    {
        CloseAll();
        WindowManager.Instance.OpenWindow<WindowBase>(window);
        onArrived?.Invoke();
    });

    private static void Goto(GameViewName view) => UIRoot.Instance.ShowTransition(() =>
    {
        // Must come before the opening, or it would close the new view as well.
        CloseAll();
        GameViewManager.Instance.OpenWindow<GameViewBase>(view);
    });
}
