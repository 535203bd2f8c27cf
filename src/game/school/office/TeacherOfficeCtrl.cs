/*
 * Tells whether the office may be entered by looking up one riddle level in the saved play states.
 */
using ChalkDays.GameView;

namespace ChalkDays.Teacher.Office;

/// <summary>Keeps the office shut until its riddle level has been cleared.</summary>
public sealed class TeacherOfficeCtrl : BaseCtrl<TeacherOfficeCtrl>
{
    public int UnlockOfficeNeedClearLv => 12;

    public int UnlockOfficeNeedClearLvID => GameRiddleHelper.IDOffset + UnlockOfficeNeedClearLv;

    /// <summary>
    /// A level without an entry gives null, and null &gt; 0 is false, so it counts as locked just
    /// like a ClearCount of 0.
    /// </summary>
    public bool IsFuncUnlocked =>
        LocalDataCtrl.Instance._PlayState.PlayRiddleStates.DataDic.GetValueOrDefault(UnlockOfficeNeedClearLvID)?.ClearCount > 0;

    public void ShowCanNotEnterMsg() => UIRoot.Instance.ShowMessageCenter("Msg_TeacherOffice_Entry_FuncIsLocked");

    protected override void Initialize()
    {
    }

    protected override void OnGameStart()
    {
    }
}
