/*
 * Turns guide events into analytics. The start of the EnterRiddle group opens both first-player
 * traces, which later riddle events feed and close. The completion of a group sends its own value,
 * if it has one, and for TeacherOffice a title as well.
 */
using ChalkDays.GuideSystem;

namespace ChalkDays;

public sealed partial class GameStatistics
{
    private static void ListenToGuides()
    {
        Listen<GuideStartArgs>(GameEventType.GuideStart, guide => OnGuideStart((GuideGroupID)guide.guideID));
        Listen<GuideCompleteAllArgs>(GameEventType.GuideCompleteAll, guide => OnGuideCompleteAll((GuideGroupID)guide._GuideID));
    }

    private static void OnGuideStart(GuideGroupID group)
    {
        if (group == GuideGroupID.EnterRiddle)
        {
            // Comes before StartGuide, whose report is dropped while the trace is off.
            GABeaconFirstGuide_Helper.StartTrace();
            GABeaconFirstGuide_Helper.StartGuide();
            GATalkingData_Helper.NewbieTask(GATalkingData_Helper.GuideStarted);
        }
    }

    private static void OnGuideCompleteAll(GuideGroupID group)
    {
        // A group without a value here yields null, and SendIfNamed then sends nothing.
        SendIfNamed("GA_1024_EventID", "GA_1024_EventKey", group switch
        {
            GuideGroupID.Riddle => "GA_1024_EventValue_1001",
            GuideGroupID.HangUpGame => "GA_1024_EventValue_1002",
            GuideGroupID.TeacherOffice => "GA_1024_EventValue_1003",
            GuideGroupID.AnswerGame => "GA_1024_EventValue_1004",
            _ => null,
        });

        // The lowest title comes with the office, not by a promotion.
        if (group == GuideGroupID.TeacherOffice)
        {
            SendTitle("GA_1027_EventValue_1001");
        }
    }
}
