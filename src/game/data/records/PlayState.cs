/*
 * Groups the feature states into one record, which LocalDataCtrl loads at start and writes whole
 * through SavePlayState. A change to any one state therefore reaches the disk together with all
 * the others.
 */
using ChalkDays.Character;
using ChalkDays.DailyMission;
using ChalkDays.Excavate;
using ChalkDays.ItemSystem;
using ChalkDays.SchoolMaster;
using ChalkDays.Teacher;

namespace ChalkDays;

/// <summary>The saved states of the features, in one file.</summary>
public sealed class PlayState : ILocalData
{
    public PlayHangupStates PlayHangupStates = new();
    public PlayRiddleStates PlayRiddleStates = new();
    public HangupItemStates HangupItemStates = new();
    public AnswerGameState AnswerGameState = new();
    public OwnCharacterState OwnCharacterState = new();
    public DailyMissionState DailyMissionState = new();
    public TeacherState TeacherState = new();
    public ExcavateState ExcavateState = new();
    public SchoolMasterState SchoolMasterState = new();
    public ItemsState ItemsState = new();

    /// <summary>
    /// Replaces the state objects instead of clearing them, so a reference taken before a reset
    /// still points to the old state. A field added above needs its line here too, or it survives
    /// the reset.
    /// </summary>
    public void OnReset()
    {
        PlayHangupStates = new();
        PlayRiddleStates = new();
        HangupItemStates = new();
        AnswerGameState = new();
        OwnCharacterState = new();
        DailyMissionState = new();
        TeacherState = new();
        ExcavateState = new();
        SchoolMasterState = new();
        ItemsState = new();
    }
}

public sealed class PlayHangupStates
{
    public int EnterHangUpGameTimes;
}
