using ChalkDays.Vantor.Core;

namespace ChalkDays.V_SDK;

/// <summary>
/// The game's calls to the app utilities plug-in. A failure reaches the caller as a <see cref="BridgeException"/>.
/// </summary>
public sealed class AndroidJavaClassMgr : ChalkDays.Singleton<AndroidJavaClassMgr>
{
    private readonly Plugin currentActivity = Bridge.Open("android.app.Activity");
    private string internalPath = "";

    private Plugin appUtils => Bridge.Open("com.vantor.sdk.AppUtils");

    public Plugin GetCurrentActivity() => currentActivity;

    public Plugin GetCurApplication() => appUtils.Call<Plugin>("getCurApplication");

    public string GetPackageName() => currentActivity.Call<string>("getPackageName");

    public string GetPackageName2() => appUtils.Call<string>("packageName", currentActivity);

    public string GetAppVer() => appUtils.Call<string>("appVer", currentActivity);

    public string GetAppVersionCode() => appUtils.Call<int>("versionCode", currentActivity).ToText();

    public void ShowLoading(string title, string msg) => appUtils.Call("showProgressDialog", title, msg);

    public void HideLoading() => appUtils.Call("hideProgressDialog");

    /// <summary>The answer arrives at <see cref="VSDK.AlertCallBack"/>.</summary>
    public void ShowAlert(string title, string message, string firstButton, string secondButton) =>
        appUtils.Call("ShowAlert", currentActivity, title, message, firstButton, secondButton);

    /// <summary>The acceptance arrives at <see cref="VSDK.PrivacyCall"/>.</summary>
    public void ShowPrivacy(string title, string content, string protocol, string button) =>
        appUtils.Call("ShowPrivacyDialog", title, content, protocol, button);

    public void ShowPrivacyWeb(string url) => appUtils.Call("ShowWeb", url);

    public bool IsMessageNotificationServiceOpen() => appUtils.Call<bool>("IsNotificationOpen", currentActivity);

    public void OpenNotification() => appUtils.Call("OpenNotificationSetting", currentActivity);

    public void RequestPermissions(string permissions) => appUtils.Call("requestPermissions", permissions);

    /// <summary>The advertising ID.</summary>
    public string GetUUID() => appUtils.Call<string>("GetUUID");

    public string GetInternalPath() =>
        internalPath.Length > 0 ? internalPath : internalPath = appUtils.Call<string?>("GetInternalPath", currentActivity) ?? "";

    public void CopyTextToClipboard(string text) => appUtils.Call("CopyTextToClipboard", currentActivity, text);

    public bool IsDev() => BuildSetting.IsDB;

    public void TestCrash() => appUtils.Call("TestCrash");

    public string GetPermisions() => appUtils.Call<string>("getPermisions");

    public void ExitGame() => appUtils.Call("exitGame");

    public void ReStart() => appUtils.Call("reStart");

    public string GetAPKPath() => appUtils.Call<string>("GetAPKPath");

    /// <summary>0 when the permission is granted, otherwise -1.</summary>
    public int GetPMID(string permission) => appUtils.Call<int>("GetPMID", permission);

    /// <summary>Megabytes, as a decimal text.</summary>
    public string GetFreeSpace() => appUtils.Call<string>("getInternalFreeSpace");

    public string GetIMEI() => appUtils.Call<string>("getIMEI");

    public string GetAndroidID()
    {
        try
        {
            return appUtils.Call<string>("getAndroidID");
        }
        catch (BridgeException)
        {
            return "";
        }
    }

    public bool isAppInstalled(string? packageName) =>
        !string.IsNullOrEmpty(packageName) && appUtils.Call<bool>("isAppInstalled", packageName);

    /// <summary>Unix milliseconds.</summary>
    public long GetStartTime()
    {
        long time = appUtils.Call<long>("getStartTime");
        Logger.Info("GetStartTime: {0}".Fill(time));
        return time;
    }
}
