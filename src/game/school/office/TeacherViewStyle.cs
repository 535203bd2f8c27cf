namespace ChalkDays.Teacher.Professional;

/// <summary>One of the three looks of a <see cref="TeacherView"/>.</summary>
public abstract class TeacherViewStyle : GameBase
{
    /// <summary>The click on the teacher.</summary>
    public UIButton _Button = null!;

    protected TeacherView _Slot => field ??= Node.GetInParents<TeacherView>()!;

    /// <summary>Called whenever the view refreshes in this style.</summary>
    public abstract void SetData();

    protected override void OnAwake() => _Button.onClick.Add(OnClickButton);

    protected virtual void OnClickButton() => _Slot.ShowTeacher();
}

/// <summary>Names the riddle level that brings the teacher, and leads there.</summary>
public abstract class TeacherViewStyle_Locked : TeacherViewStyle
{
    public Label _UnlockHint = null!;

    private int _UnlockValue => _Slot._Config.UnlockValue_Int;

    public override void SetData() => _UnlockHint.Text = "UnlockValue_Format".ToLanguage().Fill(_UnlockValue);

    protected override void OnClickButton() =>
        PopWindowManager.Instance.OpenWindow<Pop_GotoLvCheck>(PopWindowName.Pop_GotoLvCheck)._UnlockValue = _UnlockValue;
}
