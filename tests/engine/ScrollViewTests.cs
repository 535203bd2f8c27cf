/*
 * Tests how a ScrollView moves its content by drag, fling and wheel. The shared fixture shows 400
 * of a content 1000 high, so Position.Y runs from 0 at the start to 600 at the end.
 */
namespace ChalkDays.Engine.Tests;

public sealed class ScrollViewTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly ScrollView _view;

    public ScrollViewTests() => _view = _stage.Show("""
        <Node size="300 400" clip="true"><ScrollView content="#Content"/><Node name="Content" dock="top-left" size="300 1000"/></Node>
        """).Require<ScrollView>();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void AFlingGlidesOnAndComesToRestAtTheEnd()
    {
        _stage.Drag(new(0, -150), new(40, 150));
        Assert.InRange(_view.Content.Position.Y, 300, 340);

        _stage.Wait(3);
        Assert.Equal(0, _view.Content.Position.X);
        Assert.Equal(600, _view.Content.Position.Y, 0.02);
        long revision = _stage.Scene.Revision;
        _stage.Step();
        Assert.Equal(revision, _stage.Scene.Revision);
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(100)]
    public void APullBeyondTheStartResistsAndSpringsBack(float contentHeight)
    {
        _view.Content.Size = new(300, contentHeight);
        _stage.Drag(new(0, 100), new(0, -100));
        // The pull is 200 long, but the content follows it by half at most, even when it is too
        // short to scroll.
        Assert.InRange(_view.Content.Position.Y, -100, -20);

        _stage.Wait(1.5);
        Assert.Equal(0, _view.Content.Position.Y, 0.02);
    }

    [Fact]
    public void TheWheelScrollsWithoutPassingAnEnd()
    {
        _stage.Wheel(default, -2);
        _stage.Wait(1);
        Assert.Equal(180, _view.Content.Position.Y, 0.1);

        _stage.Wheel(default, 20);
        // The first turn moved 90 a unit, so 20 units back would overshoot 0 by far; the position
        // stops there.
        Assert.Equal(0, _view.Content.Position.Y, 0.02);
    }
}
