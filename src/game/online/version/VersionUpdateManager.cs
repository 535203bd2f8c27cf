using ChalkDays.V_SDK;
using ChalkDays.Vantor.Core;

namespace ChalkDays;

/// <summary>Asks for the newest version at start-up, and tells the player of it once in a run.</summary>
public sealed class VersionUpdateManager : MonoSingleton<VersionUpdateManager>
{
    private const string m_SplashPlayerprefsKey = "showSsplashProb";

    private GetVersionInfo? info;
    private bool hasTriggerThisLifeTime;

    public bool IsVersionInfoReady => info is not null;

    /// <summary>True as often, in percent, as the server last asked for a splash.</summary>
    public bool SimulateSplashProb => Dice.Range(0, 100) < Preferences.GetInt(m_SplashPlayerprefsKey);

    public void Init()
    {
        string url = ServiceAddress.OfStudio(ChannelString.GetChannelID() == ChannelType.YouLiangHui
            ? "/api/rozovez_ovadavuzir_evu_dud.php"
            : "/api/ravovar_aridadiriv_aruzov_uvu.php");
        StartRoutine(WWWRequest.IRequest(url, text => SetVersionInfo(Json.TryRead<GetVersionInfo>(text))));
    }

    /// <summary>Called whenever the level map opens.</summary>
    public void CheckVersionUpdate()
    {
        if (info is not { update: true } newest)
        {
            Logger.Info(info is null ? "Can not ready update info from server" : "server close update");
            return;
        }

        if (hasTriggerThisLifeTime)
        {
            return;
        }

        float current = GameManager.GetVersionCode();
        Logger.Info("version new:{0} , current:{1}".Fill(newest.version, current));
        if (newest.version > current)
        {
            hasTriggerThisLifeTime = true;
            PopWindowManager.Instance.OpenWindow<Pop_NewVersion>(PopWindowName.Pop_NewVersion, pop => pop.SetWindow(newest));
        }
    }

    private void SetVersionInfo(GetVersionInfo? reply)
    {
        if (reply is not null)
        {
            Logger.Info("get version update info");
            info = reply;
            Preferences.SetInt(m_SplashPlayerprefsKey, reply.splash);
        }
    }
}

/// <summary>The server's word on the newest version.</summary>
public sealed class GetVersionInfo
{
    /// <summary>Whether updates are announced at all.</summary>
    public bool update;

    /// <summary>On the scale of the app's version code.</summary>
    public float version;
    public string title = "";

    /// <summary>A backslash and an "n" stand for a line break.</summary>
    public string content = "";
    public string url = "";
    public int splash;
}
