using System.Collections;
using ChalkDays.V_SDK;
using ChalkDays.Vantor.Asset;
using ChalkDays.Vantor.Core;
using ChalkDays.Vantor.Develope;
using TrustedClock = ChalkDays.V_SDK.GetServerTime;

namespace ChalkDays;

/// <summary>The SDK layer's facade: it brings the layer up once and keeps its background routines going.</summary>
public sealed partial class VSDK : Component
{
    public const string FontBundle = "font";

    /// <summary>Seconds between two counts of the play time.</summary>
    private const int interval = 5;
    private const int NetworkCheckSeconds = 3;

    private static readonly RunLocal<Node> RootNode = new(() => new Node("V_SDK"));
    private static readonly RunLocal<VSDK?> m_Instance = new();

    private bool isSDKInit;
    private bool alertIsShow;

    public static VSDK Instance => m_Instance.Value ??= Root.Add<VSDK>();

    /// <summary>The node "V_SDK", which lasts for the whole run.</summary>
    public static Node Root => RootNode.Value;

    public static string ChannelName => Tools.ChannelName;

    public static bool IsHardCore => Tools.IsHardCore;

    public static bool IsShowSplashAd => true;

    public bool IsSdkInit => isSDKInit;

    /// <summary>Switches on the alert that ends the game when there is no network.</summary>
    public bool StartNetWorkCheck { get; set; }

    /// <summary>The font of the SDK's overlays; null until its bundle has been loaded.</summary>
    public Font? font { get; private set; }

    /// <summary>The login of a mini-game platform.</summary>
    public bool isLogin { get; set; }

    public bool IsLogin => isLogin || !(Tools.IsMiniGame || Platform.IsDoz);

    /// <summary>The number of the system's language among the game's: Chinese 1, Japanese 6, otherwise English 2.</summary>
    public static int GetNowLanguage() => Tools.IsChinese ? 1 : DeviceLanguage.Current == SystemLanguage.Japanese ? 6 : 2;

    /// <summary>Pictures are drawn from vectors, so no texture format is ever missing.</summary>
    public static bool CheckSupportASTC() => true;

    public void Init()
    {
        if (IsSdkInit)
        {
            Logger.Info("VSDK IsSdkInit true");
            return;
        }

        Log.i($"{Tools.GetChannelStr()} ({(int)Tools.GetChannelID()}) {Tools.GetAppVersion()} ({Tools.GetAppVersionCode()})");
        Loom.Initialize();
        GetServerTime();
        AnalyzeInit.Init();
        AdManager.Create();
        _ = TimeMgr.Instance;
        EventCenter.AddEvent(this, EventCenterName.PlayVideoName, TraceAdvert);
        EventCenter.AddEvent(this, EventCenterName.PlayInterstitialName, TraceAdvert);
        UserData.GetData().AddStartCount();
        isSDKInit = true;
    }

    /// <summary>Seeds the trusted clock, unless its start hook has done so.</summary>
    public void GetServerTime()
    {
        if (TrustedClock.NTPServerTime <= 0)
        {
            TrustedClock.DataStandardTime();
        }
    }

    public void ShowWeb(string url) => ShowWebView(url);

    public void ShowWebView(string url) => AndroidJavaClassMgr.Instance.ShowPrivacyWeb(url);

    /// <summary>Only a mini-game platform has a login of its own.</summary>
    public void Login(Action<bool>? callback) { }

    /// <summary>The back key: tells the advert networks, some of which have an exit dialog.</summary>
    public void ExitGame() => AdManager.Instance.ExitGame();

    public void UnZip(string path, string destination, Action<bool, string>? callback)
    {
        OnUnZipCallBack = callback;
        ZipHelper.AsyncUnZip(path, destination, callback);
    }

    /// <summary>Shows the network alert, at most once in a run.</summary>
    public void CheckAndShowNetworkError()
    {
        if (!StartNetWorkCheck || Run.Current.Host.IsNetworkReachable || alertIsShow)
        {
            return;
        }

        alertIsShow = true;
        var (title, message, button) = GetNowLanguage() switch
        {
            1 => ("網路錯誤", "請打開網路後重啟遊戲，獨立遊戲不易，廣告是我們唯一的收入來源，還請支持與理解，謝謝！", "退出遊戲"),
            6 => ("ネットワークエラー", "ネットを開けってゲームを再開してください、ゲームの開発をサポートしてありがとうございます。", "クローズ"),
            _ => ("Network error",
                "Please enable network and try again, indie game development is not easy, please understand and support us!",
                "Exit"),
        };
        Tools.ShowNativeAlert(title, message, button, onFirst: Run.Current.Host.Quit);
    }

    protected override void OnUpdate()
    {
        if (Input.KeyWentUp(Input.Escape))
        {
            ExitGame();
        }
    }

    protected override void OnStart()
    {
        StartRoutine(CheckNetWork());
        StartRoutine(IWiatFont());
        StartRoutine(IOnlineGA());
    }

    private static IEnumerator IOnlineGA()
    {
        while (true)
        {
            UserData.GetData().AddTotalTime(interval);
            yield return Wait.Seconds(interval);
        }
    }

    private IEnumerator IWiatFont()
    {
        yield return Wait.Until(() => Asset.HasAb(FontBundle));
        var fonts = Asset.GetAssetBundle(FontBundle);
        font = fonts?.NamesOf<Font>().Where(name => name.Contains("HanSans")).Select(fonts.Load<Font>).FirstOrDefault();
    }

    private IEnumerator CheckNetWork()
    {
        while (true)
        {
            yield return Wait.Seconds(NetworkCheckSeconds);
            DevBase_Main.realTime += NetworkCheckSeconds;
            CheckAndShowNetworkError();
        }
    }

    private void TraceAdvert(object? kind) => Log.i(nameof(VSDK), kind);
}
