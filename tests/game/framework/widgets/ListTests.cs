/*
 * Checks a scrolling list that reuses a few items for many entries. For each test the constructor
 * builds a view 220 wide and 500 high with two columns of 100-unit cells, fills it with the
 * numbers 0 to 29 and runs one frame, so that the first items are drawn. The tests then scroll,
 * jump or replace the data and look at positions and at which entries were drawn.
 */
namespace ChalkDays.Tests.Framework;

public sealed class ListTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly List<int> _drawn = [];
    private readonly DynamicInfinityListRenderer _list;

    public ListTests()
    {
        _list = _stage.Show("""
            <Node name="View" size="220 500" clip="true">
              <ScrollView content="#Content"/>
              <Node name="Content" dock="top-left" size="220 0">
                <DynamicInfinityListRenderer Direction="Vertical" Dragable="true" CellSize="100" SpacingSize="10" LineCount="2"
                  RenderGO="#Sample" mMask="#View" mScrollRect="#View"/>
              </Node>
              <Node name="Sample" active="false"><DynamicInfinityItem/></Node>
            </Node>
            """).GetInChildren<DynamicInfinityListRenderer>()!;
        // Notes each entry as an item receives it, so one drawn twice or skipped while scrolling
        // shows up in _drawn.
        _list.InitRendererList(null, item => _drawn.Add(item.GetData<int>()));
        _list.SetDataProvider(Enumerable.Range(0, 30).ToList());
        _stage.Step();
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void AFewItemsShowEveryEntryOnceAsTheListScrolls()
    {
        _list.LocateRenderItemAtIndex(29, 0.5f);
        _stage.Wait(1);

        // Thirty entries in two columns make 15 rows of 110 units, 1650 in all. Twelve items, six
        // rows' worth, serve them all, and the list stops ten rows down, at 1100.
        Assert.Equal((12, 1100, 1650), (_list.Node.Children.Count, _list.Node.Position.Y, _list.Node.Size.Y));
        Assert.Equal(Enumerable.Range(0, 30), _drawn);
        // Entry 21 is the second in row 10, which is now the top row: x is -110 + 110 = 0, and y
        // is 250 - 100 = 150, measured from the view's centre.
        Assert.Equal(new(0, 150, 100, 100), _list.Items.Single(item => item.DRect?.Index == 21).Node.CanvasRect);
    }

    [Fact]
    public void AnIndexOutsideTheListIsClamped()
    {
        // Scrolls away from the top first, so that the position 0 asserted below proves a jump.
        _stage.Wheel(default, -3);
        _stage.Wait(1);
        // A target that is not in the data is looked up as -1, which is logged and then clamped to
        // the first entry.
        _list.LocateRenderItemAtTarget("absent", 0);
        _stage.Step();

        Assert.Equal(0, _list.Node.Position.Y);
        Assert.True(_stage.Logged("Locate Index Error -1") && _stage.Logged("Clamp Index 0"));
    }

    [Fact]
    public void AScrolledListThatShrinksToFitStaysInView()
    {
        _stage.Wheel(default, -9);
        _stage.Wait(1);
        // Three entries need only two rows and fit the view. The old scroll offset, and the drag
        // that follows, must not leave them outside it.
        _list.SetDataProvider(new[] { 7, 8, 9 });
        _stage.Drag(default, new(0, 200));

        Assert.Equal([7, 8, 9], _list.Items.Where(item => item.Node.Active).Select(item => item.GetData<int>()));
    }
}
