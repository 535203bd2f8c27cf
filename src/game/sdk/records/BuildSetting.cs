using ChalkDays.V_SDK;

namespace ChalkDays.Vantor.Core;

/// <summary>How this build was made: the built-in resource "BuildSet".</summary>
public sealed class BuildSetting
{
    private const int DeveloperBuild = 500;

    private static readonly RunLocal<BuildSetting?> Cached = new();

    public int db;
    public bool isAppBundle;
    public string customArgs = "";
    public string privacyUrl = Run.Current.Settings.Text("privacyUrl");
    public string termsUrl = Run.Current.Settings.Text("termsUrl");
    public string channelName = "";

    public static BuildSetting Setting => Cached.Value ??= BuiltInResources.Load<BuildSetting>("BuildSet") ?? new();

    public static bool IsDB => Setting.db == DeveloperBuild;

    /// <summary>The bundles come from the store's asset packs.</summary>
    public static bool IsAppBundle => Setting.isAppBundle;

    public static string CustomArgs => Setting.customArgs;

    public static string PrivacyUrl => Setting.privacyUrl;

    public static string TermsUrl => Setting.termsUrl;

    /// <summary>The name of a <see cref="ChannelID"/>.</summary>
    public static string ChannelName => Setting.channelName;

    public static void ReLoad() => Cached.Value = null;

    /// <summary>For build tools: writes the record into the project.</summary>
    public static void Save()
    {
        string json = JsonUtil.ToJson(Setting);
        Logger.Info("BuildSetting=> " + json);
        BuiltInResources.WriteInProject("BuildSet.txt", json, "VSDK/BuildSet.txt");
    }
}
