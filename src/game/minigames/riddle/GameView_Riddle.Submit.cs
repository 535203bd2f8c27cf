/*
 * Carries a submission from the marker to its result. Expose checks it and starts one of two
 * flashes, whose timer calls AnswerRight or AnswerError to open a pop-up. Flash clears canExpose,
 * which blocks further submissions and marking until closing the pop-up leads to NextPlot or
 * ReStarCurPlot. A right answer on the last step opens the final pop-up instead.
 */
namespace ChalkDays.GameView;

// From a submission through its flash and its pop-up to the next try or the next step.
public sealed partial class GameView_Riddle
{
    /// <summary>
    /// The names identify the pending timers, so CancelFlashes can drop them without holding a
    /// reference.
    /// </summary>
    private const string RightTimer = "RiddleFlash_Right";
    private const string ErrorTimer = "RiddleFlash_Error";

    public Animator _AnswerRight = null!;
    public Animator _AnswerError = null!;
    public float flashDuration = 1.5f;

    /// <summary>Submits the marker. The player must be able to pay for a miss, and the area's rotation plays no part.</summary>
    public void Expose()
    {
        if (!canExpose)
        {
            return;
        }

        if (!IsMarked)
        {
            UIRoot.Instance.ShowMessageCenter("請先在上方的圖片中點一下正確的線索");
            return;
        }

        // Hiding only deactivates the marker; Overlaps and Flash still use its place below. After
        // a refusal for lack of strength the player has to mark again.
        HideMark();
        if (!RiddleCtrl.Instance.CanPayForExpose())
        {
            Pop_AwardByAds_HP.OpenForLack("體力不足，無法提交", "提交線索");
        }
        else if (currentTriggerTarget is { } area && clickMarker.Overlaps(area))
        {
            Flash(_AnswerRight, RightTimer, AnswerRight);
        }
        else
        {
            // Charged at once and not after the flash, so leaving during the flash does not save
            // the cost. A step without an area also ends up here.
            PlayerDataCtrl.Instance.ReleaseHP(RiddleCtrl.Instance.GetExposeHp(), true);
            Flash(_AnswerError, ErrorTimer, AnswerError);
        }
    }

    private static void EndFlash(Animator flash, SoundName sound)
    {
        SoundManager.Instance.PlayEffect(sound);
        flash.Node.Active = false;
    }

    private void Flash(Animator flash, string timer, TimerManager.TimerManagerHandler then)
    {
        canExpose = false;
        flash.Node.CanvasPosition = clickMarker.CanvasPosition;
        flash.Node.Active = true;
        flash.Play("Flash");
        TimerManager.Instance.AddTimer(timer, flashDuration, then);
    }

    /// <summary>A result must not pop up over another screen.</summary>
    private void CancelFlashes()
    {
        TimerManager.Instance.Destroy(RightTimer);
        TimerManager.Instance.Destroy(ErrorTimer);
        _AnswerRight.Node.Active = _AnswerError.Node.Active = false;
    }

    private void AnswerRight()
    {
        // Steps count from 0: with a LevelCount of 3, steps 0 and 1 lead to the next step and step
        // 2 completes the riddle.
        if (!_curData.IsWholeData)
        {
            Logger.Warning("当前关卡 非完整数据");
            CancelFlashes();
        }
        else if (_curData.Step == _curData.LevelCount - 1)
        {
            AllRight();
        }
        else
        {
            PopWindowManager.Instance.OpenWindow<Pop_Riddle_Suc>(PopWindowName.Pop_Riddle_Suc, pop =>
            {
                EndFlash(_AnswerRight, SoundName.right);
                pop.onCloseDoOnce.Add(NextPlot);
                // Read before NextPlot sends its event, so Step still means the step just solved.
                pop.popSucText.Text = _curData.GetTextSafe(_curData.Step).TureTextID.ToText().ToLanguage();
                if (currentTriggerTarget is { } found)
                {
                    pop.KeepInSight(found.CanvasRect);
                }
            });
        }
    }

    private void AllRight() =>
        PopWindowManager.Instance.OpenWindow<Pop_Riddle_AllRight>(
            PopWindowName.Pop_Riddle_AllRight, _ => EndFlash(_AnswerRight, SoundName.right));

    private void NextPlot()
    {
        // Sent first, so that a listener that advances Step has done so before it is read below.
        // Nothing in this class changes Step.
        EventCentre.Broadcast(GameEventType.OnRiddleStepComplete_NoArgs);
        SetRiddleGamePlot(_curData.Step);
    }

    private void AnswerError()
    {
        // Counts misses in a row on one step; SetRiddleGamePlot sets it back to 0.
        RiddleCtrl.Instance._RiddleExposeFail_ContinuesTimes++;
        PopWindowManager.Instance.OpenWindow<Pop_Riddle_Fail>(PopWindowName.Pop_Riddle_Fail, pop =>
        {
            EndFlash(_AnswerError, SoundName.error);
            pop.onCloseDoOnce.Add(ReStarCurPlot);
        });
        EventCentre.Broadcast(GameEventType.OnRiddleStepFail_NoArgs);
    }

    /// <summary>
    /// Only reopens the step. Going through SetRiddleGamePlot would reset the count of misses and
    /// type the story again.
    /// </summary>
    private void ReStarCurPlot() => canExpose = true;
}
