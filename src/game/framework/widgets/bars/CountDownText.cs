namespace ChalkDays.Utility;

public static class CountDownText
{
    /// <summary>Has a growing bar show its time left. The words are made once for each second, not every frame.</summary>
    /// <param name="bar">The bar.</param>
    /// <param name="describe">The text for that many whole seconds, which may be 0 or less.</param>
    /// <param name="roundUp">Counts a part of a second as a whole one.</param>
    public static void ShowTimeLeft(this ProgressBarBetter bar, Func<int, string> describe, bool roundUp = false)
    {
        (int? Seconds, string Text) shown = (null, "");
        bar.InitSetter(Write, fill: null);

        void Write(Label label)
        {
            float left = bar.GetTimer(revert: true);
            int seconds = (int)(roundUp ? MathF.Ceiling(left) : left);
            shown = seconds == shown.Seconds ? shown : (seconds, describe(seconds));
            label.Text = shown.Text;
        }
    }
}
