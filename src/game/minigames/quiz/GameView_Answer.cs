/*
 * Sets up and clears away a game, and turns input and time into the two fields that the Play
 * coroutine waits on. Open starts the simulator, deals the cards and launches Play. While a
 * question is being asked, OnUpdate lets JudgeSwipe store a judgement and RunClock raise the
 * time-out flag, and the buttons store theirs through Choose. Play resets both fields for each
 * card and pauses the view between cards, which stops swipe and clock together.
 */
namespace ChalkDays.AnswerGameSystem;

/// <summary>The quiz's stage: the pile of cards, the clock, and the swipe or button that judges each answer.</summary>
public sealed partial class GameView_Answer : GameViewBase
{
    private const float SwipeLength = 100;
    private const int HurrySeconds = 3;

    public UIButton _JudgeRight = null!;
    public UIButton _JudgeError = null!;
    public Animator _EffectGetBonus = null!;
    public Label _EffectGetBonus_Text = null!;
    public DisplayChildSwitchTool _EffectBonusImageSwitch = null!;
    public Label _Second = null!;
    public Image _SecondRing = null!;
    public Label _Score = null!;
    public AnswerQuestionPage _PageSample = null!;
    public AnswerHelpBox _HelpBox = null!;
    public AnswerQuestionTopic _Topic = null!;

    /// <summary>The host, the contestant and the audience, with the states "Ask", "Cheer" and "Groan".</summary>
    public Animator _Cast = null!;

    /// <summary>
    /// Holds every dealt page until Close destroys them. The stack cannot serve for that, because
    /// it forgets a page once it is popped.
    /// </summary>
    private readonly List<AnswerQuestionPage> _PageInstancesInScene = [];
    private readonly Stack<AnswerQuestionPage> _PageInstances = new();
    private List<AnswerBonus> _AnswerBonus = [];
    private AnswerQuestionPage _CurrentPageInstance = null!;
    private Judgement _CurrentPlayerChoose;
    private float _AnswerTimer;
    private int _shownSecond;
    private long _cardPicture;
    private bool _TimeOutFlag;
    private Routine? _GameSchedule;
    private GestureManager _gestures = null!;
    /// <summary>
    /// The gesture that made the last swipe judgement. It may still be held when the next card
    /// appears and must not judge that one too.
    /// </summary>
    private GestureInfo? _GestureCatch;

    public enum AnswerGameState
    {
        Null = 0,
        Ready = 10,
        Start = 20,
        GameOver = 30,
    }

    private enum Judgement
    {
        /// <summary>
        /// No choice yet. ShowQuestion restores it for each card, and Play keeps waiting while it
        /// stands and time remains.
        /// </summary>
        None,
        Right,
        Wrong,
    }

    public AnswerGameState GameState { get; private set; }

    public IAnswerGame _AnswerGameSimulator { get; private set; } = null!;

    public float LimitSecond { get; private set; } = 25;

    /// <summary>A question shows and its clock is running.</summary>
    public bool IsAsking => GameState == AnswerGameState.Start && !IsPaused && IsOnScreen;

    /// <summary>
    /// The current card has been put on screen. A window that falls behind can turn a card up in a frame that it never
    /// draws, and the player cannot judge a card, or spend its time, before seeing it.
    /// </summary>
    private bool IsOnScreen => Time.Pictures >= _cardPicture;

    /// <summary>The button went down at the current card. Clicks that the window held up through a stall came earlier.</summary>
    private bool IsPressedAtCard => Input.PressPicture >= _cardPicture;

    private static AnswerGameCtrl Quiz => AnswerGameCtrl.Instance;

    public override void Init(GameViewName name)
    {
        base.Init(name);
        _JudgeRight.onClick.Add(() => Choose(Judgement.Right));
        _JudgeError.onClick.Add(() => Choose(Judgement.Wrong));
        _gestures = GestureManager.Instance;
    }

