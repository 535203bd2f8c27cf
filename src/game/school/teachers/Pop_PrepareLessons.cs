/*
 * SetData fills the labels from the config and the controller's figures, and keeps the config for
 * the button, which passes its ID to StartPrepare. SetData must therefore run before a click.
 */
namespace ChalkDays.Teacher;

/// <summary>Says what a teacher's lesson takes and yields, and starts one unless one is running.</summary>
public sealed class Pop_PrepareLessons : PopWindowBase
{
    public Label _Topic = null!;
    public Label _Topic_Level = null!;
    public Label _Info = null!;
    public UIButton _Button = null!;

    private TeacherCharacterConfig _Config = null!;

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _Button.onClick.Add(StartPrepareLesson);
    }

    public void SetData(TeacherCharacterConfig config, TeacherCharacterData data)
    {
        var teachers = TeacherCharacterCtrl.Instance;
        _Config = config;
        _Topic.Text = config.Name + "老師";
        _Topic_Level.Text = "Lv.{0}".Fill(data.Lv);
        _Info.Text = "UI_PopPrepareLesson_Content_Format3".ToLanguage().Fill(
            config.Name, teachers.GetPrepareTimeNeedTotal(config.ID).Second2String_Ch2(), teachers.GetCurrentPrepareBonusCount(
                config.ID));
    }

    private void StartPrepareLesson()
    {
        // Counts as the player's own start, so listeners also collect the teacher's stored bonus.
        // A refused start returns false, and the window still closes.
        TeacherCharacterCtrl.Instance.StartPrepare(_Config.ID, playerActiveWork: true);
        LocalDataCtrl.Instance.SavePlayState();
        Close();
    }
}
