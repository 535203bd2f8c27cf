/*
 * Reports a riddle from entry to close, and keeps the parts of its state that hang on these
 * events: PlayProgress, HasPayHint and EducateSucCount. The handlers also drive the two
 * first-player traces: entering, closing the help box and completing steps feed them, and
 * completing or closing the riddle ends them. Events that carry no arguments read the level from
 * Riddle, so they need a riddle in play. ClearCount tells a first play from a replay.
 */
using ChalkDays.GameView;

namespace ChalkDays;

public sealed partial class GameStatistics
{
    /// <summary>
    /// Read anew at each use, so it follows a change of Playing. If Playing is null it throws, the
    /// guard in Listen logs that, and the rest of the handler is lost.
    /// </summary>
    private static RiddleLevelState Riddle => RiddleCtrl.Instance.Playing._RiddleLevelState;

    private static void ListenToRiddles()
    {
        Listen<OnEnterRiddleGameArgs>(GameEventType.OnEnterRiddleGame, OnEnterRiddleGame);
        Listen(GameEventType.OnRiddleStepComplete_NoArgs, OnRiddleStepComplete);
        // PlayProgress counts the steps already solved, so a failure after two solved steps
        // reports 2.
        Listen(GameEventType.OnRiddleStepFail_NoArgs, () =>
            Send("GA.1002.EventID", "GA.1002.EventKey", "GA.1002.EventValue", Riddle.ID.ToText(), Riddle.PlayProgress.ToText()));
        Listen(GameEventType.OnCompleteRiddleGame_NoArgs, OnCompleteRiddleGame);
        Listen(GameEventType.OnCloseRiddleGame_NoArgs, OnCloseRiddleGame);
        Listen(GameEventType.OnCloseRiddleHelpBox_NoArgs, OnCloseRiddleHelpBox);
        Listen<PayHintArgs>(GameEventType.PayHint, PayHint);
        Listen<OnGetADHintArgs>(GameEventType.OnGetADHint, hint =>
            Send("GA.1006.EventID", "GA.1006.EventKey", "GA.1006.EventValue", hint.LevelID.ToText(), hint.Progress.ToText()));
        Listen<OnUseKeyForHintArgs>(GameEventType.OnUseKeyForHint, hint =>
            Send("GA_1029_EventID", "GA_1028_EventKey", $"{hint.LevelID}_{hint.Order}"));
        Listen<OnGetRiddleGiftArgs>(GameEventType.OnGetRiddleGift, gift =>
            Send("GA_1028_EventID", gift.IsClaim ? "GA_1028_EventKey_1" : "GA_1028_EventKey_2", gift.LevelID));
        Listen<AD_UnlockLevel>(GameEventType.AD_UnlockLevel, level => Send("GA.1011.EventID", "GA.1011.EventKey", level.LevelID));
        Listen(GameEventType.OnEducateSuc_NoArgs, () => Riddle.EducateSucCount++);
        Listen<OnAllRightSelectArgs>(GameEventType.OnAllRightSelect, choice =>
            SendChoiceAfterClear(choice.isNextLevel ? "GA.1003.EventValue.1001.A" : "GA.1003.EventValue.1001.B"));
        Listen<OnEducateFailArgs>(GameEventType.OnEducateFail, choice =>
            SendChoiceAfterClear(choice.selectGiveup ? "GA.1003.EventValue.1002.A" : "GA.1003.EventValue.1002.B"));
        Listen<EducateBonusArgs>(GameEventType.EducateBonusHP, choice =>
            SendChoiceAfterClear(choice.isAdBonus ? "GA.1003.EventValue.1003.A" : "GA.1003.EventValue.1003.B"));
    }

    private static void SendChoiceAfterClear(string choice) => Send("GA.1003.EventID", "GA.1003.EventKey", choice);

    private static void OnEnterRiddleGame(OnEnterRiddleGameArgs level)
    {
        string name = "GA_EnterLevel_Event_Format1".ToLanguageEnglish().Fill(level._EnterLevelID);
        GA_Helper.SendBeacon(name, "GA_EnterLevel_Key", "GA_EnterLevel_Value");
        // Called for each level that is entered; the trace decides whether anything is sent.
        GABeaconFirstGuide_Helper.EnterLevel1();
        // Only a first play names the level's mission here; a replay of a cleared level skips it.
        if (Riddle.ClearCount == 0)
        {
            GATalkingData_Helper.StartLevel(Riddle.ID);
        }

        GATalkingData_Helper.NewbieTask(GATalkingData_Helper.LevelEntered);
    }

    private static void OnCloseRiddleHelpBox()
    {
        GABeaconFirstGuide_Helper.CloseGame();
        GATalkingData_Helper.NewbieTask(GATalkingData_Helper.HelpClosed);
    }

    private static void OnCompleteRiddleGame()
    {
        GABeaconFirstGuide_Helper.FinisTrace();
        GATalkingData_Helper.NewbieTask(GATalkingData_Helper.Finished);
        // Here 1 means the first clear, so ClearCount has to be raised before this event is
        // broadcast.
        if (Riddle.ClearCount == 1)
        {
            GATalkingData_Helper.FinishLevel(Riddle.ID);
        }
    }

    private static void OnCloseRiddleGame()
    {
        GABeaconFirstGuide_Helper.FinisTrace();
        GATalkingData_Helper.BreakTracing();
    }

    /// <summary>This is the only place where a riddle moves on to its next step.</summary>
    private static void OnRiddleStepComplete()
    {
        // Raised before the reports, which count from 1. From 0 it becomes 1, and
        // NewbieTaskClearStep(1) passes on state 3.
        Riddle.PlayProgress++;
        // Comes before the reports, so that a failure in them cannot keep the step from being
        // saved.
        RiddleCtrl.Instance.SaveStatus();
        if (Riddle.ClearCount == 0)
        {
            GABeaconFirstGuide_Helper.ClearQuestion(Riddle.PlayProgress);
            GATalkingData_Helper.NewbieTaskClearStep(Riddle.PlayProgress);
        }
    }

    /// <summary>This is the only place where a paid hint is remembered.</summary>
    private static void PayHint(PayHintArgs hint)
    {
        // CurStep, not hint.step, picks the step that is marked; the hint's own numbers only go
        // into the event.
        Riddle.CurStep.HasPayHint = true;
        RiddleCtrl.Instance.SaveStatus();
        Send("GA.1002.EventID", "GA.1002.EventKey.1002", "GA.1002.EventValue", hint.leveID, hint.step);
    }
}
