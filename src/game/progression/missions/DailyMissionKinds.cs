/*
 * Defines the kinds of daily mission, each tying a config ID to the game event that advances it.
 * DailyMissionCtrl creates them by reflection, asks IsConditionToActive while drawing the day's
 * set, and calls Init on those drawn, which leads to InitInfo and its subscription. From then on
 * the events move the saved progress through AdProgress, or through SetProgress for the mission
 * that counts claims. Kinds that don't override the condition can be drawn on any day.
 */
using ChalkDays.Character;
using ChalkDays.Excavate;
using ChalkDays.GameView;
using ChalkDays.HangupGame;
using ChalkDays.ItemSystem;
using ChalkDays.Teacher;
using ChalkDays.Teacher.Office;

namespace ChalkDays.DailyMission;

/// <summary>Needs every other mission of the day to be claimed.</summary>
public sealed class DailyMissionInfo_1001_CompleteAll() : BaseDailyMissionInfo(1001)
{
    /// <summary>
    /// Today's list includes this mission, hence the minus 1: 7 missions need 6 claims. Max keeps
    /// an empty list at 0.
    /// </summary>
    public override int _NeedValue => Math.Max(Today.Count - 1, 0);

    private static List<BaseDailyMissionInfo> Today => DailyMissionCtrl.Instance._ExcutingDailyMissions;

    /// <summary>
    /// Recounts instead of adding one. SetComplete sets IsComplete before it broadcasts, so the
    /// mission just claimed is included; when that is this mission itself, the count goes one past
    /// the need.
    /// </summary>
    protected override void InitInfo() => EventCentre.AddListener<OnMissionCompleteArgs>(
        GameEventType.OnMissionComplete, _ => SetProgress(Today.Count(mission => mission._MissionProgress.IsComplete)));
}

public sealed class DailyMissionInfo_1002_Excute_FinalTest() : BaseDailyMissionInfo(1002)
{
    protected override void InitInfo() => Count<PopFinalTestCompleteArgs>(GameEventType.PopFinalTestComplete);
}

public sealed class DailyMissionInfo_1003_Excute_CharacterLvUp() : BaseDailyMissionInfo(1003)
{
    /// <summary>
    /// Drawn only when some character can level up, so that the mission can be advanced.
    /// </summary>
    public override bool IsConditionToActive() =>
        CharacterCtrl.Instance.IsFuncUnlocked && CharacterCtrl.Instance.HasSbLevelCanUp();

    protected override void InitInfo() => Count<OnCharacterLevelUpArgs>(GameEventType.OnCharacterLevelUp);
}

public sealed class DailyMissionInfo_1004_Excute_Answer() : BaseDailyMissionInfo(1004)
{
    protected override void InitInfo() => Count(GameEventType.OnGetAnswerBonus_NoArgs);
}

public sealed class DailyMissionInfo_1005_Excute_HangUpItem() : BaseDailyMissionInfo(1005)
{
    private const int LevelsLeftNeeded = 5;

    public override bool IsConditionToActive()
    {
        var items = ClassroomAbilityCtrl.Instance;
        // One item must have the 5 levels by itself: items with 4 and 3 left don't qualify, one
        // with 5 does.
        return items.GetAbilityConfigs().Exists(id => items.CanLevelUpToLimit(id, out int left) && left >= LevelsLeftNeeded);
    }

    protected override void InitInfo() => Count<OnItemLvUpArgs>(GameEventType.OnItemLvUp);
}

public sealed class DailyMissionInfo_1006_Excute_RiddleComplete() : BaseDailyMissionInfo(1006)
{
    /// <summary>
    /// Only first completions are counted, so the mission is left out once IsFullClearnLevel is
    /// true.
    /// </summary>
    public override bool IsConditionToActive() => !RiddleCtrl.Instance.IsFullClearnLevel();

    protected override void InitInfo() => Count(GameEventType.OnFirstCompleteRiddleGame_NoArgs);
}

/// <summary>A present: it can be claimed from the start.</summary>
public sealed class DailyMissionInfo_1007_Excute_ClassCommittee() : BaseDailyMissionInfo(1007)
{
    /// <summary>
    /// Ignores the count and the need, so only IsComplete stops a claim. The event still raises the
    /// stored count.
    /// </summary>
    public override bool CheckMissionProgress() => true;

    protected override void InitInfo() => Count(GameEventType.OnAddCmTimeFromPop_NoArgs);
}

public sealed class DailyMissionInfo_1008_PrepareComplete() : BaseDailyMissionInfo(1008)
{
    public override bool IsConditionToActive() => TeacherOfficeCtrl.Instance.IsFuncUnlocked;

    protected override void InitInfo() => Count<OnPrepareCompleteArgs>(GameEventType.OnPrepareComplete);
}

public sealed class DailyMissionInfo_1009_Excavate() : BaseDailyMissionInfo(1009)
{
    public override bool IsConditionToActive() => ExcavateGameCtrl.Instance.IsFuncUnlocked;

    protected override void InitInfo() => Count<OnEnterExcavateGameArgs>(GameEventType.OnEnterExcavateGame);
}

public sealed class DailyMissionInfo_1010_CollectItemFrag() : BaseDailyMissionInfo(1010)
{
    public override bool IsConditionToActive() => TeacherOfficeCtrl.Instance.IsFuncUnlocked;

    protected override void InitInfo() => EventCentre.AddListener<OnAddItemFragArgs>(GameEventType.OnAddItemFrag, args =>
    {
        // Items without a collection row, or whose row needs no fragments, don't count. An event
        // is one step.
        if (CollectableItemsCtrl.Instance.FindConfig(args._ItemID) is { FragmentNeed: > 0 })
        {
            AdProgress();
        }
    });
}

public sealed class DailyMissionInfo_1011_GetOffLineBonus() : BaseDailyMissionInfo(1011)
{
    protected override void InitInfo() => Count<OnGetOffLineBonusArgs>(GameEventType.OnGetOffLineBonus);
}

/// <summary>A present: it can be claimed from the start.</summary>
public sealed class DailyMissionInfo_1012_GetSchoolMaster() : BaseDailyMissionInfo(1012)
{
    public override bool IsConditionToActive() => TeacherOfficeCtrl.Instance.IsFuncUnlocked;

    public override bool CheckMissionProgress() => true;

    protected override void InitInfo() => Count<SchoolMasterAddTimeArgs>(GameEventType.SchoolMasterAddTime);
}

public sealed class DailyMissionInfo_1013_LevelUpTeacher() : BaseDailyMissionInfo(1013)
{
    /// <summary>
    /// A teacher below the full level is needed too, or nothing could advance the mission.
    /// </summary>
    public override bool IsConditionToActive() =>
        TeacherOfficeCtrl.Instance.IsFuncUnlocked && TeacherCharacterCtrl.Instance.HasSbLevelNotFull();

    protected override void InitInfo() => Count<OnTeacherLevelUpArgs>(GameEventType.OnTeacherLevelUp);
}

public sealed class DailyMissionInfo_1014_MonthTest() : BaseDailyMissionInfo(1014)
{
    protected override void InitInfo() => Count(GameEventType.MonthTestDone_NoArgs);
}
