namespace ChalkDays.Harness.Player;

/// <summary>What the player is looking at.</summary>
internal static class Screens
{
    /// <summary>The chase lies over its riddle, so it comes first.</summary>
    private static readonly GameViewName[] Views = [.. Enum.GetValues<GameViewName>().OrderBy(view => view != GameViewName.GameView_Educate)];

    /// <summary>The open view, or else the open window.</summary>
    public static Component? Open =>
        (Component?)Views.Select(GameViewManager.Instance.GetWindow<GameViewBase>).FirstOrDefault(view => view is { IsOpen: true })
        ?? Enum.GetValues<WindowName>().Select(WindowManager.Instance.GetWindow<WindowBase>).FirstOrDefault(window => window is { IsOpen: true });

    public static Window_HangUp ClassroomHud => WindowManager.Instance.GetWindow<Window_HangUp>(WindowName.Window_HangUp)!;

    /// <summary>The active parts of a screen.</summary>
    public static List<T> All<T>(this Component screen)
        where T : Component => screen.Node.GetAllInChildren<T>();

    public static T The<T>(this Component screen)
        where T : Component => screen.Node.GetInChildren<T>() ?? throw new InvalidOperationException($"{screen} shows no {typeof(T).Name}.");
}
