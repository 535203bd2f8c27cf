using ChalkDays.Vantor.Core;

namespace ChalkDays.V_SDK;

/// <summary>Which entry of the studio's real-name settings a game takes.</summary>
public enum GameTag
{
    Product1 = 1,
    Product2 = 2,
    Product3 = 3,
    Product4 = 4,
    Universal = 99,
}

/// <summary>The game's account at the real-name service. The studio's server may send another at start-up.</summary>
public sealed class AuthenticationAsset
{
    private const float RetrySeconds = 3;

    private static readonly RunLocal<AuthenticationAsset?> Config = new();

    public GameTag netCfg = GameTag.Universal;
    public string appID = Run.Current.Settings.Text("realNameAppId");
    public string secretKey = Run.Current.Settings.Text("realNameSecretKey");
    public string bizId = Run.Current.Settings.Text("realNameBizId");
    public bool isTest = Run.Current.Settings.Flag("realNameTestMode");
    public string appID_test = Run.Current.Settings.Text("realNameTestAppId");
    public string secretKey_test = Run.Current.Settings.Text("realNameTestSecretKey");
    public string bizId_test = Run.Current.Settings.Text("realNameTestBizId");

    private static string SettingsUrl => ServiceAddress.OfStudio("/api/get_authentication_setting.php");

    public static AuthenticationAsset? GetConfig()
    {
        if ((Config.Value ??= BuiltInResources.Load<AuthenticationAsset>()) is null)
        {
            Logger.Warning("未发现实名认证配置文件");
        }

        return Config.Value;
    }

    /// <summary>The start hook: while a player has yet to be verified, asks the studio's server until it answers.</summary>
    public static void FetchSettings()
    {
        if (AuthData.IsUseAuthUser
            && !Authentication_Flow.isAuth
            && GetConfig() is { } asset
            && ServiceAddress.IsUsable(SettingsUrl))
        {
            asset.Ask(() => asset.Ask(() => DelayCallAction.Instance.DelayStart(RetrySeconds, FetchSettings)));
        }
        else
        {
            Authentication_Flow.isReqAuthenticationOk = true;
        }
    }

    private void Ask(Action onFailure) => HttpClient.Get(SettingsUrl, reply =>
    {
        if (reply.isOk)
        {
            Apply(JsonUtil.FromJson<AuthenticationCfg.RootName>(reply.text));
        }
        else
        {
            onFailure();
        }
    });

    private void Apply(AuthenticationCfg.RootName? settings)
    {
        if (Tools.IsDev)
        {
            Logger.Info("The real-name settings have arrived.");
        }

        var account = Enum.IsDefined(netCfg)
            ? settings?.GetByName(netCfg.ToString().ToLowerInvariant())
            : settings?.data?.FirstOrDefault();
        if (account is not null)
        {
            Authentication.UseAccount(account);
        }

        Authentication_Flow.isReqAuthenticationOk = true;
        Authentication_Flow.isUseSelf = settings?.selfAntiAddiction ?? Authentication_Flow.isUseSelf;
    }
}
