using ChalkDays.V_SDK;
using ChalkDays.Vantor.GooglePGS;
using ChalkDays.Vantor.Login;

namespace ChalkDays;

/// <summary>The game's entry point.</summary>
public static class GameStart
{
    /// <summary>The content beside the executable, with the game's components.</summary>
    public static ContentStore OpenContent(string? folder = null) =>
        new(folder ?? ContentStore.DefaultFolder, typeof(GameStart).Assembly);

    /// <summary>Starts the game in the current run; from then on it only needs frames.</summary>
    public static void Boot()
    {
        NativeCallBack.Create();
        GetServerTime.OnBeforeSceneLoadRuntimeMethod();
        MainThreadDispatcher.InitializeOnLoad();
        MaxAdSDKRegister.OnStart();
        FacebookAuthAdapter.InitializeOnLoad();
        GoogleLogin.InitializeOnLoad();
        PGS.InitializeOnLoad();
        new Node(nameof(GameManager)).Add<GameManager>();
        AuthenticationAsset.FetchSettings();
        InstallReferrerStart.InitializeOnLoad();
        Vantor.RateMgr.InitializeOnLoad();
    }
}
