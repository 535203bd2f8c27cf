/*
 * Shows the current title and the progress towards the next, redrawn on enabling and after a
 * teacher's level-up.
 */
namespace ChalkDays.Teacher.Professional;

/// <summary>The title, and how many teacher levels the next one is away.</summary>
public sealed class ProfessionalPannel : DataPannel<ProfessionalPannel>
{
    private const string AtTheTop = "已滿級";

    public Label _Name = null!;
    public Label _CurrentTeachersLv = null!;
    public Label _NextTeachersLv = null!;
    public DisplayChildSwitchTool _ProfIcons = null!;

    protected override void OnEnable()
    {
        base.OnEnable();
        ListenWhileActive<OnTeacherLevelUpArgs>(GameEventType.OnTeacherLevelUp, _ => Refresh());
        Refresh();
    }

    private void Refresh()
    {
        var titles = TeacherProfessionalCtrl.Instance;
        // This comes first because TpcGlobal brings _PLv and _PlvMaxFlag up to date, and both are
        // read below.
        var title = titles.TpcGlobal()!;
        int total = TeacherCharacterCtrl.Instance.GetTotalLv();
        _Name.Text = title.PName;
        // With 12 levels in total and a condition of 20, the labels give 12/20 and a gap of 8.
        _CurrentTeachersLv.Text = titles._PlvMaxFlag ? AtTheTop : "{0}/{1}".Fill(total, title.PUnlockNextCondition);
        _NextTeachersLv.Text = titles._PlvMaxFlag ? AtTheTop : "還差 {0} 級".Fill(title.PUnlockNextCondition.ToInt() - total);
        _ProfIcons.Display(titles._PLv);
    }
}
