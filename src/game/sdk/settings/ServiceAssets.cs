namespace ChalkDays.V_SDK;

/// <summary>The game's IDs at the stores that check a player's age.</summary>
public sealed class AntiAddictionAsset
{
    public string taptapClientID = Run.Current.Settings.Text("taptapClientId");
    public string hykbGameID = "";

    /// <summary>Empty, after an alert, when the ID is not set.</summary>
    public static string getTapTapClientID()
    {
        if (BuiltInResources.Load<AntiAddictionAsset>()?.taptapClientID is { Length: > 0 } id)
        {
            return id;
        }

        Tools.ShowNativeAlert("Error", "没有在AntiAddictionAsset中配置TapTap ClinetID", "确定");
        return "";
    }
}

public sealed class PGSIDAsset
{
    public string GooglePlayGameServerID = Run.Current.Settings.Text("playGamesServerId");

    /// <summary>The Play Games server ID, or null when there is none.</summary>
    public static string? GetPGSID() =>
        BuiltInResources.Load<PGSIDAsset>()?.GooglePlayGameServerID is { Length: > 0 } id ? id : null;
}

/// <summary>The chat robots that receive feedback. An address holds its token, so it is never logged.</summary>
public sealed class FeedBackWebHookAsset
{
    public string dingtalkWebhookUrl = Run.Current.Settings.Text("dingtalkWebhookUrl");
    public string feishuWebhookUrl = Run.Current.Settings.Text("feishuWebhookUrl");
    public string wechatWebhookUrl = "";
}

/// <summary>The senders and recipients of feedback mail.</summary>
public sealed class MailFeedBackAsset
{
    public List<SmtpInfo> smtpInfos = Run.Current.Settings.Text("mailFrom").Length == 0 ? [] : [new()];
    public List<string> mails = [.. Run.Current.Settings.List("mailRecipients")];
    public bool isTest;
}

/// <summary>One sender's account; <see cref="From"/> is also its login name.</summary>
public sealed class SmtpInfo
{
    public string From = Run.Current.Settings.Text("mailFrom");
    public string AuthorizationCode = Run.Current.Settings.Text("mailPassword");
    public string SmtpClient = Run.Current.Settings.Text("mailHost");
    public string Port = Run.Current.Settings.Number("mailPort").ToText();
}

/// <summary>The privacy and terms pages of the studio and of its four other brands.</summary>
public sealed class PrivacyUrlAsset
{
    public string vantor_cn_privacy = Page("/privacy_cn.html"), vantor_cn_terms = Page("/terms_cn.html");
    public string vantor_en_privacy = Page("/privacy.html"), vantor_en_terms = Page("/terms.html");
    public string brand1_privacy = "", brand1_terms = "", brand2_privacy = "", brand2_terms = "";
    public string brand3_privacy = "", brand3_terms = "", brand4_privacy = "", brand4_terms = "";

    private static string Page(string path) => Run.Current.Settings.Text("studioSite") is { Length: > 0 } site ? site + path : "";
}

/// <summary>The IDs on each mini-game platform; <see cref="type"/> picks one, in the fields' order.</summary>
public sealed class MiniGameCfgAsset
{
    private static readonly RunLocal<MiniGameCfgAsset?> Config = new(() => BuiltInResources.Load<MiniGameCfgAsset>());

    public MiniGameCfg WxMiniCfg = new(), QQMiniCfg = new(), BytenMiniCfg = new(), VivoMiniCfg = new(), OppoMiniCfg = new();
    public int type;

    public static string remoteURL => "";

    public static int requestType => 0;

    public static new int GetType() => Config.Value?.type ?? 0;

    public static MiniGameCfg? GetCfg() => Config.Value switch
    {
        { type: 0 } all => all.WxMiniCfg,
        { type: 1 } all => all.QQMiniCfg,
        { type: 2 } all => all.BytenMiniCfg,
        { type: 3 } all => all.VivoMiniCfg,
        { type: 4 } all => all.OppoMiniCfg,
        _ => null,
    };
}

public sealed class MiniGameCfg
{
    public string AppID = "", RewardID = "", InterID = "", BannerID = "", adsRequestUrl = "", openIdPostUrl = "", ReviewUrl = "";
}
