using ChalkDays.AnswerGameSystem;
using ChalkDays.HangupGame;

namespace ChalkDays;

/// <summary>The table of the quiz's positions: how hard each question is, and what it pays.</summary>
public sealed class AnswerConfigs
{
    public List<AnswerConfig> answerConfigs = [];
}

public sealed class AnswerConfig : IJsonHooks
{
    public int Order;
    public string Special = "";

    /// <summary>"n" or "min-max".</summary>
    public string Difficulty = "";
    public int BonusType;
    public string BonusValue = "";
    public string BasicBonusValue = "";

    public int Difficulty_Min { get; private set; }

    public int Difficulty_Max { get; private set; }

    public bool IsSpecial => !string.IsNullOrEmpty(Special);

    /// <summary>At the score item's next price and the present size of the class.</summary>
    public string GetBonusValue() => GetBonusValue(
        ClassroomAbilityCtrl.Instance.GetItemLvUpConsume(ClassroomAbilityCtrl.ScoreItem),
        LocalDataCtrl.Instance._PlayerData.studentTotal.Count);

    /// <summary>In a formula, "A" is <paramref name="price"/> and "B" is <paramref name="students"/>.</summary>
    public string GetBonusValue(string price, int students)
    {
        var formula = new RPN();
        return BonusType == (int)AnswerBonusType.LearnPoint
            && formula.Parse(BonusValue.Replace("A", price).Replace("B", students.ToText()))
            ? RPN.ToText(formula.Evaluate())
            : BonusValue;
    }

    public void OnAfterDeserialize()
    {
        switch (Array.ConvertAll(Difficulty.Split('-'), part => part.ToInt(0)))
        {
            case [int only]:
                Difficulty_Min = Difficulty_Max = only;
                break;
            case [int min, int max]:
                Difficulty_Min = Math.Max(min, 0);
                Difficulty_Max = Math.Max(min, max);
                break;
            default:
                Logger.Error("Config error at " + Difficulty);
                break;
        }
    }
}
