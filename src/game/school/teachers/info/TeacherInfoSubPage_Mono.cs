namespace ChalkDays.Teacher;

/// <summary>One part of <see cref="Pop_TeacherInfo"/>.</summary>
public abstract class TeacherInfoSubPage_Mono : GameBase
{
    protected Pop_TeacherInfo _BasePage { get; private set; } = null!;

    protected TeacherInfo_PageState _PageState => _BasePage._PageState;

    protected string _TeacherID => _BasePage._TeacherID;

    public void Init(Pop_TeacherInfo basePage)
    {
        _BasePage = basePage;
        OnInit();
    }

    public abstract void OnRender();

    /// <summary>Runs once, before any teacher is set.</summary>
    protected virtual void OnInit()
    {
    }
}
