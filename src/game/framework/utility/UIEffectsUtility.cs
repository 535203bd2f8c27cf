namespace ChalkDays.Utility;

public static class UIEffectsUtility
{
    /// <summary>Counts the label from one whole number to another in a second. A text that is no number counts as 0.</summary>
    public static void ScrollNumber(Label text, string? from, string? to)
    {
        // The tween runs on a float, which could not hit a large end value itself.
        double start = from.ToInt();
        double distance = to.ToInt() - start;
        Tween.Value(() => 0, 1, 1, progress => text.Text = ((int)Math.Round(start + (distance * progress))).ToText());
    }
}