    public override void Open()
    {
        base.Open();
        LimitSecond = Quiz.GetSecondsPerQuestion();
        _AnswerGameSimulator = new AnswerGame();
        // The list starts with the entry bonus, which has no extra, only a basic value. The result
        // therefore contains it even if the first question is missed.
        _AnswerBonus = [new(AnswerBonusType.Null, "", LocalConfigsCtrl.Instance._GameConfig.AnswerBasicBonusOnEnter)];
        _EffectGetBonus.Node.Active = false;
        // The clock stays still all the same: IsAsking also needs the state Start, which Play sets
        // once the help box is closed.
        SetPause(false);
        // Comes before DealPages and ResetStage, which use the simulator's limit and order.
        _AnswerGameSimulator.StartGame();
        DealPages(_AnswerGameSimulator.AnswerTimesLimit);
        ResetStage();
        GameState = AnswerGameState.Ready;
        // A routine left from an earlier game would otherwise run beside the new one and change
        // the same fields.
        _GameSchedule?.Stop();
        _GameSchedule = StartRoutine(Play());
    }

    public override void Close()
    {
        base.Close();
        _PageInstancesInScene.ForEach(page => page.Node.Destroy());
        _PageInstancesInScene.Clear();
        _PageInstances.Clear();
        _AnswerGameSimulator.ExitGame();
        Quiz.FinishGame();
    }

    protected override void OnUpdate()
    {
        if (IsAsking)
        {
            // The swipe goes before the clock, so a swipe completed in the last frame is stored
            // before time can run out.
            JudgeSwipe();
            RunClock();
        }
    }

    private void DealPages(int count)
    {
        for (int i = 0; i < count; i++)
        {
            var page = _PageSample.Node.Copy(_PageSample.Node.Parent, active: true).Require<AnswerQuestionPage>();
            // Staggers the pile over less than one world unit: with 10 cards the offsets run from
            // 0 to 0.9. The last card dealt lies highest and is popped first.
            page.Node.WorldPosition += new Vector2(0, (float)i / count);
            _PageInstances.Push(page);
            _PageInstancesInScene.Add(page);
        }
    }

    /// <summary>Readies everything around the card for the current position.</summary>
    private void ResetStage()
    {
        _Score.Text = $"{_AnswerGameSimulator.GetOrder()}/{_AnswerGameSimulator.AnswerTimesLimit}";
        _AnswerTimer = LimitSecond;
        ShowClock();
        _Cast.Play("Ask");
    }

    private void Choose(Judgement judgement)
    {
        if (IsPressedAtCard)
        {
            _CurrentPlayerChoose = judgement;
        }
    }

    private void JudgeSwipe()
    {
        // Without a usable gesture the card stands upright. A gesture is unusable if it has
        // already judged a card or if its press came before this card was shown.
        if (_gestures._CurrentGesture is not { } gesture || gesture == _GestureCatch || !IsPressedAtCard)
        {
            _CurrentPageInstance.Lean(0);
            return;
        }

        // The card leans with the finger but no further than the judging distance: a move of 140
        // leans it by 100.
        _CurrentPageInstance.Lean(Math.Clamp(gesture._MoveDirection.X, -SwipeLength, SwipeLength));
        bool left = gesture.IsMoveOverThan(Direction4.Left, SwipeLength);
        if (left || gesture.IsMoveOverThan(Direction4.Right, SwipeLength))
        {
            _CurrentPlayerChoose = left ? Judgement.Wrong : Judgement.Right;
            _GestureCatch = gesture;
        }
    }

    private void RunClock()
    {
        _AnswerTimer -= Time.Delta;
        // Clamping keeps the ring and the number from going negative: 0.01 seconds left and a
        // frame of 0.02 give 0 and the flag.
        if (_AnswerTimer < 0)
        {
            _AnswerTimer = 0;
            _TimeOutFlag = true;
        }

        ShowClock();
    }

    private void ShowClock()
    {
        _SecondRing.Fill = _AnswerTimer / LimitSecond;
        // Rounding up shows 0 only when no time is left: at 2.4 seconds the label reads 3.
        int second = (int)MathF.Ceiling(_AnswerTimer);
        // The ring moves on every call, but the label, sound and punch wait for a new whole
        // second, so each countdown second sounds once.
        if (second == _shownSecond)
        {
            return;
        }

        _shownSecond = second;
        _Second.Text = second.ToText();
        if (second is > 0 and <= HurrySeconds)
        {
            SoundManager.Instance.PlayEffect(SoundName.countdown_second);
            _Second.Node.PunchScale(new(0.4f), 0.3f);
        }
    }
}
