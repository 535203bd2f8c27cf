/*
 * Runs one game as a coroutine, started by Open. For each position, Play turns up a card with
 * ShowQuestion and sleeps until a swipe, a button or the clock has set _CurrentPlayerChoose or
 * _TimeOutFlag. A mistake leads through ShowMistake to the offer, and declining it breaks the
 * loop. Collect and then Next finish each position that is passed, and ShowResult follows however
 * the loop ends.
 */
using System.Collections;
using ChalkDays.Emoji;

namespace ChalkDays.AnswerGameSystem;

// The course of one game, from the help box to the result.
public sealed partial class GameView_Answer
{
    private const float SpecialBonusSeconds = 1.5f;

    private int Order => _AnswerGameSimulator.GetOrder();

    private int LastOrder => _AnswerGameSimulator.AnswerTimesLimit;

    /// <summary>
    /// The judgement that fits the answer on the card. It is never None, so running out of time
    /// without a choice counts as a mistake.
    /// </summary>
    private Judgement CorrectJudgement => _AnswerGameSimulator.AnswerIsRight ? Judgement.Right : Judgement.Wrong;

    private IEnumerator Play()
    {
        UIRoot.Instance.ShowMessageCenter($"[{EmojiID.AnswerTimes}] -1");
        _HelpBox.Show();
        yield return Wait.While(() => _HelpBox._IsOpen);

        Quiz.State.RecordPlay();
        GameState = AnswerGameState.Start;
        while (Order <= LastOrder && ShowQuestion() is { } row)
        {
            yield return Wait.Until(() => _CurrentPlayerChoose != Judgement.None || _TimeOutFlag);
            SetPause(true);
            // Only the choice is compared, not the time-out flag, so a correct swipe in the frame
            // in which time runs out still counts.
            if (_CurrentPlayerChoose != CorrectJudgement)
            {
                bool continued = false;
                yield return ShowMistake();
                // The pop-up runs the callback before it closes, so continued is already set when
                // this wait ends.
                yield return OfferToContinue(() => continued = true);
                if (!continued)
                {
                    break;
                }

                _AnswerGameSimulator.OnContinueByAD();
            }

            // Also reached after an accepted offer, so a misjudged question then pays like a
            // correct one. Collect reads the answer and order of the current position, so Next has
            // to come after it.
            yield return Collect(row);
            _AnswerGameSimulator.Next();
        }

        ShowResult();
    }

    /// <summary>
    /// Turns up the next card and starts the clock. Returns the position's row, or null when it has no question.
    /// </summary>
    private AnswerConfig? ShowQuestion()
    {
        // Null stops the loop in Play while Order is still within the limit, so the result then
        // opens without the winning sound.
        if (_AnswerGameSimulator.GetQuestion() is not { } question || Quiz.GetAnswerConfig(Order) is not { } row)
        {
            Logger.Error("Could not find question exception");
            return null;
        }

        _CurrentPlayerChoose = Judgement.None;
        _TimeOutFlag = false;
        // A card turned up at picture 500 gets 501 here, so its clock, and presses on it, count
        // only from picture 501.
        _cardPicture = Time.Pictures + 1;
        _CurrentPageInstance = _PageInstances.Pop();
        _CurrentPageInstance.SetConfig(row, question);
        _CurrentPageInstance._Answer.Text = _AnswerGameSimulator.ShownAnswerForJudgeID.ToLanguage();
        if (row.IsSpecial)
        {
            UIRoot.Instance.ShowMessageCenter("Answer.1002");
        }

        ResetStage();
        SetPause(false);
        return row;
    }

    private IEnumerator ShowMistake()
    {
        _AnswerGameSimulator.OnAnswerError();
        _CurrentPageInstance.Lean(0);
        _Cast.Play("Groan");
        SoundManager.Instance.PlayEffect(SoundName.error);
        if (_CurrentPlayerChoose != Judgement.None)
        {
            var chosen = _CurrentPlayerChoose == Judgement.Right ? _JudgeRight : _JudgeError;
            yield return chosen.Node.PunchScale(new(0.1f), 0.5f);
        }
    }

    private Wait OfferToContinue(Action onContinue)
    {
        var offer = PopWindowManager.Instance.OpenWindow<Pop_AnswerContinue>(PopWindowName.Pop_AnswerContinue);
        offer._Text.Text = "Answer.1004".ToLanguage().Fill(Quiz.CountToNextSpecial(Order, LastOrder));
        offer.onContinue = onContinue;
        return offer.UntilClosed();
    }

    private IEnumerator Collect(AnswerConfig row)
    {
        _Cast.Play("Cheer");
        SoundManager.Instance.PlayEffect(SoundName.right);
        // The card leaves on the side of the correct judgement, which after a continued mistake
        // need not be the player's side.
        yield return _CurrentPageInstance.FlyOut(toRight: _AnswerGameSimulator.AnswerIsRight);

        var bonus = AnswerBonus.Of(row);
        _AnswerBonus.Add(bonus);
        if (row.IsSpecial)
        {
            yield return ShowSpecialBonus(bonus);
        }

        // Adds up the basic values, the entry bonus included, and leaves out the extras of special
        // questions: 10 on entry and two questions at 5 show as +20.
        _Topic.PlayAnim(_AnswerBonus.Sum(each => each._BasicBonusValue.ToInt()).ToText());
    }

    private IEnumerator ShowSpecialBonus(AnswerBonus bonus)
    {
        _EffectGetBonus.Node.Active = true;
        _EffectBonusImageSwitch.Display((int)bonus._Type);
        _EffectGetBonus_Text.Text = bonus.Text;
        _EffectGetBonus.Play("Start");
        yield return Wait.Seconds(SpecialBonusSeconds);

        _EffectGetBonus.Node.Active = false;
        if (Order != LastOrder)
        {
            UIRoot.Instance.ShowMessageCenter("Answer.1003");
        }
    }

    private void ShowResult()
    {
        GameState = AnswerGameState.GameOver;
        SetPause(true);
        // Order passes the limit only when Next has run for the last position, so a declined offer
        // or a missing question stays silent.
        if (Order > LastOrder)
        {
            SoundManager.Instance.PlayEffect(SoundName.win_01);
        }

        var result = PopWindowManager.Instance.OpenWindow<Pop_AnswerBonus>(PopWindowName.Pop_AnswerBonus);
        result.MakeResultByScore(_AnswerBonus);
        result.onCloseDoOnce.Add(() =>
        {
            Logger.Info("Game Over");
            Close();
            GameViewManager.Instance.OpenWindow<GameViewBase>(GameViewName.GameView_HangUp);
        });
    }
}
