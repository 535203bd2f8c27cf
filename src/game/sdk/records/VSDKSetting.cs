/*
 * Keeps the build tools' choice of channel and symbols in a JSON resource. Create gives the cached
 * settings or loads them; the two save methods change one field of that object and Write stores it
 * whole, in two places.
 */
using ChalkDays.Vantor.Core;

namespace ChalkDays.V_SDK;

/// <summary>The channel and symbols that the next build is made for. Only build tools use it.</summary>
public sealed class VSDKSetting
{
    private const string FileName = "VSDKSetting.json";

    private static readonly RunLocal<VSDKSetting?> Cached = new();

    public string channelName = "";
    public string defineSymbols = "";
    public string iosChannelName = "IOS";
    public string iosDefineSymbols = "";

    public static VSDKSetting Create(bool reLoad = false) => Cached.Value = (reLoad ? null : Cached.Value) ?? Load();

    public static string GetChannelName(bool reLoad = false) => Create(reLoad).channelName;

    /// <summary>
    /// Reads the resource anew each time, which also replaces the cached object.
    /// </summary>
    public static string GetDefineSymbols() => Create(reLoad: true).defineSymbols;

    public static void Save(string channelName)
    {
        Create().channelName = channelName;
        Write();
    }

    public static void SaveDefineSymbols(string text)
    {
        Create().defineSymbols = text;
        Write();
    }

    private static VSDKSetting Load()
    {
        string? json = BuiltInResources.ReadText(nameof(VSDKSetting));
        var setting = JsonUtil.FromJson<VSDKSetting>(json);
        // A missing or empty resource quietly gives the defaults; only text that yields no
        // settings is logged as damaged.
        if (setting is null && !string.IsNullOrEmpty(json))
        {
            Logger.Error($"{FileName} 配置文件已损坏");
        }

        setting ??= new();
        // Applies to a loaded file as well as to fresh settings, so a load never returns an empty
        // channel name.
        if (string.IsNullOrEmpty(setting.channelName))
        {
            setting.channelName = nameof(ChannelID.GooglePlay);
        }

        return setting;
    }

    private static void Write() => BuiltInResources.WriteInProject(
        FileName, JsonUtil.ToJson(Create(), prettyPrint: true), $"VSDK/{FileName}", $"VSDK/{Tools.GetPlatformName()}/{FileName}");
}
