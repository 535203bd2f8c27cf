/*
 * Stands in for a native bridge: queries return constants and commands return at once with no
 * effect.
 */
namespace ChalkDays.V_SDK;

/// <summary>The native calls of the iOS path, which this build answers with fixed defaults.</summary>
public static class DeviceInfo_IOS
{
    /// <summary>
    /// Code that branches on this takes the path for notifications already allowed.
    /// </summary>
    public static bool IsNotificationOpen() => true;

    public static bool IsDev() => true;

    public static string GetBundleVersion() => "";

    public static string GetAppInfo() => "";

    public static string GetIdfa() => "noadvertisingid000000";

    public static void ShowLoading() { }

    public static void HideLoading() { }

    public static void ShowPrivacy() { }

    public static void ShowPrivacyWeb(string url) { }

    public static void OpenNotificationSetting() { }

    /// <summary>
    /// Takes no callback and returns nothing, so a caller learns of no choice from here.
    /// </summary>
    public static void ShowAlert(string title, string message, string firstButton, string secondButton) { }

    /// <summary>
    /// Writes no files and reports no completion.
    /// </summary>
    public static void UnZip(string path, string destination) { }

    public static void CopyTextToClipboard(string text) { }

    public static void TestCrash() { }

    public static void ExitGame() { }

    public static void OpenRater() { }

    public static void GetDeviceInfo() { }
}
