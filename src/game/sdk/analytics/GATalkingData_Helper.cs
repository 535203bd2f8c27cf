/*
 * Follows the newbie task as a small state machine, and names level missions by their number above
 * LevelBase. NewbieTask(GuideStarted) turns Tracing on, Finished or BreakTracing turns it off, and
 * the other states do nothing while it is off. StartLevel and FinishLevel don't depend on Tracing.
 * Both paths end in SendMission, which fills the Chinese text and writes it to the log.
 */
using ChalkDays.V_SDK;

namespace ChalkDays;

/// <summary>Names the tasks that a new player passes. The back-end has no task reports, so the names are only traced.</summary>
public static class GATalkingData_Helper
{
    /// <summary>States of the newbie task. Those from 3 on are the first riddle's steps.</summary>
    public const int GuideStarted = 0, LevelEntered = 1, HelpClosed = 2, Finished = 7;

    private const int LevelBase = 1000;
    private const int ClassroomGuideLevel = 1007;
    private const int OfficeGuideLevel = 1013;

    private static readonly RunLocal<bool> Tracing = new();

    public static bool isInTracing => Tracing.Value;

    public static void NewbieTask(int state)
    {
        Tracing.Value |= state == GuideStarted;
        if (!isInTracing)
        {
            return;
        }

        // Finished switches tracing off here and has no case below, so it names no mission.
        Tracing.Value = state != Finished;
        switch (state)
        {
            case GuideStarted:
                SendMission("GA_TakingData_NewbieTask_1");
                break;
            case LevelEntered:
                SendMission("GA_TakingData_NewbieTask_2");
                break;
            // HelpClosed gives number 0 and the riddle's steps count on from it: state 3 gives 1,
            // state 6 gives 4.
            case >= HelpClosed and < Finished:
                SendMission("GA_TakingData_NewbieTask_3_Format1", state - HelpClosed);
                break;
        }
    }

    public static void NewbieTaskClearStep(int step)
    {
        // Steps 1 to 5 pass, as states 3 to 7. Step 5 becomes Finished, so it ends the trace
        // without a mission.
        if (step > 0 && step + HelpClosed <= Finished)
        {
            NewbieTask(step + HelpClosed);
        }
    }

    public static void BreakTracing() => Tracing.Value = false;

    public static void StartLevel(int levelID) =>
        SendMission("GA_TakingData_MainTask_Level_MissionID_Format1", levelID - LevelBase);

    public static void FinishLevel(int levelID)
    {
        if (levelID <= LevelBase)
        {
            return;
        }

        SendMission("GA_TakingData_MainTask_Level_MissionID_Format1", levelID - LevelBase);
        // These two levels name a second mission with the same number: 1007 sends 7 under both
        // rows.
        if (levelID == ClassroomGuideLevel)
        {
            SendMission("GA_TakingData_MainTask_ClassroomGuide_MissionID_Format1", levelID - LevelBase);
        }
        else if (levelID == OfficeGuideLevel)
        {
            SendMission("GA_TakingData_MainTask_OfficeGuide_MissionID_Format1", levelID - LevelBase);
        }
    }

    public static void SendMission(string nameID, int number = 0) =>
        Log.i(nameof(SendMission), nameID.ToLanguageChinese().Fill(number));
}
