namespace ChalkDays.Teacher.Professional;

/// <summary>All six teachers side by side. Its rows do the work.</summary>
public sealed class Pop_TeacherList : PopWindowBase;

/// <summary>A teacher in the list. A click leads on as it does at the desk, and closes the list.</summary>
public sealed class TeacherListItem : TeacherView
{
    public Node _TeacherAnimAnchor = null!;

    public override void UpdateInfo()
    {
        _TeacherAnimAnchor.Active = _State.IsUnlock;
        base.UpdateInfo();
    }

    protected override void OnAwake()
    {
        TeacherCharReskin.Replace(_TeacherAnimAnchor, "Teacher_" + _ConfigID);
        foreach (var style in new[] { _R_Locked, _R_Lv0, _R_Active })
        {
            style._Button.onClick.Add(() => PopWindowManager.Instance.CloseWindow(PopWindowName.Pop_TeacherList));
        }
    }
}

public sealed class TeacherListItem_Locked : TeacherViewStyle_Locked;

public sealed class TeacherListItem_Lv0 : TeacherViewStyle
{
    public Label _TeacherName = null!;

    public override void SetData() => _TeacherName.Text = _Slot._Config.Name.ToLanguage();
}
