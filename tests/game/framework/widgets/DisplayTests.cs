/*
 * Checks components that choose or move what is seen: switches and groups that show some of their
 * children, frame animations, number panels and movers that bounce. Most tests build a small tree
 * from markup, act on its component and compare which children are active, or where they are. The
 * panel tests create bare nodes instead and go through static calls that act on the panel in use,
 * so the order in which panels are created and hidden matters there.
 */
namespace ChalkDays.Tests.Framework;

public sealed class DisplayTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// B is ignored and stays visible throughout. An index past the end shows no other child, while
    /// a negative one falls back to the first, A.
    /// </summary>
    [Theory]
    [InlineData(2, "B C")]
    [InlineData(99, "B")]
    [InlineData(-5, "A B")]
    public void ASwitchShowsOneChildAndLeavesTheIgnored(int index, string shown)
    {
        var node = _stage.Show("""<Node><DisplayChildSwitchTool ignoreIndex="1"/><Node name="A"/><Node name="B"/><Node name="C"/></Node>""");
        node.Require<DisplayChildSwitchTool>().Display(index);
        Assert.Equal(shown, Shown(node));
    }

    [Fact]
    public void AGroupIsShownByItsKeyAndAnUnknownKeyChangesNothing()
    {
        var node = _stage.Show("""
            <Node>
              <DisplayObjectGroup><_SettingsGroup _Key="Left" _Group="#A #B"/><_SettingsGroup _Key="Right" _Group="#C"/></DisplayObjectGroup>
              <Node name="A"/><Node name="B"/><Node name="C"/>
            </Node>
            """);
        node.Require<DisplayObjectGroup>().Display(Direction4.Left);
        // The group shown before has to stay, so a wrong key cannot blank the display.
        node.Require<DisplayObjectGroup>().Display("Nowhere");
        Assert.Equal("A B", Shown(node));
    }

    [Theory]
    [InlineData("false", "0 1 2")]
    [InlineData("true", "0 1 2 0 1")]
    public void FramesStopOnTheLastOrWrap(string isLoop, string order)
    {
        var frames = _stage.Show($"""<Image><UIFrame SpriteList="kit/bell kit/gear kit/gift" isLoop="{isLoop}"/></Image>""").Require<UIFrame>();
        var seen = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            // Five samples, two frames apart, are enough to pass all three sprites and to show
            // whether the first comes round again.
            _stage.Step(2);
            seen.Add(frames.SpriteList.IndexOf(frames.Node.Require<Image>().Sprite!));
        }

        // Drops repeats that follow each other, so an animation resting on its last sprite gives
        // "0 1 2" however long it rests.
        Assert.Equal(order, string.Join(' ', seen.Where((frame, i) => i == 0 || frame != seen[i - 1])));
    }

    [Fact]
    public void TheCounterEnabledLastIsLiftedAndCountsExactly()
    {
        var (first, second) = (new Node("First").Add<Counter>(), new Node("Second").Add<Counter>());
        first.Node.Active = false;
        Counter.FloatStarPannel(true);
        // Only the panel still enabled is raised, to order 201. Null means that a node has no
        // sorting order of its own, and lowering the panel has to restore exactly that.
        Assert.Equal((null, 201), (first.Node.SortingOrder, second.Node.SortingOrder));
        Counter.FloatStarPannel(false);
        Assert.Null(second.Node.SortingOrder);

        var label = second.Node.Add<Label>();
        // Nine digits are more than a float holds exactly: counted in one, this number would end
        // as 123456792.
        second.UpdateNumber(label, "123456789");
        _stage.Wait(1);
        Assert.Equal("123456789", label.Text);
    }

    [Fact]
    public void ACounterThatWasHiddenWhileLiftedIsStillLetBack()
    {
        var counter = new Node("Counter").Add<Counter>();
        Counter.FloatStarPannel(true);
        // Lowering must still reach the panel that was raised, although it is no longer active by
        // then.
        counter.Node.Active = false;

        Counter.FloatStarPannel(false);

        Assert.Null(counter.Node.SortingOrder);
    }

    [Fact]
    public void MoversBounceOffEachOtherAndOffTheEdges()
    {
        var movers = _stage.Show("""
            <Node name="Room" size="400">
              <Node at="-100 0" size="40"><CircleTrigger/><ReboundItem moveSpeed="2" moveRect="#Room"/></Node>
              <Node at="100 0" size="40"><CircleTrigger/><ReboundItem moveRect="#Room"/></Node>
            </Node>
            """).GetAllInChildren<ReboundItem>();
        movers[0]._CurrentDirection = Vector2.UnitX;
        _stage.WaitUntil(() => movers[0]._CurrentDirection.X < 0);
        // Both circles have a radius of 20, so they touch when the centres are 40 apart: 100 - 40
        // = 60, give or take a frame's movement.
        Assert.InRange(movers[0].Node.Position.X, 56, 64);

        _stage.WaitUntil(() => movers[0]._CurrentDirection.X > 0);
        // The room reaches from -200 to 200. It is the mover's centre that turns at the edge, and
        // it may overshoot by a frame's movement.
        Assert.InRange(movers[0].Node.Position.X, -203, -200);
    }

    private static string Shown(Node parent) =>
        string.Join(' ', parent.Children.Where(child => child.Active).Select(child => child.Name));

    /// <summary>
    /// A type argument of its own gives these tests their own copy of any static state the generic
    /// base keeps, apart from the game's real panels.
    /// </summary>
    private sealed class Counter : DataPannel<Counter>;
}
