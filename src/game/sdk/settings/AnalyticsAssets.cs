namespace ChalkDays.V_SDK;

/// <summary>The IDs of the analytics, attribution and crash services.</summary>
public sealed class AnalyzeAsset
{
    private static readonly RunLocal<AnalyzeAsset?> Config = new(() =>
        BuiltInResources.LoadForChannel<AnalyzeAsset>(nameof(AnalyzeAsset)));

    public string BuglyAppID = "", TalkingDataAppId = "";
    public string UmengAppKey = "", UmengChannel = "";
    public string GDTActionAppID = "", GDTActionSecretKey = "", GDTActionChannel = "";
    public string BDActionAppID = "", BDActionAppName = "";

    public static AnalyzeAsset? GetConfig() => Config.Value;

    public bool CheckUmeng() => BuildCheck.IsUnused("你配置了友盟统计ID,但是你没有使用宏定义", UmengAppKey);

    public bool CheckGDTAction() => BuildCheck.IsUnused("你配置 [广点通] 归因ID,但是你没有使用[宏定义]", GDTActionAppID, GDTActionSecretKey);

    public bool CheckBDAction() => BuildCheck.IsUnused("你配置 [数说] 归因[ID],但是你没有使用[宏定义]", BDActionAppID, BDActionAppName);
}

/// <summary>The beacon service's IDs. Only a channel's own copy counts.</summary>
public sealed class BeaconAsset
{
    private static readonly RunLocal<BeaconAsset?> Config = new();

    public string AppKey = "", ChannelID = "", Version = "";

    public static BeaconAsset? GetConfig() =>
        Config.Value ??= BuiltInResources.Load<BeaconAsset>($"{BuiltInResources.ChannelFolder}/{nameof(BeaconAsset)}");

    public bool CheckBeacon() => BuildCheck.IsUnused("你配置了[腾讯灯塔]ID,但是你没有使用宏定义", AppKey);
}

public sealed class FBInstallReferrerAsset
{
    /// <summary>An AES key in hex digits.</summary>
    public string FB_Install_Referrer_Decryption_Key = Run.Current.Settings.Text("installReferrerKey");
}

/// <summary>Tells the developer about a build whose settings do not fit its code.</summary>
internal static class BuildCheck
{
    public static void Warn(string message) => Tools.ShowNativeAlert("警告", message, "确定");

    /// <summary>True when a switched-off service has no ID; otherwise it warns.</summary>
    public static bool IsUnused(string message, params string[] ids)
    {
        bool unused = ids.All(string.IsNullOrEmpty);
        if (!unused)
        {
            Warn(message);
        }

        return unused;
    }
}
