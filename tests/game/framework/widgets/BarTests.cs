/*
 * Checks four progress bars on a bare Stage, without the rest of the game. The Bar helper builds
 * the widget from markup; a test then feeds it readings or a duration, lets time pass and compares
 * fill, text and number of completions. The expected values follow from the elapsed time, so
 * changing a wait means working out its assertion again.
 */
using ChalkDays.Utility;

namespace ChalkDays.Tests.Framework;

public sealed class BarTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void ABarRunsAheadBetweenSyncsAndCompletesOnce()
    {
        var bar = Bar<ProgressBarBetter>("""_BarFill="#" _BarText="#Text" _GrowthTimeScale="2" """);
        var (current, completions) = (1f, 0);
        bar.InitCompleteHandle(() => current >= 10, () => completions++);
        bar.InitGetter(() => current, () => 10);
        _stage.Wait(2);
        // From a reading of 1, growing at twice real time, 2 seconds give 1 + 2 x 2 = 5 of 10,
        // half full.
        Assert.Equal(0.5, bar._BarFill.Fill, 0.01);
        _stage.Wait(1.1);
        // The reading is still 1, so the bar has been pulled back to it at about 3 seconds and has
        // since grown by some 0.1 x 2, to 1.2. Without that sync it would stand near 7.
        Assert.InRange(bar.GetTimer(), 1, 1.3);

        current = 10;
        // An inactive bar must not report completion even though the goal is reached; it does so
        // once it is active again.
        bar.Node.Active = false;
        _stage.Wait(7);
        Assert.Equal(0, completions);
        bar.Node.Active = true;
        _stage.Wait(7);
        Assert.Equal((1, ProgressBarState.Complete), (completions, bar._State));

        bar.Reset();
        Assert.Equal((0, 0), (bar._BarFill.Fill, bar.GetTimerPercent()));
    }

    [Fact]
    public void AnAcceleratedBarCountsItsWholeTimeWithinTheDuration()
    {
        var bar = Bar<ProgressBarAccel>("""_CDFill="#" _CDText="#Text" """);
        int completions = 0;
        bar._OnComplete = () => completions++;
        // Counts 120 seconds within 2 real ones, so 1 second shows 01:00. The later wait
        // overshoots the end, where the text must stop at 02:00.
        bar.ProgressStart(0, 120, 2);
        _stage.Wait(1);
        Assert.Equal(("01:00", 0), (bar._CDText.Text, completions));

        _stage.Wait(2);
        Assert.Equal(("02:00", 1), (bar._CDText.Text, completions));
    }

    [Fact]
    public void ASmoothBarGlidesToEachReadingAndStaysFullOnceComplete()
    {
        var bar = Bar<ProgressBarSmooth>("""_BarFill="#" _BarText="#Text" """);
        int left = 8;
        bar.Play(() => left, () => 10);
        left = 4;
        EventCentre.Broadcast(GameEventType.PerSecond_NoArgs);
        _stage.Wait(0.55);
        // The reading fell from 8 to 4 and the bar glides there over about a second: at 0.55 it
        // has some 5.8 left, shown as 6.
        Assert.Equal("6 秒", bar._BarText.Text);

        left = 0;
        EventCentre.Broadcast(GameEventType.PerSecond_NoArgs);
        _stage.Wait(1);
        Assert.Equal(1, bar._BarFill.Fill);
    }

    /// <summary>
    /// Values beyond either end are clamped in both text and fill: 12.7 of 10 reads 10/10, and -3
    /// reads 0/10.
    /// </summary>
    [Theory]
    [InlineData(12.7f, 10, "10/10", 1)]
    [InlineData(-3, 10, "0/10", 0)]
    public void APlainBarClampsItsValue(float current, float max, string text, float fill)
    {
        var bar = Bar<UIProgressBar>("""_FillImage="#" _Text="#Text" """);
        bar.SetProgress(current, max);
        Assert.Equal((text, fill), (bar._Text.Text, bar._FillImage.Fill));
    }

    /// <summary>
    /// In the markup "#" refers to the image's own node and "#Text" to the label inside it. The
    /// type's name serves as the tag, so T must be a component the markup knows.
    /// </summary>
    private T Bar<T>(string fields)
        where T : Component => _stage.Show($"""<Image><{typeof(T).Name} {fields}/><Label name="Text"/></Image>""").Require<T>();
}
