using System.Collections;
using ChalkDays.AnswerGameSystem;
using ChalkDays.Character;
using ChalkDays.GameNotification;
using ChalkDays.GuideSystem;
using ChalkDays.HangupGame;
using ChalkDays.Teacher;
using ChalkDays.Teacher.Office;
using ChalkDays.Teacher.Professional;
using ChalkDays.Utility;
using ChalkDays.V_SDK;

namespace ChalkDays;

/// <summary>
/// The HUD over the classroom. It runs the school year, and greets the player with what has happened meanwhile.
/// </summary>
public sealed partial class Window_HangUp : WindowBase
{
    private const string FirstCheckRoutine = "HangUpCheckAtFirst";
    private const float GainFlightSeconds = 0.5f;

    public UIButton GoOffice = null!;

    /// <summary>Shows whether the office is open yet.</summary>
    public LockedLook? _OfficeLook;

    /// <summary>Shows whether the exceptional students can be enrolled yet.</summary>
    public LockedLook? _CharactersLook;
    public UIButton _LeiShenSkill = null!;

    /// <summary>One picture for each professional title.</summary>
    public DisplayChildSwitchTool _ProfDiff = null!;

    public Label learnPoint = null!;
    public TextsCreator _textsCreator = null!;
    public Node _textsMoveto = null!;

    /// <summary>Shown while a teacher has prepare points waiting.</summary>
    public Node _BulbNotice = null!;

    /// <summary>The button that buys offline time; it shakes now and then.</summary>
    public Node ConvJobl = null!;

    private Tween _learnPointTween = null!;
    private Tween _convShake = null!;
    private Action? _onGainArrived;
    private bool _isReady;

    private static PlayerData Player => LocalDataCtrl.Instance._PlayerData;

    public override void Init(WindowName name)
    {
        base.Init(name);
        EventCentre.AddListener<OnChangeLearnPointArgs>(GameEventType.OnChangeLearnPoint, UpdateLearnPoint);
        EventCentre.AddListener<OnAppPauseArgs>(GameEventType.OnAppPause, OnAppPauseChanged);
        EventCentre.AddListener<TeacherProfessionalUpArgs>(GameEventType.TeacherProfessionalUp, _ => UpdateTitle());
        EventCentre.AddListener<GuideCompleteAllArgs>(GameEventType.GuideCompleteAll, OnGuideComplete);
        EventCentre.AddListener(GameEventType.PerSecond_NoArgs, UpdateBulbNotice);
        _LeiShenSkill.onClick.Add(TellSkillTime);
        GoOffice.onClick.Add(ChooseOffice);
        TimerManager.Instance.AddTimerRepeat(nameof(AfterDay), Config.SecondPerDay, AfterDay);

        // By scale, since a new font size would set the text again in nearly every frame.
        _learnPointTween = learnPoint.Node.TweenScale(1.3f, 0.5f).PingPong(2).Paused();
        _convShake = ConvJobl.ShakeAngle(10, 1.5f).OnComplete(ShakeLater).Paused();
        ShakeLater();
    }

    public override void Open()
    {
        base.Open();
        CoroutineManager.Instance.AddCoroutine(FirstCheckRoutine, HangUpCheckAtFirst());
        ShowLearnPoint();
        UpdateDay();
        UpdateTitle();
        UpdateBulbNotice();
        _OfficeLook?.IsLocked = !TeacherOfficeCtrl.Instance.IsFuncUnlocked;
        _CharactersLook?.IsLocked = !CharacterCtrl.Instance.IsFuncUnlocked;
        EventCentre.Broadcast(GameEventType.OnEnterHangUpGame_NoArgs);
        StudentCtrl.Instance.OnEnterClassroom();
    }

    public override void Close()
    {
        // The view and the navigation both close this window, and only the first marks the moment of leaving.
        if (!IsOpen)
        {
            return;
        }

        base.Close();
        RecordLeaving();
        CoroutineManager.Instance.RemoveCoroutine(FirstCheckRoutine);
        StudentCtrl.Instance.OnExitClassroom();
    }

    public void ChooseOffice() => SceneUtility.GotoTeacherOffice();

    /// <summary>For the template to wire.</summary>
    public void Btn_GetConvOffLine() => PopWindowManager.Instance.OpenWindow<PopWindowBase>(PopWindowName.Pop_ConvertOffLine);

    private static IEnumerable<GuideGroupID> DueGuides()
    {
        (GuideGroupID Group, bool IsDue)[] guides =
        [
            (GuideGroupID.HangUpGame, HangUpGame_Classroom_Ctrl.Instance.NeedGuide),
            (GuideGroupID.AnswerGame, AnswerGameCtrl.Instance._GameUnlocked),
            (GuideGroupID.ExStudent, CharacterCtrl.Instance.NeedGuideNow),
        ];
        return guides.Where(guide => guide.IsDue).Select(guide => guide.Group);
    }

