/*
 * Starts the analytics services in a fixed order: TalkingData where its condition holds, then the
 * Umeng and Beacon checks, then the crash reporter. TalkingDataInit passes the configured app ID
 * and a channel name to TalkingDataGA, and lets only the first call of a run through.
 * AnalyticsState and INewAnalytics hold what is known after the start: whether TalkingData has
 * confirmed it, and the callback for that moment.
 */
namespace ChalkDays.V_SDK;

/// <summary>Starts the analytics back-ends and the crash reporter.</summary>
public static class AnalyzeInit
{
    public static void Init()
    {
        // Where a real name is required, its check starts the service instead.
        if (Authentication_Flow.isAuth || Tools.IsGooglePlayOrIOS)
        {
            TalkingDataInit.Init();
        }

        UmengInit.Init();
        BeaconAction.Init();
        // Only the crash reporter needs this config here, so without one the services above have
        // still had their turn.
        if (AnalyzeAsset.GetConfig() is not { } config)
        {
            return;
        }

        if (Tools.IsDev)
        {
            Log.w("=== Dev模式不初始化Bugly   BuglyAppID:" + config.BuglyAppID);
        }
        else
        {
            Bridge.Find("com.vantor.crash.CrashReporter")?.Call("init", config.BuglyAppID);
        }
    }
}

/// <summary>Starts TalkingData, once in a run.</summary>
public static class TalkingDataInit
{
    private static readonly RunLocal<bool> isInit = new();

    public static void Init() => a(Tools.ChannelName);

    public static void a(string channel)
    {
        if (isInit.Value)
        {
            return;
        }

        // Set before the ID is looked up, so a call that finds no ID also uses up the run's one
        // attempt.
        isInit.Value = true;
        if (AnalyzeAsset.GetConfig()?.TalkingDataAppId is { Length: > 0 } appId)
        {
            // On the DOZ channel the name is built from GetDOZChannel: a result of 7 gives DOZ_7.
            TalkingDataGA.Init(appId, channel == nameof(ChannelID.DOZ) ? "DOZ_" + Tools.GetDOZChannel() : channel);
        }
        else
        {
            Log.w($"渠道 [{Tools.ChannelName}] ===AnalyzeAsset 中未发现 TalkingData 未配置跳过加载");
        }
    }
}

/// <summary>Which analytics services have confirmed their start.</summary>
public static class AnalyticsState
{
    private static readonly RunLocal<bool> TalkingData = new();

    public static bool IsTalkingDataAnalyticsInit { get => TalkingData.Value; internal set => TalkingData.Value = value; }

    public static bool IsFirebaseAnalyticsInit => false;

    public static bool IsAdjustAnalyticsInit => false;

    public static bool IsAppsFlyerAnalyticsInit => false;

    public static bool IsFacebookAnalyticsInit => false;

    public static bool IsGameAnalyticsInit => false;

    public static bool IsThinkingAnalyticsInit => false;
}

public static class INewAnalytics
{
    /// <summary>
    /// Holds one delegate: a plain assignment replaces an earlier callback, so adding a second one
    /// needs +=.
    /// </summary>
    private static readonly RunLocal<Action?> InitComplete = new();

    /// <summary>Runs when a service has confirmed its start.</summary>
    public static Action? OnInitComplete { get => InitComplete.Value; set => InitComplete.Value = value; }
}
