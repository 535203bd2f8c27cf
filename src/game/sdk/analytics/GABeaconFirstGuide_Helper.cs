/*
 * Sends beacon events for the first guide only between StartTrace and FinisTrace. Each event goes
 * through Report, which drops it while Tracing is off, so callers may report at any time without
 * checking, but StartTrace has to come before StartGuide.
 */
namespace ChalkDays;

/// <summary>Follows a new player from the first tutorial step to the end of the first riddle.</summary>
public static class GABeaconFirstGuide_Helper
{
    private static readonly RunLocal<bool> Tracing = new();

    public static bool isInTracing => Tracing.Value;

    public static void StartTrace() => Tracing.Value = true;

    public static void FinisTrace() => Tracing.Value = false;

    public static void StartGuide() => Report("GA_FirstGuide_Event_StartGuide");

    public static void EnterLevel1() => Report("GA_FirstGuide_Event_EnterLevel1");

    public static void CloseGame() => Report("GA_FirstGuide_Event_CloseGame");

    /// <summary>
    /// The number is filled in before SendBeacon, which takes a name but no arguments for it.
    /// </summary>
    public static void ClearQuestion(int orderIndex) =>
        Report("GA_FirstGuide_Event_ClearRiddle_Format1".ToLanguageEnglish().Fill(orderIndex));

    private static void Report(string eventID)
    {
        if (isInTracing)
        {
            GA_Helper.SendBeacon(eventID, "GA_FirstGuide_Key", "GA_FirstGuide_Value");
        }
    }
}