    /// <summary>Holds the classroom still for as long as the group runs, if it does.</summary>
    private static IEnumerator RunGuide(GuideGroupID group)
    {
        bool isOver = false;
        if (GuideManager.Instance.StartGuide(new GuideRequest(group) { _OnExitGuide = Resume }))
        {
            SetPauseAll(true);
            yield return Wait.Until(() => isOver);
        }

        void Resume()
        {
            SetPauseAll(false);
            isOver = true;
        }
    }

    private static void HangUpReady()
    {
        PlayerDataCtrl.Instance.CheckOfflineBonus();
        NewStudentGetNumber();
        StudentCtrl.Instance.FindLoseStudent();
        LocalNotificationCtrl.Instance.AutoPopAtFirst();
    }

    private static void NewStudentGetNumber()
    {
        var (last, now) = (StudentCtrl.Instance._StudentNumberLastCheck, Player.studentTotal.Count);
        if (last > 0 && now > last)
        {
            PopWindowManager.Instance.OpenWindow<Pop_GetStudent>(PopWindowName.Pop_GetStudent).studentNumber.Text = "+{0}".Fill(
                now - last);
        }

        StudentCtrl.Instance._StudentNumberLastCheck = now;
    }

    /// <summary>Fills every desk, so that the first swipe after the tutorial is a rich one.</summary>
    private static void OnGuideComplete(GuideCompleteAllArgs args)
    {
        if (args._GuideID == (int)GuideGroupID.HangUpGame)
        {
            Player.studentTotal.ForEach(student => student.nowBookNumber = Config.MaxBookNumber);
            Scene.Current.Root.GetAllInChildren<Student>()
                .FindAll(seat => seat._Data is not null)
                .ForEach(seat => seat.UpdateBookUI());
        }
    }

    private static void TellSkillTime()
    {
        if (Char_1017_Skill.Instance is { _IsSkillActive: true, _Skill: var skill } && skill.GetTimeRemain() > 0)
        {
            string? name = CharacterCtrl.Instance.FindConfig(Char_1017_Skill.CharacterID)?.NameID.ToLanguage();
            UIRoot.Instance.ShowMessageCenter("{0}的專長再過 {1}就會發動".Fill(name, ((int)skill.GetTimeRemain()).Second2String_Ch2()));
        }
    }

    private IEnumerator HangUpCheckAtFirst()
    {
        _isReady = false;
        foreach (var group in DueGuides())
        {
            yield return RunGuide(group);
        }

        // The last group may have opened a pop-up with a tutorial of its own, during which no offline bonus is offered.
        while (GuideManager.Instance.IsGuiding)
        {
            yield return null;
        }

        _isReady = true;
        HangUpReady();
    }

    /// <summary>A tutorial can lead away before the offline bonus was offered, which must then keep for the next visit.</summary>
    private void RecordLeaving()
    {
        if (_isReady)
        {
            PlayerDataCtrl.Instance.RecordOffLineTime();
        }
    }

    private void OnAppPauseChanged(OnAppPauseArgs args)
    {
        if (IsOpen && args.isPause)
        {
            RecordLeaving();
        }
        else if (IsOpen)
        {
            PlayerDataCtrl.Instance.CheckOfflineBonus();
        }
    }

    /// <summary>A gain flies to the counter, which shows it on arrival; a payment shows at once.</summary>
    private void UpdateLearnPoint(OnChangeLearnPointArgs args)
    {
        if (args.appendValue.Length > 0 && BigDecimal.IsBiggerOrEqualThan(args.appendValue, "0"))
        {
            QueueGain(args.appendValue);
        }
        else
        {
            ShowLearnPoint();
        }
    }

    private void OnGainArrived()
    {
        ShowLearnPoint();
        _learnPointTween.Restart();
    }

    private void ShowLearnPoint() => learnPoint.Text = BigDecimal.ToScientific(Player.learnPoint);

    private void UpdateTitle() => _ProfDiff.Display(TeacherProfessionalCtrl.Instance.CurrentLevel());

    private void UpdateBulbNotice()
    {
        if (IsOpen)
        {
            _BulbNotice.Active = TeacherCharacterCtrl.Instance.HasAnyUncheckStorePrepareBonus();
        }
    }

    private void ShakeLater() => DelayCallAction.Instance.DelayStart(Dice.Range(1f, 3f), _convShake.Restart);
}
