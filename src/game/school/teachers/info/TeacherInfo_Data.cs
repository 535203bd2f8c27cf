namespace ChalkDays.Teacher;

/// <summary>Who the teacher is: figure, name, introduction and level.</summary>
public sealed class TeacherInfo_Data : TeacherInfoSubPage_Mono
{
    public TeacherCharReskin _TeacherReskin = null!;
    public Label _NameText = null!;
    public Label _IntroText = null!;
    public Label _LevelText = null!;

    public override void OnRender()
    {
        _TeacherReskin.Reskin(_TeacherID);
        _NameText.Text = _BasePage._Config.Name;
        _IntroText.Text = _BasePage._Config.Introduce;
        _LevelText.Text = _PageState == TeacherInfo_PageState.Lv_0 ? "未招募" : "Lv.{0}".Fill(_BasePage._Data.Lv);
    }

    protected override void OnInit() => EventCentre.AddListener<OnTeacherLevelUpArgs>(GameEventType.OnTeacherLevelUp, OnLevelUp);

    private void OnLevelUp(OnTeacherLevelUpArgs args)
    {
        if (args.TeacherID != _TeacherID)
        {
            return;
        }

        // A recruit is welcomed at the desk, which the pop-up would hide.
        if (args.PrevLevel == 0)
        {
            _BasePage.Close();
        }
        else
        {
            _TeacherReskin.PlayEffect();
        }
    }
}
