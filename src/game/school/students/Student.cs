using ChalkDays.Character;
using ChalkDays.HangupGame;
using ChalkDays.StudentDialoguePop;
using ChalkDays.Utility;

namespace ChalkDays;

/// <summary>One seat of the classroom, with the student who sits there and writes books.</summary>
public sealed partial class Student : GameBase
{
    private const int FastRateCharacter = 1006;
    private const int HarvestCharacter = 1014;

    /// <summary>A harvest pays this many times a book's value.</summary>
    public const float HarvestFactor = 1.5f;

    private const float PapersSeconds = 2;

    private static readonly RunLocal<Dictionary<Vector2, Student>> _SeatDic = new(() => []);

    /// <summary>The n-th student to join takes the seat of the n-th rank.</summary>
    public int seatOrder;

    /// <summary>The column and the row.</summary>
    public Vector2 seatRowColumn;

    public Node _DefaultDesk = null!;
    public Node _RenderParent = null!;
    public StudentDiaPop _StudentDiaPop = null!;

    private float _ExCharMul = 1;
    private int _fastRate;
    private bool _IsActiveNode;
    private float _BookTimer;
    private (string Value, float Mul, string Pay) _lastPay;

    public ClassmateData? _Data { get; private set; }

    public ClassmateStateController? _FSM { get; private set; }

    /// <summary>A student sits here and is not paused.</summary>
    public bool _IsVisible => _IsActiveNode && _FSM is { inited: true };

    public static Student? GetStudent(Vector2 cell) => _SeatDic.Value.GetValueOrDefault(cell);

    /// <summary>What the exceptional students multiply every harvest by.</summary>
    public static float HarvestMul() => (CharacterCtrl.Instance.BonusOf(HarvestCharacter) * 0.01f) + 1;

    /// <summary>How many times the normal rate a student writes at while the monitor patrols.</summary>
    public static int FastRate() => (int)(2 * Math.Max(1, (CharacterCtrl.Instance.BonusOf(FastRateCharacter) + 1) * 0.01f));

    public static List<Student> GetRoundStudent(Student student) =>
        [.. student.seatRowColumn.GetRound().Select(GetStudent).OfType<Student>()];

    /// <summary>Seats a student, or shows the empty desk.</summary>
    public void SetData(ClassmateData? data)
    {
        _DefaultDesk.Active = data is null;
        if (data is null || data == _Data)
        {
            return;
        }

        _Data = data;
        ReplaceSkinBySex();
        _FSM = new ClassmateStateController(Node);
        _FSM.Init();
        _Render?.ToggleStudentVisible(true);
        _IsActiveNode = true;
    }

    /// <summary>The teacher has come in. False for an empty seat, which has no figure to show books on.</summary>
    public bool ActiveStudent()
    {
        _StudentDiaPop.SpeakSpecial(ConditionTypes.EneterClass);
        return ShowBooks();
    }

    public void TriggerStudentByFinger()
    {
        WakeUpStudent();
        TryGetBook(1);
        _StudentDiaPop.ShutUp();
    }

    public void WakeUpStudent()
    {
        if (_FSM?.SetTransition(Transition.Classmate_SleepInterupt) == true)
        {
            _Render?.PlayWakeUp();
        }
    }

    /// <summary>Takes books off the desk, and pays once however many they are. False when there is none.</summary>
    public bool TryGetBook(int getCount)
    {
        if (_Data is not { nowBookNumber: > 0 })
        {
            return false;
        }

        ChangeBookNumberByNow(-getCount);
        PlayerDataCtrl.Instance.AppendLearnPoint(HarvestPay(), false);
        PlayGetBookEffect();
        return true;
    }

    public void ChangeBookNumberByNow(int numberAppend)
    {
        if (_Data is not null)
        {
            _Data.nowBookNumber = Math.Clamp(_Data.nowBookNumber + numberAppend, 0, StudentCtrl.Instance.GetBookNumberLimit());
            UpdateBookUI();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _SeatDic.Value[seatRowColumn] = this;
        RefreshExStudentBonus();
        ListenWhileActive<OnCharacterLevelUpArgs>(GameEventType.OnCharacterLevelUp, OnCharacterLevelUp);
    }

    protected override void OnPauseToggle(bool isPause) => _IsActiveNode = !isPause;

    protected override void OnUpdate()
    {
        if (_IsVisible)
        {
            _FSM!.Update();
            UpdateBook();
            UpdateBookUI();
        }
    }

    private void OnCharacterLevelUp(OnCharacterLevelUpArgs args) => RefreshExStudentBonus();

    private void RefreshExStudentBonus()
    {
        _ExCharMul = HarvestMul();
        _fastRate = FastRate();
    }

    private string HarvestPay()
    {
        string value = ClassroomAbilityCtrl.Instance.GetItemBonusValue(ClassroomAbilityCtrl.BookValueItem).lastValue;
        if ((_lastPay.Value, _lastPay.Mul) != (value, _ExCharMul))
        {
            _lastPay = (value, _ExCharMul, BigDecimal.Mul(value, BigDecimal.ToNumberText(_ExCharMul * HarvestFactor)));
        }

        return _lastPay.Pay;
    }

    private void UpdateBook()
    {
        var students = StudentCtrl.Instance;
        if (_Data!.nowBookNumber >= students.GetBookNumberLimit())
        {
            return;
        }

        _BookTimer += Time.Delta * _FSM!.GetCurrentStateID() switch
        {
            StateID.Classmate_Fast => _fastRate,
            StateID.Classmate_Sleep => 0,
            _ => 1,
        };
        if (_BookTimer >= students.GetBookCreateDelay())
        {
            _BookTimer = 0;
            ChangeBookNumberByNow(1);
        }
    }

    private void PlayGetBookEffect()
    {
        if (PoolManager.Instace.Spawn(PoolLoadType.Hangup_Papers) is { } papers)
        {
            papers.SetParent(_RenderParent);
            (papers.Position, papers.Scale) = (Vector2.Zero, Vector2.One);
            TimerManager.Instance.AddTimer(
                papers.GetHashCode().ToText(), PapersSeconds, () => PoolManager.Instace.UnSpawn(
                    PoolLoadType.Hangup_Papers, papers));
        }
    }
}
