/*
 * Reports the quiz, the month and final test choices and the entry to the excavation game. The
 * other listeners send a single event from what they are given, but OnGetAnswerBonus reads the
 * quiz's Statistics from AnswerGameCtrl and can send several. Those must therefore still hold the
 * finished round when the bonus event comes.
 */
using ChalkDays.AnswerGameSystem;

namespace ChalkDays;

public sealed partial class GameStatistics
{
    private static void ListenToMiniGames()
    {
        Listen<AnswerStartPlayArgs>(GameEventType.AnswerStartPlay, quiz =>
            Send("GA.1014.EventID", "GA.1014.EventKey.1001", quiz.TodayPlayTimes.ToText()));
        Listen(GameEventType.OnGetAnswerBonus_NoArgs, OnGetAnswerBonus);
        Listen<AD_MonthTestArgs>(GameEventType.AD_MonthTest, choice =>
            Send(
                "GA.1008.EventID",
                "GA.1008.EventKey",
                choice.isAdBonus ? "GA.1008.EventValue.1001.A" : "GA.1008.EventValue.1001.B"));
        Listen<AD_FinalTestArgs>(GameEventType.AD_FinalTest, choice =>
            Send(
                "GA.1009.EventID",
                "GA.1009.EventKey",
                choice.isAdBonus ? "GA.1009.EventValue.1001.A" : "GA.1009.EventValue.1001.B"));
        Listen<OnEnterExcavateGameArgs>(GameEventType.OnEnterExcavateGame, _ =>
            Send("GA_1026_EventID", "GA_1026_EventKey", "GA_1026_EventValue_1001"));
    }

    private static void OnGetAnswerBonus()
    {
        var questions = AnswerGameCtrl.Instance.Statistics.Values;
        // Everything not marked AnswerChooseRight counts as missed, whether IsComplete is set or
        // not.
        foreach (var missed in questions.Where(question => !question.AnswerChooseRight))
        {
            Send("GA.1012.EventID", "GA.1012.EventKey.1001", "GA.1012.EventValue.1001", missed.QuestionID, missed.ShownAnswerID);
            // One event, however often adverts were watched for the question.
            if (missed.WatchAdTimes > 0)
            {
                Send("GA.1012.EventID", "GA.1012.EventKey.1002", missed.Order.ToText());
            }
        }

        // Sent once after the loop, even when the count is 0. With two missed questions, one of
        // them with an advert, the bonus sends 2 + 1 + 1 = 4 events.
        Send("GA.1013.EventID", "GA.1013.EventKey.1001", questions.Count(question => question.IsComplete).ToText());
    }
}
