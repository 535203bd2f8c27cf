namespace ChalkDays.Teacher.Professional;

/// <summary>
/// The school's title, which caps teachers and classroom items. It is not saved: it follows from the teachers' levels.
/// </summary>
public sealed class TeacherProfessionalCtrl : BaseCtrl<TeacherProfessionalCtrl>
{
    /// <summary>The level that <see cref="TpcGlobal"/> found last; -1 before its first call.</summary>
    public int _PLv { get; private set; } = -1;

    public bool _PlvMaxFlag { get; private set; }

    public TeacherProfConfigs _Config => LocalConfigsCtrl.Instance._TeacherProfessionalConfigs;

    /// <summary>The present title. The first caller to find that it has risen announces that.</summary>
    public TeacherProfConfig? TpcGlobal()
    {
        int previous = _PLv;
        int last = _Config.teacherProfConfigs.Count - 1;
        int total = TeacherCharacterCtrl.Instance.GetTotalLv();
        _PLv = Math.Max(_PLv, 0);
        while (_PLv < last && total >= (RowOf(_PLv)?.PUnlockNextCondition).ToInt(int.MaxValue))
        {
            _PLv++;
        }

        _PlvMaxFlag = _PLv == last;
        if (previous >= 0 && previous != _PLv)
        {
            EventCentre.Broadcast(GameEventType.TeacherProfessionalUp, new TeacherProfessionalUpArgs(previous, _PLv));
        }

        return RowOf(_PLv);
    }

    /// <summary>The level of <see cref="TpcGlobal"/>.</summary>
    public int CurrentLevel() => (TpcGlobal()?.PLv).ToInt(0);

    public TeacherProfConfig? GetPfcByPLv(string level) => _Config.teacherProfConfigs.Find(row => row.PLv == level);

    public TeacherProfConfig? RowOf(int level) => GetPfcByPLv(level.ToText());

    /// <summary>The ID of one of the present title's treasures, drawn by weight; null when it has none.</summary>
    /// <exception cref="InvalidOperationException">There is no title.</exception>
    public string? GetRandExcavateBonusByBlobalProfLv() =>
        (TpcGlobal() ?? throw new InvalidOperationException("未能读取职称配置")).GetRandExcavateBonus()?.BonusID;

    protected override void Initialize() =>
        EventCentre.AddListener<TeacherProfessionalUpArgs>(GameEventType.TeacherProfessionalUp, TeacherProfessionalUp);

    protected override void OnGameStart()
    {
    }

    private static void TeacherProfessionalUp(TeacherProfessionalUpArgs rise) =>
        PopWindowManager.Instance.OpenWindow<Pop_ProfessionalUp>(
            PopWindowName.Pop_ProfessionalUp, pop => pop.SetData(rise.prePlv, rise.curPlv));
}
