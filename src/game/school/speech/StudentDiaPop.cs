/*
 * Times one student's speech and decides whether a line may be shown. Ordinary lines come from a
 * timer with a random delay, while special ones answer events such as the month test and must
 * first win a dice roll. Both then pass through SpeakIfAllowed, which checks the limits, lets
 * Speak fetch the text from StudentDialoguePopCtrl, and restarts the timer. The count of shown
 * pops and the last shown pop are static on DialoguePop, so students hold each other back.
 */
using ChalkDays.StudentDialoguePop;

namespace ChalkDays.HangupGame;

/// <summary>Decides when a student speaks. Few speak at once, and never two neighbours.</summary>
public sealed class StudentDiaPop : GameBase
{
    private const int FirstSilentRow = 6;
    private const float SpeakersPerOccasion = 3;
    private const float HighestChance = 0.5f;

    public Student _Student = null!;
    public DialoguePop _DialoguePop = null!;

    private float _DiaPopRandShowTimer;
    private float _DiaPop_RandDelay;
    private float _DiaPop_RandDelayMin;
    private float _DiaPop_RandDelayMax;
    private int _DiaPop_CountNormal;
    private int _DiaPop_CountSp;
    private float _DiaPop_LifeTimeMin;
    private float _DiaPop_LifeTimeMax;

    public void ShutUp() => _DialoguePop.Stop();

    public void Speak(ConditionTypes type)
    {
        if (_Student._IsVisible && !IsPaused)
        {
            _DialoguePop.Play(StudentDialoguePopCtrl.Instance.GetDialogue(type), Dice.Range(_DiaPop_LifeTimeMin, _DiaPop_LifeTimeMax));
        }
    }

    /// <summary>Breaks off, and by chance remarks on the occasion.</summary>
    public void SpeakSpecial(ConditionTypes type)
    {
        ShutUp();
        int classSize = LocalDataCtrl.Instance._PlayerData.studentTotal.Count;
        // About three students of the class speak: in a class of 30 each has a chance of 0.1. In a
        // class of 4 the quotient of 0.75 is cut to 0.5.
        if (Dice.Value < Math.Min(SpeakersPerOccasion / classSize, HighestChance))
        {
            // The limit is the sum of both counts, so a special remark can still appear when
            // ordinary lines have used up theirs.
            SpeakIfAllowed(type, _DiaPop_CountNormal + _DiaPop_CountSp);
        }
    }

    /// <summary>
    /// The limit is exclusive: with a limit of 3, a third pop may open but not a fourth. Rows from
    /// 6 on stay silent.
    /// </summary>
    public bool IfAllowShowPop(int limitCount) =>
        DialoguePop.CurrentShownPopCount < limitCount
        && _Student.seatRowColumn.Y < FirstSilentRow
        && !Student.GetRoundStudent(_Student).Exists(static neighbour => neighbour._StudentDiaPop._DialoguePop.IsShown);

    protected override void OnAwake()
    {
        var config = LocalConfigsCtrl.Instance._GameConfig;
        (_DiaPop_RandDelayMin, _DiaPop_RandDelayMax) = (config.DiaPop_RandTimeMin.ToFloat(), config.DiaPop_RandTimeMax.ToFloat());
        (_DiaPop_CountNormal, _DiaPop_CountSp) = (config.DiaPop_CountNormal.ToInt(), config.DiaPop_CountSp.ToInt());
        (_DiaPop_LifeTimeMin, _DiaPop_LifeTimeMax) = (config.DiaPop_LifeTimeMin.ToFloat(), config.DiaPop_LifeTimeMax.ToFloat());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ListenWhileActive(GameEventType.OnAddCmTime_NoArgs, RemarkOnCommittee);
        ListenWhileActive(GameEventType.MonthTestDone_NoArgs, RemarkOnMonthTest);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ShutUp();
    }

    protected override void OnUpdate()
    {
        if (!_Student._IsVisible)
        {
            return;
        }

        if (_Student._FSM!.GetCurrentStateID() == StateID.Classmate_Sleep)
        {
            // Sleep discards the time waited, so a woken student waits the whole delay again.
            _DiaPopRandShowTimer = 0;
            return;
        }

        // The delay is zero until the first update draws one; without this the student would speak
        // at once.
        if (_DiaPop_RandDelay <= 0)
        {
            GenNewDiaPopDelay();
        }

        _DiaPopRandShowTimer += Time.Delta;
        if (_DiaPopRandShowTimer >= _DiaPop_RandDelay)
        {
            SpeakNormal();
        }
    }

    private void RemarkOnCommittee() => SpeakSpecial(ConditionTypes.ClassCommitteeAlive);

    private void RemarkOnMonthTest() => SpeakSpecial(ConditionTypes.MonthTest);

    private void SpeakNormal()
    {
        SpeakIfAllowed(ConditionTypes.Normal, _DiaPop_CountNormal);
        GenNewDiaPopDelay();
    }

    private void SpeakIfAllowed(ConditionTypes type, int limitCount)
    {
        if (IfAllowShowPop(limitCount))
        {
            Speak(type);
        }

        // Restarts even when the line was refused, so a blocked student waits a full delay instead
        // of trying again on each update.
        _DiaPopRandShowTimer = 0;
    }

    /// <summary>
    /// Half the remaining time of the last pop is added to spread the speakers out: with 4 seconds
    /// left and a draw of 10, the delay is 12.
    /// </summary>
    private void GenNewDiaPopDelay() =>
        _DiaPop_RandDelay = ((DialoguePop._LastShownPop?._ShownTimeLeft ?? 0) / 2) + Dice.Range(_DiaPop_RandDelayMin, _DiaPop_RandDelayMax);
}
