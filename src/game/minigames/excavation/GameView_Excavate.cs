/*
 * Drives a dig through the states kept in ExcavateGameCtrl: Null while the board is set, Start
 * during play and GameOver from the end on. Hits arrive as HandleExcavateBlock events and lower
 * the counter. The dig ends when the counter runs out or when OnUpdate sees as many finds as
 * treasures placed; both ways lead to FinishGame, which starts the PayAndLeave coroutine. That
 * waits for the last finds, pays and returns to the office.
 */
using System.Collections;

namespace ChalkDays.Excavate;

/// <summary>Runs one dig, from a new board to the payout and the way back to the office.</summary>
public sealed class GameView_Excavate : GameViewBase
{
    public const int _MaxHandleTimes = ExcavateGameCtrl.ExcavateHandleTimes;

    public Excavate_Slots _ExcavateGameView = null!;
    public ExcavateBonusPannel _Pannel = null!;
    public UIButton _AddTimes = null!;
    public Label _HandleTimesText = null!;
    public Label _HandleTimesTopicText = null!;
    public Image _HandleTimesFill = null!;

    /// <summary>The pupil beside the pit, who cheers at each find.</summary>
    public Animator _Digger = null!;

    private Tween _HandleEffects = null!;

    public int _HandleTimes { get => Dig._HandleTimes; private set => Dig._HandleTimes = value; }

    public GameState _State { get => Dig._GameState; private set => Dig._GameState = value; }

    private static ExcavateGameCtrl Dig => ExcavateGameCtrl.Instance;

    public override void Init(GameViewName name)
    {
        base.Init(name);
        // Built once and left paused; OnHit restarts this one tween, so quick hits do not pile up
        // several.
        _HandleEffects = _HandleTimesTopicText.Node.TweenScale(0.5f, 0.25f).Relative().PingPong(2).Paused();
        _AddTimes.onClick.Add(PopAddTimes);
        EventCentre.AddListener<HandleExcavateBlockArgs>(GameEventType.HandleExcavateBlock, _ => OnHit());
        // Redraws the counter for changes made elsewhere; OnHit redraws it by itself.
        EventCentre.AddListener<UpdateHandleTimesArgs>(GameEventType.UpdateHandleTimes, _ => UpdateCounter());
        EventCentre.AddListener<ExcavateGetTreasureArgs>(GameEventType.ExcavateGetTreasure, _ => Cheer());
    }

    public override void Open()
    {
        base.Open();
        StartGame();
    }

    public void StartGame()
    {
        _State = GameState.Null;
        _ExcavateGameView.ReStart();
        _HandleTimes = _MaxHandleTimes;
        _Pannel.ResetSlots();
        UpdateCounter();
        // Comes last, since OnUpdate and PopAddTimes act only in this state and so meet a finished
        // board and a full counter.
        _State = GameState.Start;
    }

    public void FinishGame()
    {
        // Further hits with the counter at zero would otherwise start the coroutine, and with it
        // the payout, again.
        if (_State != GameState.GameOver)
        {
            _State = GameState.GameOver;
            CoroutineManager.Instance.AddCoroutine("GameView_Excavate_FinishGame", PayAndLeave());
        }
    }

    public void PopAddTimes()
    {
        if (_State != GameState.Start)
        {
            return;
        }

        if (Dig.HitsAreFull)
        {
            UIRoot.Instance.ShowMessageCenter("Msg_ExcavateGame_HitsFull");
        }
        else
        {
            PopWindowManager.Instance.OpenWindow<Pop_ExcavateAddTriggerTimes>(PopWindowName.Pop_ExcavateAddTriggerTimes);
        }
    }

    protected override void OnUpdate()
    {
        // Holds as well for a board where no treasure found room: 0 equals 0, and the dig ends at
        // the next update that is not paused.
        if (!IsPaused
            && _State == GameState.Start
            && _ExcavateGameView._ExcavateTreasuresInstance.Count == Dig._ExcavateTreasuresBonusID.Count)
        {
            FinishGame();
        }
    }

    private void OnHit()
    {
        _HandleTimes--;
        _HandleEffects.Restart();
        UpdateCounter();
        if (_HandleTimes <= 0)
        {
            FinishGame();
        }
    }

    private void Cheer()
    {
        _Digger.Play("Cheer");
        SoundManager.Instance.PlayEffect(SoundName.right);
    }

    private void UpdateCounter()
    {
        // Without the cast, integer division would give 0 for any count below the maximum.
        _HandleTimesFill.Fill = (float)_HandleTimes / _MaxHandleTimes;
        _HandleTimesText.Text = _HandleTimes.ToText();
    }

    private IEnumerator PayAndLeave()
    {
        UIRoot.Instance.ShowMessageCenter("這一輪挖寶結束了！");

        // The last hit's block breaks after this has begun, and what it frees still counts.
        yield return Wait.Seconds(0.5);
        // Checked after the pause, so that a flight set off by the last block is waited for too.
        yield return Wait.While(() => ExcavateBonusPannel._SomeThingFlying);
        // Fragments are paid here, before the office opens and shows the progress of the
        // collections; the points are paid by the pop-up below when it closes.
        Dig.AddListFragBonus(Dig._ExcavateTreasuresBonusID);
        yield return PopWindowManager.Instance.OpenWindow<Pop_ExcavateResult_Point>(PopWindowName.Pop_ExcavateResult_Point)
            .UntilClosed();
        Close();
        WindowManager.Instance.OpenWindow<WindowBase>(WindowName.Window_TeacherOffice);
    }
}
