/*
 * Evaluates the item formulas at each level up to a top level worked out from the title table, and
 * checks that prices, values and the class score stay in range. It then checks the dialogue lines,
 * the students' skins and the height of the book pile. The formulas go through one RPN calculator
 * held by the rule, and a formula that throws becomes a fault of its item alone.
 */
using ChalkDays.HangupGame;
using ChalkDays.StudentDialoguePop;

namespace ChalkDays.Harness;

/// <summary>The items make sense at every level that can be reached, and the students have a skin and something to say.</summary>
public sealed class ClassroomRule : IContentRule
{
    private const string Lines = "gamedatas/DialoguePopConfigs.json";
    /// <summary>
    /// Shared by the item check and the line check, so the lines cover the range that the score
    /// item may reach.
    /// </summary>
    private const int TopScore = 750;

    /// <summary>The bonus of a round level leads past the last title's cap.</summary>
    private const int LevelsPastCap = 3;

    private readonly RPN _formulas = new();

    private static LocalConfigsCtrl Tables => LocalConfigsCtrl.Instance;

    public void Check(ContentCheck check)
    {
        // The highest item cap of any title, plus the overshoot: a cap of 100 means checking
        // levels 1 to 103.
        int topLevel = Tables._TeacherProfessionalConfigs.teacherProfConfigs.Max(title => title.PLimitItemLevel.ToInt()) + LevelsPastCap;
        foreach (var item in Tables._HangupItemConfigs.hangupItemConfigs)
        {
            string where = $"gamedatas/HangupItemConfigs.json {item.ID}";
            check.Text(where, item.MultLanguageNameID);
            check.Text(where, item.MultLanguageDescribeID);
            check.Picture(where, $"TeacherItem_{item.ID}");
            check.Try(where, () => CheckLevels(check, where, item, topLevel));
        }

        CheckLines(check);
        foreach (string id in Tables._CharacterConfigs.CharacterDic.Keys)
        {
            check.Template($"gamedatas/CharacterConfigs.json {id}", $"Skin_{id}");
        }

        // Only Skin_Boy is built to count the pile.
        int books = check.Content.FindTemplate("Skin_Boy")!.Instantiate().Require<StudentNodeRender>()._BooksParent.Children.Count;
        check.That(
            books == Tables._GameConfig.MaxBookNumber,
            "prefabs/classroom/skins/Skin.xml",
            "the pile is not MaxBookNumber books high");
    }

    private static void CheckLines(ContentCheck check)
    {
        var rows = Tables._DialoguePopConfigs._List;
        rows.ForEach(row => check.Text($"{Lines} {row.ID}", row.LanguageID));
        check.That(
            Enum.GetValues<ConditionTypes>().All(type => rows.Exists(row => row._ConditionType == type)),
            Lines,
            "a kind has no line");

        // Scores have fractions, so one row must span each step from a whole score to the next.
        bool Spans(int score) => rows.Exists(row =>
            row._ConditionType == ConditionTypes.Normal
                && row.ConditionValue1.ToInt() <= score
                && score < row.ConditionValue2.ToInt());
        // The start is included and the end is not. Rows 1 to 10 and 10 to 20 cover 10, while 1 to
        // 10 and 11 to 20 fail at 10, where a score of 10.5 would have no line.
        check.That(Enumerable.Range(1, TopScore - 1).All(Spans), Lines, "some scores have no line");
    }

    private void CheckLevels(ContentCheck check, string where, HangupItemConfig item, int topLevel)
    {
        for (int level = 1; level <= topLevel; level++)
        {
            double value = At(item.BonusValue, level);
            // At the top level this also reads the price one level above it, so the formula must
            // hold there too.
            double growth = At(item.LvUpConsume, level + 1) / At(item.LvUpConsume, level);
            // The bounds are a little wider than the message says, to let rounding through: 100 to
            // 107 gives 1.07 and passes. A price of 0 gives infinity or NaN and fails.
            check.That(growth is > 1.0699 and < 1.1501, where, "the price does not grow by 1.07 to 1.15 a level");
            check.That(value > 0 && At(item.BonusValue2, level) >= 0, where, "a value is not above 0 at some level");
            // The range binds the score item alone; other items pass whatever their value.
            check.That(
                item.ID != ClassroomAbilityCtrl.ScoreItem || value is >= 1 and <= TopScore, where, "the score leaves 1 to 750");
        }

        if (item.ID == ClassroomAbilityCtrl.ScoreItem)
        {
            int best = (int)At(item.BonusValue, topLevel);
            // Takes the first row that reaches the truncated score, so 749.6 looks for 749. If no
            // row reaches it, Find gives null and the pattern below fails.
            var exam = Tables._ScoreSimulateConfigs.scoreSimulateConfigs.Find(row => row.ScoreGreater >= best);
            check.That(exam is { ScoreLevel8: 1 }, where, "the score never puts the whole class in the top band");
        }
    }

    /// <summary>
    /// The level is filled into the formula before it is calculated, and the result is parsed with
    /// a point as decimal sign on every machine.
    /// </summary>
    private double At(string formula, int level) =>
        double.Parse(_formulas.Calculate(formula.Fill(level)), System.Globalization.CultureInfo.InvariantCulture);
}
