/*
 * Keeps the entry points of Umeng, Beacon and the attribution tracker callable, so that callers
 * need no conditions. The Init methods start no service, so it makes no difference whether reports
 * come before or after them. GA_Helper still looks up the names for SendBeacon and SendIOSGA, and
 * the result ends here in an empty method.
 */
namespace ChalkDays.V_SDK;

// Back-ends that this build does not carry. Their starts check that nobody has set an ID, and their reports go nowhere.

public static class UmengInit
{
    public static void Init()
    {
        // The comparison with true also covers a missing config, where the call gives null and
        // nothing is logged.
        if (AnalyzeAsset.GetConfig()?.CheckUmeng() == true)
        {
            Log.w($"===渠道 [{Tools.ChannelName}] AnalyzeAsset 中未发现 [友盟] 未配置跳过加载");
        }
    }
}

public sealed class UmengAndroidLifeCycleCallBack : Component;

public static class BeaconAction
{
    public static void Init()
    {
        if (BeaconAsset.GetConfig() is { } config && config.CheckBeacon())
        {
            config.Version = Tools.GetAppVersion();
            Log.w($"渠道 [{Tools.ChannelName}] ===未发现 [腾讯灯塔统计] 未配置跳过加载");
        }
    }

    public static void Event(string actionId, Dictionary<string, string> parameters) { }
}

/// <summary>The attribution tracker.</summary>
public static class BDTrackAdapter
{
    /// <summary>
    /// A missing config skips the check, and nothing is done with its result.
    /// </summary>
    public static void Init() => AnalyzeAsset.GetConfig()?.CheckBDAction();

    public static void InitBDTrack() { }

    public static void registerEvent(string method, bool isSuccess) { }

    public static void loginEventByMethod(string method) { }

    public static void updateLevelEventWithLevel(int level) { }

    public static void questEventWithQuestID(string id, string type, string name, int number, string description) { }

    public static void EventV3(string eventId, Dictionary<string, string> parameters) { }
}
