/*
 * Fans the SDK layer's events out to TalkingData and to the receivers added through
 * RegisterAnalytics. The overloads without a key reach both: TalkingData gets the value under
 * Trigger, by way of the three-argument overload, and the receivers get the call in its own shape.
 * The three-argument overload stops at TalkingData, so helpers built on it, such as SkipGame, do
 * not reach a receiver, while ChapterCompleted does. A receiver has to be registered before an
 * event is sent, as nothing is kept for later.
 */
namespace ChalkDays.V_SDK;

/// <summary>A further receiver of the events of <see cref="AnalyticsGA"/>.</summary>
public interface IAnalytics
{
    void OnEvent(string id, Dictionary<string, object> parameters);

    void OnEvent(string id);

    void OnEvent(string id, string value);
}

/// <summary>The SDK layer's own events, with fixed names.</summary>
public static class AnalyticsGA
{
    /// <summary>The parameter of an event that names none of its own.</summary>
    public const string Trigger = "触发条件";

    private const string LevelKey = "talkingdatalevel";

    /// <summary>
    /// A receiver added twice hears every event twice. None may be added from inside OnEvent,
    /// because List.ForEach throws when its list changes on the way.
    /// </summary>
    private static readonly RunLocal<List<IAnalytics>> regList = new(() => []);

    public static void RegisterAnalytics(IAnalytics receiver) => regList.Value.Add(receiver);

    public static void OnEvent(string actionId, Dictionary<string, object> parameters)
    {
        TalkingDataGA.OnEvent(actionId, parameters);
        regList.Value.ForEach(receiver => receiver.OnEvent(actionId, parameters));
    }

    public static void OnEvent(string eventId)
    {
        // TalkingData_Android sends nothing for an empty dictionary, so even a bare event carries
        // one parameter.
        OnEvent(eventId, Trigger, "1");
        regList.Value.ForEach(receiver => receiver.OnEvent(eventId));
    }

    public static void OnEvent(string eventId, string value)
    {
        OnEvent(eventId, Trigger, value);
        regList.Value.ForEach(receiver => receiver.OnEvent(eventId, value));
    }

    public static void Event(string eventId, string value) => OnEvent(eventId, value);

    /// <summary>Goes to TalkingData only.</summary>
    public static void OnEvent(string eventId, string key, object value) =>
        TalkingDataGA.OnEvent(eventId, new() { [key] = value });

    /// <summary>Reports a level that is higher than any before.</summary>
    public static void SetLevel(int level)
    {
        // An equal level is dropped as well: with 5 stored, 5 returns here, and 6 is sent and then
        // stored.
        if (Preferences.GetInt(LevelKey) >= level)
        {
            Logger.Info("当前统计等级小于旧等级,放弃上报");
            return;
        }

        OnEvent("等级", "Level", level);
        Preferences.SetInt(LevelKey, level);
    }

    public static void SkipGame(string? id) => SendUnlessEmpty("看广告", "跳过小游戏", id);

    public static void BuyTip(string? id) => SendUnlessEmpty("看广告", "购买提示", id);

    public static void OnEventReward(string? parameter) => SendUnlessEmpty("广告统计", "激励广告", parameter);

    public static void ChapterCompleted(string? chapterID)
    {
        if (!string.IsNullOrEmpty(chapterID))
        {
            OnEvent($"Chapter{chapterID}_Completed");
        }
    }

    public static void OnWatchIntAds() => OnEvent("onWatchIntAds", "插页广告", 1);

    public static void OnStartWatchRewardAds(string key, object value) => OnEvent("onStartWatchRewardAds", key, value);

    public static void OnWatchRewardAds(string key, object value) => OnEvent("onWatchRewardAds", key, value);

    private static void SendUnlessEmpty(string eventId, string key, string? value)
    {
        if (!string.IsNullOrEmpty(value))
        {
            OnEvent(eventId, key, value);
        }
    }
}
