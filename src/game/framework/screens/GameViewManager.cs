namespace ChalkDays;

/// <summary>Makes, opens and closes the game views.</summary>
public sealed class GameViewManager : MonoSingleton<GameViewManager>
{
    private readonly ScreenCache<GameViewName, GameViewBase> m_GameViewDic = new();

    /// <summary>The view of that name, open or not; null when it has never been made.</summary>
    public T? GetWindow<T>(GameViewName name)
        where T : GameViewBase => (T?)m_GameViewDic.Find(name);

    public T OpenWindow<T>(GameViewName name)
        where T : GameViewBase
    {
        var view = m_GameViewDic.GetOrCreate(name);
        view.Open();
        return (T)view;
    }

    public void CloseWindow(GameViewName name) => m_GameViewDic.FindToClose(name)?.Close();

    public void CloseAll()
    {
        foreach (var view in m_GameViewDic.All.ToArray().Where(view => view.IsOpen))
        {
            view.Close();
        }
    }
}
