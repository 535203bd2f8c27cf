using ChalkDays.Vantor.Core;

namespace ChalkDays.V_SDK;

/// <summary>The game's calls to the app utilities plug-in. A failure reaches the caller as a <see cref="BridgeException"/>.</summary>
public sealed class AndroidJavaClassMgr : ChalkDays.Singleton<AndroidJavaClassMgr>
{
    private readonly Plugin currentActivity = Bridge.Open("android.app.Activity");
    private string internalPath = "";

    private Plugin Utils => Bridge.Open("com.vantor.sdk.AppUtils");

    public Plugin GetCurrentActivity() => currentActivity;

    public Plugin GetCurApplication() => Utils.Call<Plugin>("getCurApplication");

    public string GetPackageName() => currentActivity.Call<string>("getPackageName");

    public string GetPackageName2() => Utils.Call<string>("packageName", currentActivity);

    public string GetAppVer() => Utils.Call<string>("appVer", currentActivity);

    public string GetAppVersionCode() => Utils.Call<int>("versionCode", currentActivity).ToText();

    public void ShowLoading(string title, string msg) => Utils.Call("showProgressDialog", title, msg);

    public void HideLoading() => Utils.Call("hideProgressDialog");

    /// <summary>The answer arrives at <see cref="VSDK.AlertCallBack"/>.</summary>
    public void ShowAlert(string title, string message, string firstButton, string secondButton) =>
        Utils.Call("ShowAlert", currentActivity, title, message, firstButton, secondButton);

    /// <summary>The acceptance arrives at <see cref="VSDK.PrivacyCall"/>.</summary>
    public void ShowPrivacy(string title, string content, string protocol, string button) =>
        Utils.Call("ShowPrivacyDialog", title, content, protocol, button);

    public void ShowPrivacyWeb(string url) => Utils.Call("ShowWeb", url);

    public bool IsMessageNotificationServiceOpen() => Utils.Call<bool>("IsNotificationOpen", currentActivity);

    public void OpenNotification() => Utils.Call("OpenNotificationSetting", currentActivity);

    public void RequestPermissions(string permissions) => Utils.Call("requestPermissions", permissions);

    /// <summary>The advertising ID.</summary>
    public string GetUUID() => Utils.Call<string>("GetUUID");

    public string GetInternalPath() =>
        internalPath.Length > 0 ? internalPath : internalPath = Utils.Call<string?>("GetInternalPath", currentActivity) ?? "";

    public void CopyTextToClipboard(string text) => Utils.Call("CopyTextToClipboard", currentActivity, text);

    public bool IsDev() => BuildSetting.IsDB;

    public void TestCrash() => Utils.Call("TestCrash");

    public string GetPermisions() => Utils.Call<string>("getPermisions");

    public void ExitGame() => Utils.Call("exitGame");

    public void ReStart() => Utils.Call("reStart");

    public string GetAPKPath() => Utils.Call<string>("GetAPKPath");

    /// <summary>0 when the permission is granted, otherwise -1.</summary>
    public int GetPMID(string permission) => Utils.Call<int>("GetPMID", permission);

    /// <summary>Megabytes, as a decimal text.</summary>
    public string GetFreeSpace() => Utils.Call<string>("getInternalFreeSpace");

    public string GetIMEI() => Utils.Call<string>("getIMEI");

    public string GetAndroidID()
    {
        try
        {
            return Utils.Call<string>("getAndroidID");
        }
        catch (BridgeException)
        {
            return "";
        }
    }

    public bool isAppInstalled(string? packageName) =>
        !string.IsNullOrEmpty(packageName) && Utils.Call<bool>("isAppInstalled", packageName);

    /// <summary>Unix milliseconds.</summary>
    public long GetStartTime()
    {
        long time = Utils.Call<long>("getStartTime");
        Logger.Info("GetStartTime: {0}".Fill(time));
        return time;
    }
}
