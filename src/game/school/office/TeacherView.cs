namespace ChalkDays.Teacher.Professional;

/// <summary>What a desk and a row of the list share: one teacher, shown as locked, recruitable or active.</summary>
public abstract class TeacherView : GameBase
{
    public string _ConfigID = "";
    public Label _Lv = null!;

    /// <summary>Its children are the three styles, in the order of the fields below.</summary>
    public DisplayChildSwitchTool _DiffStyle = null!;
    public TeacherViewStyle _R_Locked = null!;
    public TeacherViewStyle _R_Lv0 = null!;
    public TeacherViewStyle _R_Active = null!;

    public TeacherCharacterData _State => TeacherCharacterCtrl.Instance.FindState(_ConfigID);

    public TeacherCharacterConfig _Config => TeacherCharacterCtrl.Instance.FindConfig(_ConfigID)!;

    public virtual void UpdateInfo()
    {
        var style = _State.Lv switch
        {
            < 0 => _R_Locked,
            0 => _R_Lv0,
            _ => _R_Active,
        };
        _DiffStyle.Display(style.Node.SiblingIndex);
        _Lv.Text = "Lv." + _State.Lv.ToText();
        style.SetData();
    }

    public void ShowTeacher() => Pop_TeacherInfo.OpenPop(_ConfigID);

    public void PopPrepare() =>
        PopWindowManager.Instance.OpenWindow<Pop_PrepareLessons>(PopWindowName.Pop_PrepareLessons).SetData(_Config, _State);

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateInfo();
        ListenWhileActive<OnTeacherUnlockedArgs>(GameEventType.OnTeacherUnlocked, _ => UpdateInfo());
        ListenWhileActive<OnTeacherLevelUpArgs>(GameEventType.OnTeacherLevelUp, OnTeacherLevelUp);
    }

    protected virtual void OnTeacherLevelUp(OnTeacherLevelUpArgs args) => UpdateInfo();
}
