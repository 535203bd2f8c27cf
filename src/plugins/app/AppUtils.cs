namespace ChalkDays.Plugins;

/// <summary>
/// What the game asks of the system: its version, dialogs, the clipboard, the browser, storage, exit and restart.
/// </summary>
public sealed class AppUtils
{
    public const string ClassName = "com.vantor.sdk.AppUtils";

    private const string Facade = "V_SDK";

    private static readonly Version Version = typeof(AppUtils).Assembly.GetName().Version!;

    private readonly Run _run = Run.Current;
    private SystemDialog? _alert;
    private SystemDialog? _progress;

    /// <summary>Made when the game first asks the system anything, at start: tells it the installation, as a phone does.</summary>
    public AppUtils() => Bridge.Send(Facade, "DeviceInfo", $$"""{"device_id": "{{InstallationId.Value}}"}""");

    public Plugin GetCurApplication() => Bridge.Open(Activity.ClassName);

    public string PackageName(Plugin activity) => Activity.PackageName;

    public string AppVer(Plugin activity) => Version.ToString(3);

    /// <summary>1.2.3 is 10203.</summary>
    public int VersionCode(Plugin activity) => (Version.Major * 10000) + (Version.Minor * 100) + Version.Build;

    public void ShowProgressDialog(string title, string message)
    {
        HideProgressDialog();
        _progress = new(title, message);
    }

    public void HideProgressDialog() => _progress?.Close();

    /// <summary>The game keeps the actions of its last alert only, so a new one takes the place of the old.</summary>
    public void ShowAlert(Plugin activity, string title, string message, string firstButton, string secondButton)
    {
        _alert?.Close();
        _alert = new(title, message, firstButton, secondButton, button => Bridge.Send(Facade, "AlertCallBack", button.ToText()));
    }

    public void ShowPrivacyDialog(string title, string content, string protocol, string button) =>
        _ = new SystemDialog(title, $"{content}\n{protocol}", button, answer: _ => Bridge.Send(Facade, "PrivacyCall"));

    public void ShowWeb(string url) => AddressOpener.Open(url);

    public bool IsNotificationOpen(Plugin activity) => true;

    /// <summary>Notifications are always allowed, so there is no page to open.</summary>
    public void OpenNotificationSetting(Plugin activity) { }

    /// <summary>A desktop program has no permissions to ask for.</summary>
    public void RequestPermissions(string permissions) { }

    public string GetPermisions() => "";

    /// <summary>0 means granted.</summary>
    public int GetPmId(string permission) => 0;

    /// <summary>A desktop has no advertising ID.</summary>
    public string GetUuid() => "";

    public string GetImei() => "";

    public string GetAndroidId() => InstallationId.Value;

    public string GetInternalPath(Plugin activity) => _run.SystemFolder;

    public string GetApkPath() => AppContext.BaseDirectory;

    /// <summary>Megabytes free where the saves are.</summary>
    public string GetInternalFreeSpace() => (new DriveInfo(_run.DataFolder).AvailableFreeSpace >> 20).ToText();

    public bool IsAppInstalled(string packageName) => packageName == Activity.PackageName;

    /// <summary>Unix milliseconds.</summary>
    public long GetStartTime() => _run.Clock.UtcNow.AddSeconds(-_run.Clock.Uptime).ToUnixTimeMilliseconds();

    public void CopyTextToClipboard(Plugin activity, string text) => _run.Host.Clipboard = text;

    public void TestCrash() => throw new InvalidOperationException("A test crash was asked for.");

    public void ExitGame() => _run.Host.Quit();

    public void ReStart() => _run.Host.Restart();
}
