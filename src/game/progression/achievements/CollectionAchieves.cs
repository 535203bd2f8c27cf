/*
 * Completes two achievements from counts that are read anew from the player's data when an event
 * arrives, so a repeated event cannot count twice. UpdateProgress serves both as the first check
 * from InitAchieve and as the response to the event. RemoveObserve has to name the same event and
 * handler as ObserveProgress, or the listener stays.
 */
using ChalkDays.Character;

namespace ChalkDays.Achieve;

/// <summary>Reached with a class of the needed size.</summary>
public sealed class Achieve_StudentCollection : BaseAchieve
{
    protected override void ObserveProgress() => EventCentre.AddListener(GameEventType.OnGetStudent_NoArgs, UpdateProgress);

    protected override void RemoveObserve() => EventCentre.RemoveListener(GameEventType.OnGetStudent_NoArgs, UpdateProgress);

    protected override void UpdateProgress()
    {
        base.UpdateProgress();
        if (LocalDataCtrl.Instance._PlayerData.studentTotal.Count >= NeedValue.ToInt())
        {
            SetAchieveComplete();
        }
    }
}

/// <summary>Reached when enough exceptional students have a level.</summary>
public sealed class Achieve_ExStudentCollection : BaseAchieve
{
    protected override void ObserveProgress() =>
        EventCentre.AddListener<OnCharacterLevelUpFirstArgs>(GameEventType.OnCharacterLevelUpFirst, OnFirstLevel);

    protected override void RemoveObserve() =>
        EventCentre.RemoveListener<OnCharacterLevelUpFirstArgs>(GameEventType.OnCharacterLevelUpFirst, OnFirstLevel);

    protected override void UpdateProgress()
    {
        int count = CharacterCtrl.Instance._PlayerCharacterData._DicCharacters.Values.Count(own => own.Level > 0);
        // Stored before the broadcast, so that listeners read the new progress. With a need of 5,
        // a count of 7 is stored as "5", while the test below still compares the raw 7.
        SetProgressInt(count);
        base.UpdateProgress();
        if (count >= NeedValue.ToInt())
        {
            SetAchieveComplete();
        }
    }

    private void OnFirstLevel(OnCharacterLevelUpFirstArgs args) => UpdateProgress();
}
