namespace ChalkDays;

/// <summary>Makes, opens and closes the full-screen windows.</summary>
public sealed class WindowManager : MonoSingleton<WindowManager>
{
    private readonly ScreenCache<WindowName, WindowBase> m_WindowDic = new();
    private WindowBase? m_lastOpenWindow;

    /// <summary>The window of that name, made if need be.</summary>
    public WindowBase GetWindow(WindowName name) => m_WindowDic.GetOrCreate(name);

    /// <summary>The window of that name, open or not; null when it has never been made.</summary>
    public T? GetWindow<T>(WindowName name)
        where T : WindowBase => (T?)m_WindowDic.Find(name);

    /// <summary>Opens a window over the others. Closing the one before is the caller's business.</summary>
    /// <param name="name">The window.</param>
    /// <param name="clearPopProcess">First close the pop-up of the first queue, and drop those that wait.</param>
    public T OpenWindow<T>(WindowName name, bool clearPopProcess = true)
        where T : WindowBase
    {
        if (clearPopProcess)
        {
            PopWindowManager.Instance.ClearProcess(closeCurrent: true);
        }

        var window = GetWindow(name);
        window.Open();
        m_lastOpenWindow = window;
        return (T)window;
    }

    /// <summary>Closes the window that was opened last.</summary>
    public void CloseWindow() => m_lastOpenWindow?.Close();

    public void CloseWindow(WindowName name) => m_WindowDic.FindToClose(name)?.Close();
}
