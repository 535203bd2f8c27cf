namespace ChalkDays;

public sealed partial class GameStatistics
{
    private const int EnterRiddleGuide = 1, RiddleGuide = 2, HangUpGameGuide = 4, AnswerGameGuide = 5, TeacherOfficeGuide = 9;

    private static void ListenToGuides()
    {
        Listen<GuideStartArgs>(GameEventType.GuideStart, guide => OnGuideStart(guide.guideID));
        Listen<GuideCompleteAllArgs>(GameEventType.GuideCompleteAll, guide => OnGuideCompleteAll(guide._GuideID));
    }

    private static void OnGuideStart(int group)
    {
        if (group == EnterRiddleGuide)
        {
            GABeaconFirstGuide_Helper.StartTrace();
            GABeaconFirstGuide_Helper.StartGuide();
            GATalkingData_Helper.NewbieTask(GATalkingData_Helper.GuideStarted);
        }
    }

    private static void OnGuideCompleteAll(int group)
    {
        SendIfNamed("GA_1024_EventID", "GA_1024_EventKey", group switch
        {
            RiddleGuide => "GA_1024_EventValue_1001",
            HangUpGameGuide => "GA_1024_EventValue_1002",
            TeacherOfficeGuide => "GA_1024_EventValue_1003",
            AnswerGameGuide => "GA_1024_EventValue_1004",
            _ => null,
        });

        // The lowest title comes with the office, not by a promotion.
        if (group == TeacherOfficeGuide)
        {
            SendTitle("GA_1027_EventValue_1001");
        }
    }
}
