namespace ChalkDays;

/// <summary>The table of quiz questions.</summary>
public sealed class AnswerDatabase : IJsonHooks
{
    public List<AnswerData> answerDatabase = [];

    /// <summary>The questions of each difficulty, in table order.</summary>
    public OrderedDictionary<int, List<AnswerData>> Datas { get; private set; } = [];

    public List<AnswerData> GetAnswerDataBaseList() => answerDatabase;

    public void OnAfterDeserialize()
    {
        Datas = [];
        answerDatabase.ForEach(question => Datas.GetOrMake(question.Difficulty, _ => []).Add(question));
    }
}

/// <summary>A question with its right and its wrong answer, all three as text IDs.</summary>
public sealed class AnswerData
{
    public string ID = "";
    public int Difficulty;
    public string Question = "";
    public string Right_1 = "";
    public string Error_1 = "";
}
