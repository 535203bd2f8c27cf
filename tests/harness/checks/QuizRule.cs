/*
 * Tests the question database first as a whole, then question by question against a real card, and
 * last against the rows that set each position of a game. One card is instantiated under the
 * current scene and reused to measure the texts, then destroyed before the positions are checked.
 * The number of positions comes from the character table, so raising that character's bonus also
 * raises the number of rows and questions required.
 */
using ChalkDays.AnswerGameSystem;

namespace ChalkDays.Harness;

/// <summary>
/// The longest game finds a row for each position and never repeats a question, and every question fits its card.
/// </summary>
public sealed class QuizRule : IContentRule
{
    private const int LeastQuestions = 150;

    private static LocalConfigsCtrl Tables => LocalConfigsCtrl.Instance;

    public void Check(ContentCheck check)
    {
        var questions = Tables._AnswerDataBase.GetAnswerDataBaseList();
        check.That(questions.Count >= LeastQuestions, "AnswerDatabase", $"has fewer than {LeastQuestions} questions");
        check.That(questions.DistinctBy(row => row.ID).Count() == questions.Count, "AnswerDatabase", "repeats an ID");
        // Compares the displayed words rather than the text IDs, so two IDs that lead to the same
        // sentence count as a repeat.
        check.That(
            questions.DistinctBy(row => row.Question.ToLanguage()).Count() == questions.Count,
            "AnswerDatabase",
            "repeats a question");

        var card = check.Content.FindTemplate("quiz/QuizCard")!.Instantiate(Scene.Current.Root).Require<AnswerQuestionPage>();
        questions.ForEach(question => CheckQuestion(check, question, card));
        card.Node.DestroyNow();

        // A game draws one question more than it shows.
        var levels = Tables._CharacterConfigs.CharacterDic[AnswerGameCtrl.MoreQuestionsCharacter.ToText()].LevelData;
        // The cast drops any fraction of the bonus. With 10 base questions and a largest bonus of
        // 5, positions would be 16.
        int positions = AnswerGameCtrl.BaseQuestions + levels.Max(level => (int)level.Bonus.ToFloat()) + 1;
        for (int order = 1; order <= positions; order++)
        {
            CheckPosition(check, order, positions);
        }
    }

    private static void CheckQuestion(ContentCheck check, AnswerData question, AnswerQuestionPage card)
    {
        string where = $"AnswerDatabase {question.ID}";
        check.That(question.Right_1.ToLanguage() != question.Error_1.ToLanguage(), where, "has the same answer twice");
        // Right and wrong answers are both measured in the card's one _Answer label, so they share
        // the same limit.
        foreach (var (id, label) in new[] { (question.Question, card._Question), (question.Right_1, card._Answer), (question.Error_1, card._Answer) })
        {
            check.Text(where, id);
            label.Text = id.ToLanguage();
            check.That(!label.Overflows, where, $"{id} does not fit the card");
        }
    }

    private static void CheckPosition(ContentCheck check, int order, int positions)
    {
        string where = $"AnswerConfigs {order}";
        // Without a row nothing below can be tested, so the position is reported once and left.
        if (AnswerGameCtrl.Instance.GetAnswerConfig(order) is not { } row)
        {
            check.That(false, where, "is missing");
            return;
        }

        check.That(row.BasicBonusValue.ToInt() > 0, where, "pays no whole stars");
        // Fails in both directions: a special row without a bonus type, and a bonus type on a row
        // that is not special.
        check.That(row.IsSpecial == (row.BonusType != 0), where, "must be special exactly when it has an extra");
        check.Try(
            where,
            () => check.That(!row.IsSpecial || row.GetBonusValue().ToFloat() > 0, where, "has an extra that is no amount"));
        // Difficulty_Max is exclusive unless it equals the minimum: 2 to 5 tests 2, 3 and 4, while
        // 3 to 3 still tests 3.
        foreach (int difficulty in Enumerable.Range(row.Difficulty_Min, Math.Max(1, row.Difficulty_Max - row.Difficulty_Min)))
        {
            // Each difficulty must be able to fill the entire game alone, since every position
            // might draw from the same one. A difficulty with no list gives null, which fails the
            // comparison.
            check.That(
                Tables._AnswerDataBase.Datas.GetValueOrDefault(difficulty)?.Count >= positions,
                where,
                $"difficulty {difficulty} has too few questions");
        }
    }
}
