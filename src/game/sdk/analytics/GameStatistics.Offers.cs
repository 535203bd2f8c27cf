/*
 * Reports rewarded offers that played or had no advert to fill them, and marks players who watch
 * many on their first day. Each played reward raises two separate counters in Preferences, one for
 * 5 adverts and one for 8, so a player can be reported once for each.
 */
using ChalkDays.V_SDK;

namespace ChalkDays;

public sealed partial class GameStatistics
{
    private const int FirstDaySeconds = 86400;

    private static void ListenToOffers()
    {
        Listen<PlayRewardArgs>(GameEventType.PlayRewardSuc, offer =>
        {
            Send("GA.1001.EventID", "GA.1001.EventKey", offer._EventValueID_Format, offer._EventValueID_FormatValue);
            CountTowardsQualityUser("LockAdCount", "isSendVip8", adverts: 8);
            CountTowardsQualityUser("LockAdCount5", "isSendVip5", adverts: 5);
        });
        Listen<PlayRewardArgs>(GameEventType.RewardNotFill, offer =>
            Send("GA.1021.EventID", "GA.1021.EventKey.1001", offer._EventValueID_Format, offer._EventValueID_FormatValue));
    }

    /// <summary>A player who watches that many adverts on the first day is reported, once.</summary>
    private static void CountTowardsQualityUser(string countKey, string sentKey, int adverts)
    {
        int count = Preferences.GetInt(countKey) + 1;
        Preferences.SetInt(countKey, count);
        // A difference of exactly 86400 still counts as the first day.
        bool isFirstDay = Tools.GetNowTimeStamp() - Preferences.GetInt("FirstInit") <= FirstDaySeconds;
        if (count >= adverts && isFirstDay && Preferences.GetInt(sentKey) <= 0)
        {
            AnalyticsGA.OnEvent("Ad_VipUser", AnalyticsGA.Trigger, $"Vip{adverts}");
            Logger.Info($"== 发送优质用户事件 vip{adverts}");
            // Stored only after the event has gone out: if sending throws, the next advert tries
            // again, as the count is then still above the limit.
            Preferences.SetInt(sentKey, 1);
        }
    }
}
