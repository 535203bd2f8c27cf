using System.Globalization;
using ChalkDays.Vantor.Core;

namespace ChalkDays.V_SDK;

/// <summary>
/// The SDK layer's toolbox. This file has the device and the app; the clock, the channel, encodings and formats have their own.
/// </summary>
public static partial class Tools
{
    private const string DeviceKey = "vantor_device";
    private const string DeviceFile = "device";

    private static readonly RunLocal<string> AppVersion = new(() => Java.GetAppVer());
    private static readonly RunLocal<string> AppVersionCode = new(() => Java.GetAppVersionCode());
    private static readonly RunLocal<string> permisions = new(() => Java.GetPermisions());
    private static readonly RunLocal<string> strCfgVersion = new(() => "");
    private static readonly RunLocal<string?> IosAdvertisingId = new();
    private static readonly RunLocal<bool> SkippingQuitSave = new();

    /// <summary>The advertising ID that the iOS side has reported.</summary>
    public static string? IOSADFA { get => IosAdvertisingId.Value; set => IosAdvertisingId.Value = value; }

    /// <summary>Whether this is a developer build.</summary>
    public static bool IsDev => false;

    /// <summary>Whether the system's language is any Chinese. Any thread may ask.</summary>
    public static bool IsChinese =>
        DeviceLanguage.Current is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional;

    /// <summary>The game is ending after a restore: a save at quit would overwrite the restored files.</summary>
    public static bool SkipsQuitSave => SkippingQuitSave.Value;

    private static AndroidJavaClassMgr Java => AndroidJavaClassMgr.Instance;

    public static string GetAppVersion() => AppVersion.Value;

    public static string GetAppVersionCode() => AppVersionCode.Value;

    public static string GetBuildVersion() => "";

    /// <summary>The installation's ID. It is kept in a preference and two files, and made anew when they disagree.</summary>
    public static string GetDeviceID()
    {
        string internalFile = $"{Java.GetInternalPath()}/{DeviceFile}";
        string id = Preferences.GetString(DeviceKey);
        string copy = FileUtil.ReadFile(DeviceFile) is { Length: > 0 } first ? first : FileUtil.ReadFileByPath(internalFile);
        if (id.Length > 0 && id == copy)
        {
            return id;
        }

        if (id.Length == 0 || copy.Length > 0)
        {
            id = md5(RandomString(24, lowerCase: true));
            Preferences.SetString(DeviceKey, id);
        }

        FileUtil.WriteFile(DeviceFile, id);
        FileUtil.WriteFileByPath(internalFile, id);
        return id;
    }

    /// <summary>The digest of the analytics service's device ID.</summary>
    public static string GetTkID() => md5(TalkingDataGA.GetDeviceId());

    public static string GetIdfa() => Java.GetUUID();

    /// <summary>The name of the folder that holds a platform's content and settings; null for an unknown platform.</summary>
    public static string? GetPlatformName(string platform = ContentStore.PlatformFolder)
    {
        string? folder = platform switch
        {
            "WindowsPlayer" or "StandaloneWindows" or "StandaloneWindows64" => "Windows",
            "OSXPlayer" or "StandaloneOSX" => "OSX",
            "IPhonePlayer" or "iOS" => "IOS",
            "WebGLPlayer" or "WebGL" => "WebGL",
            "Android" => "Android",
            _ => null,
        };
        if (folder is null)
        {
            Logger.Error(platform + " 不在打包范围内");
        }

        return folder;
    }

    public static bool IsNotificationOpen() => Java.IsMessageNotificationServiceOpen();

    public static void OpenNotificationSetting() => Java.OpenNotification();

    public static void RequestPermissions(string? permissions)
    {
        if (!string.IsNullOrEmpty(permissions))
        {
            Java.RequestPermissions(permissions);
        }
    }

    public static string GetPermisions() => permisions.Value;

    public static void CopyToClipboard(string text) => Java.CopyTextToClipboard(text);

    /// <summary>
    /// Shows the system's alert; an empty second button is left out. It replaces an unanswered alert's actions.
    /// </summary>
    public static void ShowNativeAlert(
        string title, string message, string firstButton, string secondButton = "", Action? onFirst = null, Action? onSecond = null)
    {
        VSDK.Instance.OnAlertCallBack = answer => (answer switch { "1" => onFirst, "2" => onSecond, _ => null })?.Invoke();
        Java.ShowAlert(title, message, firstButton, secondButton);
    }

    /// <param name="afterRestore">The save files have been replaced, so the running game must not be saved.</param>
    public static void ExitGame(bool afterRestore = false)
    {
        SkippingQuitSave.Value |= afterRestore;
        Java.ExitGame();
    }

    /// <inheritdoc cref="ExitGame"/>
    public static void ReStart(bool afterRestore = false)
    {
        SkippingQuitSave.Value |= afterRestore;
        Java.ReStart();
    }

    public static void TestCrash() => Java.TestCrash();

    /// <summary>Free storage in megabytes.</summary>
    public static int GetDiskFreeSpace()
    {
        string text = Java.GetFreeSpace();
        return Str2Int(text.Split('.') is [var whole, _] ? whole : text);
    }

    public static bool isAppInstalled(string packageName)
    {
        bool installed = Java.isAppInstalled(packageName);
        Logger.Info((installed ? "安装了" : "未安装") + packageName);
        return installed;
    }

    public static long GetAppStartTime() => Java.GetStartTime();

    /// <summary>The system's own rating prompt, which only iOS has.</summary>
    public static void OpenRater() => DeviceInfo_IOS.OpenRater();

    /// <summary>Opens the leisure section of the Oppo store, in a build that carries that store's advert class.</summary>
    public static void OppoLeisureSubject()
    {
        try
        {
            typeof(Tools).Assembly.GetType("ChalkDays.OPPOAdsMgr")?.GetMethod("jumpLeisureSubject")?.Invoke(null, null);
        }
        catch (Exception error)
        {
            Logger.Error("jumpLeisureSubject Exception msg:" + error.Message);
        }
    }

    /// <summary>When the tables were made: "L." for the built-in ones or "R." for newer downloaded ones, then the date.</summary>
    public static string GetConfigVersion(bool update = false)
    {
        if (update || strCfgVersion.Value.Length == 0)
        {
            long remote = StampOf(FileUtil.ReadFile("config/configfiles.json"));
            long builtIn = StampOf(BuiltInResources.ReadText("cfg_data/configfiles"));
            string date = GetDateTime(Math.Max(remote, builtIn) / 1000).ToString("MMdd.HHmm", CultureInfo.InvariantCulture);
            strCfgVersion.Value = builtIn == 0 ? "" : (remote > builtIn ? "R." : "L.") + date;
        }

        return strCfgVersion.Value;

        static long StampOf(string? json) => JsonUtil.FromJson<ConfigFiles>(json)?._time ?? 0;
    }

    private sealed class ConfigFiles
    {
        public long _time = 0;
    }
}
