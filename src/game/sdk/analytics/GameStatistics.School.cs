/*
 * Reports the growth of the school: item, character and teacher levels and the teacher's title.
 * Visits to the classroom send nothing and are only counted in the save. Listeners with a fixed
 * key use Send, while those that have to fill the key build a GA_Struct themselves, because Send
 * fills only the value. SendTitle also serves OnGuideCompleteAll, which sends the lowest title.
 */
namespace ChalkDays;

public sealed partial class GameStatistics
{
    private static void ListenToSchool()
    {
        Listen(GameEventType.OnEnterHangUpGame_NoArgs, CountClassroomVisit);
        Listen<OnItemLvUpArgs>(GameEventType.OnItemLvUp, item => GA_Helper.Send_GAEvent(
            "GA.1004.EventID",
            new GA_Helper.GA_Struct("GA.1004.EventKey", "GA.1004.EventValue", item.itemLv) { KeyFormat = [item.itemID] }));
        Listen<AD_ItemLevelUpContinueArgs>(GameEventType.AD_ItemLevelUpContinue, choice =>
            Send("GA.1005.EventID", "GA.1005.EventKey", choice.isAdBonus ? "GA.1005.EventValue.A" : "GA.1005.EventValue.B"));
        Listen<OnCharacterLevelUpFirstArgs>(GameEventType.OnCharacterLevelUpFirst, first =>
            Send(
                "GA.1015.EventID",
                "GA.1015.EventKey.1001",
                "GA.1015.EventValue.1001",
                first.character.NameID,
                first.character.ID));
        // The key is the pattern itself, filled with the character's name and ID, and the level is
        // the value. Spaces in the filled texts become underscores, so Class Monitor goes in as
        // Class_Monitor.
        Listen<OnCharacterLevelUpArgs>(GameEventType.OnCharacterLevelUp, up => GA_Helper.Send_GAEvent(
            "GA.1016.EventID",
            new GA_Helper.GA_Struct("{0}={1}", up.characterData.Level.ToText())
            {
                KeyFormat = [up.characterConfig.NameID, up.characterConfig.ID],
            }));
        Listen<OnTeacherLevelUpArgs>(GameEventType.OnTeacherLevelUp, teacher =>
            Send(
                "GA_1025_EventID",
                "GA_1025_EventKey",
                "GA_1025_EventValue_1001_Format2",
                teacher.TeacherID,
                teacher.CurLevel.ToText()));
        // The value's last digit is one above curPlv, as 1001 is the title that comes with the
        // office: 2 sends 1003. Outside 1 to 5 nothing is sent.
        Listen<TeacherProfessionalUpArgs>(GameEventType.TeacherProfessionalUp, title => SendTitle(title.curPlv switch
        {
            1 => "GA_1027_EventValue_1002",
            2 => "GA_1027_EventValue_1003",
            3 => "GA_1027_EventValue_1004",
            4 => "GA_1027_EventValue_1005",
            5 => "GA_1027_EventValue_1006",
            _ => null,
        }));
    }

    private static void CountClassroomVisit()
    {
        // Changed in memory only, so SavePlayState has to follow for the count to outlast the run.
        LocalDataCtrl.Instance._PlayState.PlayHangupStates.EnterHangUpGameTimes++;
        LocalDataCtrl.Instance.SavePlayState();
    }

    private static void SendTitle(string? title) => SendIfNamed("GA_1027_EventID", "GA_1027_EventKey", title);
}
