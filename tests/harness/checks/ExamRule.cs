namespace ChalkDays.Harness;

/// <summary>The exam rows rise to the top score, seat the whole class, and end with everybody in the top band.</summary>
public sealed class ExamRule : IContentRule
{
    private const string Table = "gamedatas/ScoreSimulateConfigs.json";

    public void Check(ContentCheck check)
    {
        var rows = LocalConfigsCtrl.Instance._ScoreSimulateConfigs.scoreSimulateConfigs;
        foreach (var row in rows)
        {
            check.That(
                Math.Abs(row.scoreArray.Sum() - 1) <= ScoreSimulate.ShareTolerance,
                $"{Table} {row.ID}",
                "the shares do not sum to 1");
        }

        check.That(
            rows.Zip(rows.Skip(1)).All(pair => pair.First.ScoreGreater < pair.Second.ScoreGreater),
            Table,
            "the rows do not rise");
        check.That(rows is [.., { ScoreGreater: >= 750, ScoreLevel8: 1 }], Table, "the last row is not the whole class at 750");
    }
}
