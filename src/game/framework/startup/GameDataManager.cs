namespace ChalkDays;

/// <summary>One place for screens to reach the save records and the tuning, and the gate before an interstitial advert.</summary>
public sealed class GameDataManager : Singleton<GameDataManager>
{
    private static readonly RunLocal<long> AdTime = new();

    /// <summary>When the last advert ended or play began, in Unix seconds.</summary>
    public static long adTime => AdTime.Value;

    public PlayerData _PlayerData => LocalDataCtrl.Instance._PlayerData;

    public PlayState _PlayState => LocalDataCtrl.Instance._PlayState;

    public GameSettings _GameSettings => LocalDataCtrl.Instance._GameSettings;

    public GameConfig _GameConfig => LocalConfigsCtrl.Instance._GameConfig;

    public GameStatistics _GameStatistics { get; } = new();

    public static void Init() => Instance._GameStatistics.Init();

    public static void ResetInertAdTime() => AdTime.Value = TimeHelp.NowTimeStampTicks;

    /// <summary>This game shows no interstitials.</summary>
    public static bool CanShowInertAd() => false;

    /// <summary>Goes on with <paramref name="action"/> at once, as there is no advert to wait for.</summary>
    public static void PlayInertAd(Action? action) => action?.Invoke();
}
