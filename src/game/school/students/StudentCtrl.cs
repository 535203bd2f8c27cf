using ChalkDays.Character;
using ChalkDays.HangupGame;

namespace ChalkDays;

/// <summary>The roster, the time that a book takes, and the books that pile up while the player is on another screen.</summary>
public sealed class StudentCtrl : BaseCtrl<StudentCtrl>
{
    public const int RosterLimit = 36;

    private const int QuickWriterCharacter = 1012;
    private const int LeastSecondsUntilFull = 30;

    private float _StudentBookBonusTimer;
    private bool _IsClassroomOpening;
    private float bookCreateDelay;
    private float characterMulCatch = 1;

    /// <summary>The size of the roster when the classroom last announced its new students.</summary>
    public int _StudentNumberLastCheck { get; set; }

    /// <summary>An estimate of the seconds until every desk is full.</summary>
    public int _NextBookBonusFullTimer { get; private set; } = int.MaxValue;

    public bool _IsFullBookNowEstimate => _NextBookBonusFullTimer <= 0;

    public PlayerData _PlayerData => LocalDataCtrl.Instance._PlayerData;

    public PlayState _PlayState => LocalDataCtrl.Instance._PlayState;

    private List<ClassmateData> Roster => _PlayerData.studentTotal;

    public int GetBookNumberLimit() => LocalConfigsCtrl.Instance._GameConfig.MaxBookNumber;

    /// <summary>The seconds that one book takes at the normal rate.</summary>
    public float GetBookCreateDelay() => bookCreateDelay * characterMulCatch;

    public int GetNowBookFullNeedTime() => GetBookNumberLimit() * (int)GetBookCreateDelay();

    public void CalculateNextBookFullTime() =>
        _NextBookBonusFullTimer = Math.Max(GetNowBookFullNeedTime(), LeastSecondsUntilFull);

    /// <summary>Enrols a student, by default a new one. False when the class is full. The caller saves.</summary>
    public bool AddStudent(ClassmateData? student = null, bool showMessage = true)
    {
        if (Roster.Count >= RosterLimit)
        {
            return false;
        }

        if (showMessage)
        {
            UIRoot.Instance.ShowMessage_Student("1");
        }

        Roster.Add(student ?? NewStudent());
        EventCentre.Broadcast(GameEventType.OnGetStudent_NoArgs);
        return true;
    }

    /// <summary>Every cleared riddle has won a student. Offers to bring back those that the save has lost.</summary>
    public void FindLoseStudent()
    {
        int cleared = _PlayState.PlayRiddleStates.TotalClearCount();
        int due = Math.Min(cleared, RosterLimit);
        int missing = due - Roster.Count;
        if (missing <= 0)
        {
            return;
        }

        Logger.Warning("学生数量异常,{0} {1},{2}".Fill(Roster.Count, cleared, due));
        var pop = PopWindowManager.Instance.OpenWindow<Pop_StudentRetrieve>(PopWindowName.Pop_StudentRetrieve);
        pop._Retrieve.onClick.Clear();
        pop._Retrieve.onClick.Add(() =>
        {
            pop.Close();
            UIRoot.Instance.ShowTransition(() => RetrieveOnMap(missing));
        });
    }

    /// <summary>Enrols as many of that number as there are seats for. The classroom does not announce them.</summary>
    public bool FindBackStudent(bool showMessage, int appendNumber)
    {
        int count = Math.Max(0, Math.Min(appendNumber, RosterLimit - Roster.Count));
        Roster.AddRange(Enumerable.Range(0, count).Select(_ => NewStudent()));
        if (showMessage)
        {
            UIRoot.Instance.ShowMessage_Student(count.ToText());
        }

        _StudentNumberLastCheck = Roster.Count;
        EventCentre.Broadcast(GameEventType.OnGetStudent_NoArgs);
        return true;
    }

    /// <summary>Gives every student the whole books of that many seconds.</summary>
    public void AddBookByPassTime(int seconds)
    {
        int limit = GetBookNumberLimit();
        int books = (int)Math.Clamp(seconds / GetBookCreateDelay(), 0, limit);
        if (books > 0)
        {
            Roster.ForEach(student => student.nowBookNumber = Math.Clamp(student.nowBookNumber + books, 0, limit));
        }
    }

    public void OnEnterClassroom()
    {
        _IsClassroomOpening = true;
        AddBookByPassTime((int)_StudentBookBonusTimer);
        _StudentBookBonusTimer = 0;
    }

    public void OnExitClassroom()
    {
        _IsClassroomOpening = false;
        CalculateNextBookFullTime();
    }

    protected override void Initialize()
    {
        _StudentNumberLastCheck = Roster.Count;
        ReadCharacterBonus();
        ReadBookTime();
        EventCentre.AddListener<OnItemLvUpArgs>(GameEventType.OnItemLvUp, _ => ReadBookTime());
        EventCentre.AddListener<OnCharacterLevelUpArgs>(GameEventType.OnCharacterLevelUp, _ => ReadCharacterBonus());
        EventCentre.AddListener(GameEventType.PerSecond_NoArgs, Persecond);
    }

    protected override void OnGameStart() => CalculateNextBookFullTime();

    private static ClassmateData NewStudent() => new() { sex = Dice.Range(0, 2) };

    private void RetrieveOnMap(int missing)
    {
        GameViewManager.Instance.CloseWindow(GameViewName.GameView_HangUp);
        WindowManager.Instance.OpenWindow<WindowBase>(WindowName.Window_ChooseLevel);
        FindBackStudent(true, missing);
    }

    private void Persecond()
    {
        if (!_IsClassroomOpening)
        {
            _StudentBookBonusTimer++;
            _NextBookBonusFullTimer--;
        }
    }

    /// <summary>
    /// The learn points that the class writes in a minute, all harvested: each student's book at its value and the exceptional
    /// students' multiplier, as often as a book is written, at the fast rate while the monitor patrols. The exams pay in these.
    /// </summary>
    public static string MinuteOfIncome()
    {
        var items = ClassroomAbilityCtrl.Instance;
        var player = LocalDataCtrl.Instance._PlayerData;
        float seconds = Math.Max(Instance.GetBookCreateDelay(), 1);
        int rate = ClassCommittee.IsClassCommitteePatroling || player._ClassCommitteePatrolTimeRemain > 0 ? Student.FastRate() : 1;
        int students = player.studentTotal.Count;
        return BigDecimal.Mul(
            items.GetItemBonusValue(ClassroomAbilityCtrl.BookValueItem).lastValue,
            BigDecimal.ToNumberText(Student.HarvestFactor * Student.HarvestMul() * 60 * rate * students / seconds));
    }

    private void ReadBookTime()
    {
        float seconds = ClassroomAbilityCtrl.Instance.GetItemBonusValue(ClassroomAbilityCtrl.BookTimeItem).lastValue.ToFloat();
        bookCreateDelay = Math.Max(Time.Delta, seconds);
    }

    private void ReadCharacterBonus() => characterMulCatch = 1 - (CharacterCtrl.Instance.BonusOf(QuickWriterCharacter) * 0.01f);
}
