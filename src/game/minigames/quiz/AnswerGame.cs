/*
 * Steps through one run of quiz questions and logs it. StartGame clears the history and calls
 * Next, which completes the entry of the position being left, draws the following question and
 * opens its entry. Entries sit in AnswerGameCtrl.Statistics under Order, so OnAnswerError and
 * OnContinueByAD must be called before Next moves on. Next does not check AnswerTimesLimit; ending
 * the run is up to the caller.
 */
namespace ChalkDays.AnswerGameSystem;

/// <summary>One game's run of questions, each with an answer for the player to judge.</summary>
public interface IAnswerGame
{
    /// <summary>The number of questions.</summary>
    int AnswerTimesLimit { get; set; }

    bool AnswerIsRight { get; }

    /// <summary>The text ID of the proposed answer.</summary>
    string ShownAnswerForJudgeID { get; }

    /// <summary>The current position, from 1.</summary>
    int GetOrder();

    AnswerData? GetQuestion();

    void StartGame();

    void ExitGame();

    void Next();

    void OnAnswerError();

    void OnContinueByAD();
}

/// <summary>Draws the questions from the table, and keeps the statistics as it goes.</summary>
public sealed class AnswerGame : IAnswerGame
{
    private readonly List<AnswerData> _History = [];
    private int Order;
    private AnswerData? _ShownQuestion;
    private bool _CurrentIsRight;
    private string _ShownAnswerID = "";

    /// <summary>
    /// Read once, when the game object is made; a bonus gained afterwards does not lengthen this
    /// run.
    /// </summary>
    public int AnswerTimesLimit { get; set; } = AnswerGameCtrl.Instance.GetQuestionLimit();

    public bool AnswerIsRight => _CurrentIsRight;

    public string ShownAnswerForJudgeID => _ShownAnswerID;

    private AnswerStatistics? Statistics => AnswerGameCtrl.Instance.Statistics.GetValueOrDefault(Order);

    public int GetOrder() => Order;

    public AnswerData? GetQuestion() => _ShownQuestion;

    public void StartGame()
    {
        Order = 0;
        _ShownQuestion = null;
        _History.Clear();
        Next();
    }

    public void ExitGame()
    {
    }

    public void Next()
    {
        // Must come before Order rises, as Statistics looks up the current Order. On the first
        // call Order is 0, which has no entry, and nothing is written.
        Statistics?.IsComplete = true;
        if (_ShownQuestion is not null)
        {
            _History.Add(_ShownQuestion);
        }

        Order++;
        _ShownQuestion = AnswerGameCtrl.Instance.GetAnswerData(Order, _History);
        // Without a question the position has still advanced, but no entry is made and GetQuestion
        // returns null.
        if (_ShownQuestion is not null)
        {
            CreateRandAnswer(_ShownQuestion);
            AnswerGameCtrl.Instance.Statistics[Order] = new()
            {
                Order = Order,
                QuestionID = _ShownQuestion.ID,
                ShownAnswerID = _ShownAnswerID,
            };
        }
    }

    public void OnAnswerError() => Statistics?.AnswerChooseRight = false;

    public void OnContinueByAD() => Statistics?.WatchAdTimes += 1;

    private void CreateRandAnswer(AnswerData question)
    {
        _CurrentIsRight = Dice.Range(0, 2) == 0;
        _ShownAnswerID = _CurrentIsRight ? question.Right_1 : question.Error_1;
    }
}
