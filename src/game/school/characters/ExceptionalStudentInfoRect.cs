/*
 * Draws a student's record in the look that fits its state: locked, unlocked but not obtained, or
 * obtained. The list hands the record over through OnRenderer, and ShowWithData keeps it and picks
 * the look. While enabled, the row also listens for level-ups, redraws from the kept record, and
 * celebrates if the record is its own.
 */
using ChalkDays.RedPoint;

namespace ChalkDays.Character;

/// <summary>One row of the list of exceptional students, in one of three looks.</summary>
public sealed class ExceptionalStudentInfoRect : DynamicInfinityItem
{
    public ExceptionalStudentInfoRect_Locked LockedState = null!;
    public ExceptionalStudentInfoRect_Unlocked UnlockedState = null!;
    public ExceptionalStudentInfoRect_LevelUp LevelUpState = null!;

    /// <summary>Its children are the three looks, in the order above.</summary>
    public DisplayChildSwitchTool SwitchStyle = null!;
    public RedPointReceiverMeet _RedPoint = null!;

    public OwnCharacterData? _OwnCharacterData { get; private set; }

    protected override void OnEnable() =>
        EventCentre.AddListener<OnCharacterLevelUpArgs>(GameEventType.OnCharacterLevelUp, OnCharacterLevelUP);

    protected override void OnDisable() =>
        EventCentre.RemoveListener<OnCharacterLevelUpArgs>(GameEventType.OnCharacterLevelUp, OnCharacterLevelUP);

    protected override void OnRenderer() => ShowWithData(GetData<OwnCharacterData>());

    // Every row is drawn again, since the stars that were spent change what the others can afford.
    private void OnCharacterLevelUP(OnCharacterLevelUpArgs args)
    {
        // Null until the first OnRenderer, so a row that has drawn nothing skips both steps.
        if (_OwnCharacterData is { } own)
        {
            ShowWithData(own);
        }

        // The redraw has to come first: on a rise from level 0 to 1 it switches the row to
        // LevelUpState, which then celebrates.
        if (_OwnCharacterData == args.characterData)
        {
            LevelUpState.Celebrate();
        }
    }

    private void ShowWithData(OwnCharacterData own)
    {
        _OwnCharacterData = own;
        _RedPoint.SetMessage(own.ID);
        // The record's ID must be in the table, as the looks are given the row without a null
        // check.
        var config = CharacterCtrl.Instance.FindConfig(own.ID)!;
        if (!own.IsUnlock)
        {
            SetLockStyle(config);
        }
        else if (own.Level <= 0)
        {
            SetUnlockStyle(config);
        }
        else
        {
            SetLevelUpStyle(config);
        }
    }

    private void SetLockStyle(CharacterConfig config) => ShowLook(0, LockedState, config);

    private void SetUnlockStyle(CharacterConfig config) => ShowLook(1, UnlockedState, config);

    private void SetLevelUpStyle(CharacterConfig config) => ShowLook(2, LevelUpState, config);

    private void ShowLook(int child, ExceptionalStudentInfoRect_Common look, CharacterConfig config)
    {
        // The index must follow the order of the children under SwitchStyle, or the filled look
        // would not be the one displayed.
        SwitchStyle.Display(child);
        look.SetStyle(config);
    }
}
