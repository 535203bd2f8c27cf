/*
 * Lists the quiz's screens as shots, each a name with an action that leads a new game to the
 * screen. Most go through Play, which unlocks the quiz, begins it and swipes cards correctly, and
 * then wait until the wanted moment is on view. Nothing is played while the list is built; the
 * actions run when Shot.Take calls them.
 */
using ChalkDays.AnswerGameSystem;

namespace ChalkDays.Harness;

public sealed class QuizShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new(nameof(GameView_Answer), game => Play(game, cards: 1).Wait(3)),
        new($"{nameof(GameView_Answer)}.help", game => game.Start().WithQuizUnlocked().ClickQuizButton().Wait(2.9)),
        new($"{nameof(GameView_Answer)}.special", game => Play(game, cards: 2).Wait(1)),
        new($"{nameof(GameView_Answer)}.prize", game =>
        {
            var view = Play(game, cards: 5).WaitFor<GameView_Answer>();
            game.Wait(2);
            // The button is chosen by the question's own answer, so the card after the five swiped
            // ones is also judged correctly.
            game.Click(view._AnswerGameSimulator.AnswerIsRight ? view._JudgeRight : view._JudgeError);
            game.Wait(1);
        }),
        new(nameof(Pop_AnswerContinue), game => Play(game, cards: 1).SwipeQuiz(correctly: false).Wait(2)),
        new(nameof(Pop_AnswerBonus), game => Play(game, AnswerGameCtrl.BaseQuestions).Wait(2.2)),
        new(nameof(AnswerItem), game => game.Start().WithQuizUnlocked()),
        new($"{nameof(AnswerItem)}.locked", game => game.Start().EnterClassroom()),
        new($"{nameof(AnswerItem)}.cooling", game =>
        {
            game.Click(Play(game, AnswerGameCtrl.BaseQuestions).WaitFor<Pop_AnswerBonus>()._DoubleButton);
            game.Wait(1);
        }),
        Shot.OfPopUp<Pop_AnswerFuncUnlockHint>(),
        Shot.OfPopUp<Pop_AnswerUnlock>(),
        Shot.OfPopUp<Pop_AnswerSupplementByStudent>(),
        Shot.OfPopUp<Pop_AnswerSupplement>(),
    ];

    private static Game Play(Game game, int cards)
    {
        // BeginQuiz must come first, because SwipeQuiz plays on the view that the controller then
        // holds.
        game.Start().WithQuizUnlocked().BeginQuiz();
        return game.SwipeQuiz(cards);
    }
}
