using ChalkDays.Character;

namespace ChalkDays;

/// <summary>Decides when the classroom is open to the player.</summary>
public sealed class HangUpGame_Classroom_Ctrl : BaseCtrl<HangUpGame_Classroom_Ctrl>
{
    private bool _UnlockState;

    /// <summary>The number of the riddle level whose first clear opens the classroom.</summary>
    public int UnlockFuntion_NeedClearLv => LocalConfigsCtrl.Instance._GameConfig.UnlockFunc_ClassRoom_Level;

    public int UnlockFuntion_NeedClearLvID => UnlockFuntion_NeedClearLv + CharacterCtrl.LevelIDOffset;

    public bool IsFuncUnlocked => _UnlockState = _UnlockState
        || LocalDataCtrl.Instance._PlayState.PlayRiddleStates.DataDic.GetValueOrDefault(UnlockFuntion_NeedClearLvID)
            is { ClearCount: > 0 };

    public bool NeedGuide => IsFuncUnlocked;

    public void UnlockFunction_ShowLockedMessage() =>
        UIRoot.Instance.ShowMessageCenter("Msg_HangUpGame_Classroom_Locked_Format1".ToLanguage().Fill(UnlockFuntion_NeedClearLv));

    protected override void Initialize()
    {
    }

    protected override void OnGameStart()
    {
    }
}
