/*
 * Passes the teacher in _TeacherID to the controller's reward path on a click, and closes only
 * when that path reports the cool-down cleared.
 */
namespace ChalkDays.Teacher;

/// <summary>Offers to end a teacher's level-up cool-down.</summary>
public sealed class Pop_ClearLeveUpCD : PopWindowBase
{
    public UIButton _OK = null!;

    public string _TeacherID { get; set; } = "";

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _OK.onClick.Add(OnClickButton);
    }

    private void OnClickButton() => TeacherCharacterCtrl.Instance.RewardClearLvUpCd(_TeacherID, Close);
}
