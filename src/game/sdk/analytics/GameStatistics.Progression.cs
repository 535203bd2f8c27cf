/*
 * Reports the sign-in and offline bonuses, missions, achievements and notifications. The listeners
 * turn a game event's arguments into text IDs, with an A or B value where there were two outcomes,
 * and pass them to Send. Closing the notification pop-up differs: it sends a separate event for
 * each thing that its arguments say has happened.
 */
using ChalkDays.Achieve;
using ChalkDays.GameNotification;

namespace ChalkDays;

public sealed partial class GameStatistics
{
    private static void ListenToProgression()
    {
        Listen<OnSignSucArgs>(GameEventType.OnSignSuc, choice =>
            Send(
                "GA.1007.EventID",
                "GA.1007.EventKey",
                choice.isAdBonus ? "GA.1007.EventValue.1001.A" : "GA.1007.EventValue.1001.B"));
        Listen<AD_OffLineArgs>(GameEventType.AD_OffLine, choice =>
            Send(
                "GA.1010.EventID",
                "GA.1010.EventKey",
                choice.isAdBonus ? "GA.1010.EventValue.1001.A" : "GA.1010.EventValue.1001.B"));
        Listen<OnMissionCompleteArgs>(GameEventType.OnMissionComplete, mission =>
            Send("GA.1017.EventID", "GA.1017.EventKey.1001", mission._Info._Config.AliasID));
        Listen<AchieveGetBonusArgs>(
            GameEventType.AchieveGetBonus, claimed => SendAchievement(claimed._CompletedAchieve._AchieveConfig));
        Listen<PopNotificationCloseArgs>(GameEventType.PopNotificationClose, OnPopNotificationClose);
        // An ID without a member in NotificationType goes out as its number, which is what
        // ToString gives for it.
        Listen<OnClickNotificationArgs>(GameEventType.OnClickNotification, clicked =>
            Send("GA.1020.EventID", "GA.1020.EventKey.1001", ((NotificationType)clicked.NotificationID).ToString()));
    }

    /// <summary>
    /// The name and the ID are text IDs that fill the value's places, and spaces in their texts
    /// become underscores.
    /// </summary>
    private static void SendAchievement(AchieveConfig achievement) =>
        Send("GA.1019.EventID", "GA.1019.EventKey.1001", "GA.1019.EventValue.1001", achievement.NameID, achievement.ID);

    private static void OnPopNotificationClose(PopNotificationCloseArgs pop)
    {
        // This step has a value for both outcomes, so it is sent at each close. The rest give null
        // when they did not happen: with only clickedNotifi set, 1001.B and 1002 go out, two
        // events in all.
        SendStep(pop.popInitiativeOpen ? "GA.1018.EventValue.1001.A" : "GA.1018.EventValue.1001.B");
        SendStep(pop.clickedNotifi ? "GA.1018.EventValue.1002" : null);
        SendStep(pop.popInitiativeClose ? "GA.1018.EventValue.1003" : null);
        SendStep(pop.openNotiAndGetBonus ? "GA.1018.EventValue.1004" : null);

        static void SendStep(string? step) => SendIfNamed("GA.1018.EventID", "GA.1018.EventKey.1001", step);
    }
}
