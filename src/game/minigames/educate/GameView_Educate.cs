/*
 * Runs a short race on one scale from 0 to 1: the student advances with time, the teacher with
 * taps, less a loss over time. Open starts the Ready routine, which resets the state, counts down
 * and only then sets IsChasing, without which OnUpdate and Chase do nothing. OnUpdate moves both
 * and ends the race in Fail or Suc; both go through OnFinishGame, which after a delay shows the
 * result on the riddle view and closes this one.
 */
using System.Collections;

namespace ChalkDays.GameView;

/// <summary>
/// The chase after a cleared riddle: each tap pushes the teacher on, who must reach the student before the door.
/// </summary>
public sealed class GameView_Educate : GameViewBase
{
    private const float HeadStart = 0.3f;
    private const float RunSeconds = 5;
    private const float StridePerTap = 0.05f;
    private const float MomentumPerTap = 0.2f;
    private const float ResultDelay = 1;

    public UIButton btnChase = null!;

    /// <summary>Where the count-down flashes: on the empty floor, not over the figures or the cat behind them.</summary>
    public Node _CountSpot = null!;
    public UISlider student = null!;

    /// <summary>0 running, 1 caught.</summary>
    public DisplayChildSwitchTool studentShowStyle = null!;
    public UIFrame studentSheet = null!;
    public UISlider teacher = null!;
    public DisplayChildSwitchTool teacherShowStyle = null!;
    public UIFrame teacherSheet = null!;

    /// <summary>The seconds of a frame of the teacher's run, at full speed and at rest.</summary>
    public float fastFrame = 0.03f;
    public float slowFrame = 0.1f;

    private float _TeacherProgress;
    /// <summary>
    /// Rises by 0.2 a tap and falls by 1 a second, so five taps a second hold it level. It drives
    /// only the teacher's animation, not his progress.
    /// </summary>
    private float animFrameSpeed;
    private float _studentMoveTimer;
    private Routine? _Ready;

    public bool IsChasing { get; private set; }

    private static GameConfig Config => GameDataManager.Instance._GameConfig;

    /// <summary>
    /// Goes from 0.3 to 1 in 5 seconds: after 2.5 seconds it is 0.3 + 0.7 * 0.5 = 0.65.
    /// </summary>
    private float _StudentProgress => HeadStart + ((1 - HeadStart) * (_studentMoveTimer / RunSeconds));

    public override void Init(GameViewName name)
    {
        base.Init(name);
        btnChase.onClick.Add(Chase);
    }

    public override void Open()
    {
        base.Open();
        // A view opened again during the count-down would otherwise run two of them.
        _Ready?.Stop();
        _Ready = StartRoutine(Ready());
    }

    public void Chase()
    {
        if (IsChasing)
        {
            _TeacherProgress += StridePerTap;
            animFrameSpeed += MomentumPerTap;
        }
    }

    protected override void OnUpdate()
    {
        if (!IsChasing)
        {
            return;
        }

        _studentMoveTimer += Time.Delta;
        animFrameSpeed = Math.Max(animFrameSpeed - Time.Delta, 0);
        // A smaller perTime runs faster: with the default frame times a speed of 0.5 gives 0.065
        // seconds, and from 1 upwards it stays at 0.03.
        teacherSheet.perTime = float.Lerp(slowFrame, fastFrame, Math.Min(animFrameSpeed, 1));
        _TeacherProgress -= Config.TeacherChaseReleaseSpeed * Time.Delta;
        UpdateProgressBar();
        // Checked first, so a student who reaches the door in the very frame in which the teacher
        // draws level has escaped.
        if (_StudentProgress >= 1)
        {
            Fail();
        }
        else if (_TeacherProgress >= _StudentProgress)
        {
            Suc();
        }
    }

    private IEnumerator Ready()
    {
        SoundManager.Instance.StopBGM();
        ResetPararms();
        UpdateProgressBar();
        ResetPose();
        SetPausePose(true);
        // A count of 3 shows 3, 2, 1 and "Start!" for a second each, so the chase begins after 4
        // seconds.
        for (int left = Config.ChaseCountDown; left >= 0; left--)
        {
            SoundManager.Instance.PlayEffect(left > 0 ? SoundName.countdown_second : SoundName.countdown_start);
            UIRoot.Instance.ShowCenterFocusTxt(left > 0 ? left.ToText() : "Start!", _CountSpot.CanvasPosition);
            yield return Wait.Seconds(1);
        }

        SetPausePose(false);
        OnStartGame();
    }

    private void ResetPararms() => (IsChasing, _studentMoveTimer, _TeacherProgress, animFrameSpeed) = (false, 0, 0, 0);

    private void OnStartGame()
    {
        IsChasing = true;
        SoundManager.Instance.PlayBGM(SoundName.bgm_educate);
    }

    private void ResetPose()
    {
        ShowPose(0);
        // The run-off from an earlier Fail may still be going, and would carry the student away
        // from the start again.
        studentShowStyle.Node.KillTweens();
        studentShowStyle.Node.Position = Vector2.Zero;
    }

    private void ShowPose(int pose)
    {
        studentShowStyle.Display(pose);
        teacherShowStyle.Display(pose);
    }

    private void SetPausePose(bool paused) => studentSheet.pause = teacherSheet.pause = paused;

    private void UpdateProgressBar()
    {
        student.SetValue(_StudentProgress);
        teacher.SetValue(_TeacherProgress);
    }

    private void Fail()
    {
        studentShowStyle.Node.TweenPosition(new(500, 0), ResultDelay);
        OnFinishGame("EducateResult_Fail", () => GameView_Riddle.Current?.PopEducateFail());
    }

    private void Suc()
    {
        ShowPose(1);
        OnFinishGame("EducateResult_Suc", () => GameView_Riddle.Current?.PopEducateSuc());
        SoundManager.Instance.PlayEffect(SoundName.educate_suc);
        SoundManager.Instance.PlayEffect(SoundName.educate);
    }

    private void OnFinishGame(string timer, Action showResult)
    {
        // From here OnUpdate and Chase do nothing, so the result is decided once and taps during
        // the delay do not count.
        IsChasing = false;
        SoundManager.Instance.StopBGM();
        TimerManager.Instance.AddTimer(timer, ResultDelay, () =>
        {
            showResult();
            Close();
        });
    }
}
