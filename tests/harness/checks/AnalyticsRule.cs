namespace ChalkDays.Harness;

/// <summary>
/// Analytics looks its arguments up as texts, so no text may have the ID of a count, a level, an item or a teacher.
/// </summary>
public sealed class AnalyticsRule : IContentRule
{
    private const int HighestNumber = 4999;

    public void Check(ContentCheck check)
    {
        foreach (string number in Enumerable.Range(0, HighestNumber + 1).Select(value => value.ToText()))
        {
            check.That(
                number.ToLanguage() == number,
                "gamedatas",
                $"the text ID {number} would replace that number in analytics events");
        }
    }
}
