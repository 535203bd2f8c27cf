/*
 * Tests the engine's scene from outside: life hooks, routines, layout, hit testing, drags and the
 * line breaks of labels. A test builds nodes by hand or from markup, moves time on through the
 * Stage, and compares what happened. xUnit makes a new instance for each case, so a case has its
 * own stage and its own _calls list. The spy components write their hooks into that list, whose
 * order the life-cycle and drag tests compare.
 */
using System.Collections;

namespace ChalkDays.Engine.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void HooksFollowTheNodeThroughItsLife()
    {
        var parent = new Node("Parent") { Active = false };
        AddSpy(new Node("Child", parent));
        _stage.Step();
        parent.Active = true;
        _stage.Step(2);
        // The two frames above give two of the three expected updates. The third comes after this
        // call, so a destroyed node still gets an update before it is disabled and destroyed.
        parent.Destroy();
        _stage.Step(2);

        Assert.Equal(["create", "enable", "start", "update", "update", "update", "disable", "destroy"], _calls);
    }

    [Fact]
    public void AThrowingHookIsLoggedAndTheFrameGoesOn()
    {
        _stage.ExpectError("broken");
        new Node("First").Add<Spy>(spy =>
            spy.Report = call => _ = call == "update" ? throw new InvalidOperationException("broken") : 0);
        AddSpy(new Node("Second"));

        _stage.Step();

        Assert.Contains("update", _calls);
        Assert.True(_stage.Logged("broken"));
    }

    [Fact]
    public void ARoutineStartsAtOnceWaitsAsToldAndStopsWithItsNode()
    {
        var owner = new Node("Owner").Add<Spy>();
        var frames = new List<long>();
        // The body runs up to its first yield inside this call, so frame 0 is noted before any
        // step.
        var routine = owner.StartRoutine(Outer());
        Assert.Equal([0], frames);

        _stage.Wait(2);
        // The last wait began in frame 61 and has two seconds to run, so it is not over yet.
        // Turning the node off ends the routine for good: turning it on again does not bring the
        // -1.
        owner.Node.Active = false;
        owner.Node.Active = true;
        _stage.Wait(2);

        Assert.Equal([0, 1, 61, 61], frames);
        Assert.True(routine.IsOver);

        IEnumerator Outer()
        {
            frames.Add(Time.FrameCount);
            // A condition that already holds still costs a frame, hence the 1. Inner starts in
            // that same frame, waits one second, or 60 frames, and notes 61; Outer goes on without
            // losing a frame and notes the second 61.
            yield return Wait.Until(() => true);
            frames.Add(Time.FrameCount);
            yield return Inner();
            frames.Add(Time.FrameCount);
            yield return Wait.Seconds(2);
            frames.Add(-1);
        }

        IEnumerator Inner()
        {
            yield return Wait.Seconds(1);
            frames.Add(Time.FrameCount);
        }
    }

    [Fact]
    public void AnchorsLayoutsAndReparentingAgreeOnWhereThingsAre()
    {
        var root = _stage.Show("""
            <Node size="400 200" at="100 0" scale="2">
              <Node name="Corner" dock="top-right" at="-10 -10" size="20 20"/>
              <Node name="Inset" stretch="10 20 30 40"/>
              <Row name="Row" fit="both" spacing="10" padding="5">
                <Node size="30 10"/><Node name="Middle" size="50 40"/><Node name="Last" size="20 10"/>
              </Row>
            </Node>
            """);
        var corner = root.Find("Corner")!;
        // Y points up and a Rect starts at its lower left. The parent's top right is (200, 100) in
        // its own units, so the child starts at (170, 70) there; doubled and moved by 100 that is
        // (440, 140).
        Assert.Equal(new Rect(440, 140, 40, 40), corner.CanvasRect);
        // The insets run left, top, right, bottom: from -200 + 10 to 200 - 30 is 360 wide, doubled
        // 720.
        Assert.Equal(new Rect(-280, -120, 720, 280), root.Find("Inset")!.CanvasRect);
        corner.SetParent(null, keepPlace: true);
        Assert.Equal(new Rect(440, 140, 40, 40), corner.CanvasRect);

        root.Find("Row/Middle")!.Active = false;
        _stage.Step();
        // Only active children count: 30 + 10 + 20 and twice the padding of 5 make 70. The last
        // child ends at 35 - 5 = 30, so its centre is at 20.
        Assert.Equal(new Vector2(70, 20), root.Find("Row")!.Size);
        Assert.Equal(new Vector2(20, 0), root.Find("Row/Last")!.LocalPosition);
    }

    [Fact]
    public void ThePointerMeetsWhatTheEyeSees()
    {
        var root = _stage.Show("""
            <Node size="100" clip="true">
              <Image name="Clipped" solid="true" color="#ff0000" size="400" hit="true"/>
              <Image name="Lifted" solid="true" color="#00ff00" size="40" at="100 0" hit="true" order="5"/>
              <Image name="Cover" solid="true" color="#0000ff" size="20" hit="true"/>
            </Node>
            """);
        using var picture = _stage.Picture();

        Assert.Equal(["Cover", "Clipped"], Input.HitTest(Vector2.Zero).Select(node => node.Name));
        // Clipped would reach this point and -100, but its parent cuts it at 50 to each side.
        // Lifted, which has an order of its own, lies outside the clip too and is still hit and
        // drawn.
        Assert.Equal(["Lifted"], Input.HitTest(new(100, 0)).Select(node => node.Name));
        Assert.Empty(Input.HitTest(new(-100, 0)));
        Assert.Equal(
            [0xff0000ff, 0xffff0000, 0xff00ff00], new[] { 0, 30, 100 }.Select(x => (uint)picture.GetPixel(568 + x, 320)));

        long revision = _stage.Scene.Revision;
        _stage.Step(3);
        Assert.Equal(revision, _stage.Scene.Revision);
        root.Angle = 5;
        Assert.NotEqual(revision, _stage.Scene.Revision);
    }

    [Theory]
    [InlineData(5, "down up click")]
    [InlineData(30, "down up begin end")]
    public void ADragOfTheParentCancelsTheClick(float distance, string expected)
    {
        var list = new Node("List") { Size = new(200) };
        list.Add<DragSpy>(spy => spy.Calls = _calls);
        // The button lies in the middle of the list, so the press starts over both. Once the list
        // takes the drag over, at 30 but not at 5, the button gets its up before the list's begin,
        // and no click.
        new Node("Button", list) { Size = new(100) }.Add<PressSpy>(spy => spy.Calls = _calls);

        _stage.Drag(Vector2.Zero, new(distance, 0));

        Assert.Equal(expected, string.Join(' ', _calls));
    }

    /// <summary>
    /// Four characters fit a line. 班長 and 資優生 are on the shipped list of words; a run of equal characters has no
    /// break that keeps a word whole, and so breaks where it must.
    /// </summary>
    [Theory]
    [InlineData("今天天氣很好", new[] { 4, 2 })]
    [InlineData("今天天氣，很好", new[] { 3, 4 })]
    [InlineData("今天天「氣好」", new[] { 3, 4 })]
    [InlineData("<color=#ff0000>今天</color>\n天", new[] { 2, 1 })]
    [InlineData("good morning", new[] { 4, 7 })]
    [InlineData("今天天氣好", new[] { 3, 2 })]
    [InlineData("今天天氣好。", new[] { 3, 3 })]
    [InlineData("今天天氣好\n很好", new[] { 3, 2, 2 })]
    [InlineData("今天天氣很好啊", new[] { 4, 3 })]
    [InlineData("我們很慢慢走路", new[] { 3, 4 })]
    [InlineData("今天的班長很好", new[] { 3, 4 })]
    [InlineData("他是資優生喔", new[] { 2, 4 })]
    [InlineData("他們比不會睡", new[] { 3, 3 })]
    [InlineData("請你找班長", new[] { 3, 2 })]
    [InlineData("<color=#ff0000>我們有資</color>優生", new[] { 3, 3 })]
    [InlineData("慢慢慢慢慢慢", new[] { 4, 2 })]
    public void LinesBreakWithoutDanglingPunctuationALoneLastCharacterOrASplitWord(string text, int[] lengths)
    {
        var label = _stage.Show("<Label wrap='true' fontSize='20' size='90 0'/>").Require<Label>();
        label.Text = text;

        // Tags, newlines and the space at a break are not counted, so "good morning" gives 4 and
        // 7. A full first line of 今天天氣好 would leave one character alone, so 氣 moves down: 3 and 2.
        Assert.Equal(lengths, label.Lines.Select(line => line.Length));
    }

    private void AddSpy(Node node) => node.Add<Spy>(spy => spy.Report = _calls.Add);

    private sealed class Spy : Component
    {
        public Action<string> Report = _ => { };

        protected override void OnCreate() => Report("create");

        protected override void OnEnable() => Report("enable");

        protected override void OnStart() => Report("start");

        protected override void OnUpdate() => Report("update");

        protected override void OnDisable() => Report("disable");

        protected override void OnDestroy() => Report("destroy");
    }

    private sealed class PressSpy : Component, IPressHandler
    {
        public List<string> Calls = [];

        public void OnPointerDown(PointerEvent pointer) => Calls.Add("down");

        public void OnPointerUp(PointerEvent pointer) => Calls.Add("up");

        public void OnClick(PointerEvent pointer) => Calls.Add("click");
    }

    private sealed class DragSpy : Component, IDragHandler
    {
        public List<string> Calls = [];

        public void OnBeginDrag(PointerEvent pointer) => Calls.Add("begin");

        public void OnDrag(PointerEvent pointer)
        {
        }

        public void OnEndDrag(PointerEvent pointer) => Calls.Add("end");
    }
}
