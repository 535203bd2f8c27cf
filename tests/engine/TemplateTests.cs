/*
 * Checks how XML templates become nodes: references, repeats and parameters must resolve, a copy
 * must refer to its own parts, and a bad template must be refused as a whole. Each test shows
 * markup on a stage and reads the outcome through Probe, a component whose fields take a label, a
 * list of nodes, a signal and nested records. xUnit builds a new instance for each test case, so
 * each starts with its own stage.
 */
namespace ChalkDays.Engine.Tests;

public sealed class TemplateTests : IDisposable
{
    private readonly Stage _stage = new(new() { Content = new(ContentStore.DefaultFolder, typeof(TemplateTests).Assembly) });

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void RepeatedNodesAreLaidOutAndReferToTheirOwnParts()
    {
        var root = _stage.Show("""
            <Node>
              <Probe target="#Seat1/Tag" others="#Seat*"/>
              <Repeat count="4" columns="2" step="100 -50">
                <Node name="Seat$item" at="10 0">
                  <Probe target="#Tag" signal="#:Probe.Ping"><Note text="$i" about="#"/></Probe>
                  <Label name="Tag" literal="$row/$column"/>
                </Node>
              </Repeat>
            </Node>
            """);

        // Items count from 0, so the last of four in two columns is item 3 at row 1, column 1:
        // (10, 0) + (1 × 100, 1 × -50) = (110, -50). Inside a seat, "#" is the seat itself, which
        // is why its signal raises its own counter and leaves the root's at 0.
        var last = root.Require<Probe>().Others[^1].Require<Probe>();
        Assert.Equal(new Vector2(110, -50), last.Node.Position);
        Assert.Equal("1/1", last.Target.Text);
        Assert.Equal(("3", last.Node), (last.Notes[0].Text, last.Notes[0].About));
        last.Signal.Invoke();
        Assert.Equal((1, 0), (last.Pings, root.Require<Probe>().Pings));
    }

    [Fact]
    public void ACopyPointsIntoItselfBeforeAnyHookRuns()
    {
        var original = _stage.Show("""
            <Node><Probe target="#Tag" others="#Tag" signal="#:Probe.Ping"><Note about="#Tag"/></Probe><Label name="Tag"/></Node>
            """);
        // Changes the live label and not the markup, which shows below that a copy takes the
        // present state of its source.
        original.Require<Probe>().Target.Text = "changed";

        var copy = original.Copy(active: false).Require<Probe>();
        copy.Signal.Invoke();

        // The copy is inactive and so not live, yet its OnCreate has run and already saw the
        // copy's own label.
        var tag = copy.Node.Find("Tag");
        Assert.Equal([tag, tag, tag], [copy.TargetAtCreation, copy.Others[0], copy.Notes[0].About]);
        Assert.Equal(("changed", 1, false), (copy.Target.Text, copy.Pings, copy.IsLive));
    }

    [Theory]
    [InlineData("<Nonsense/>", "unknown element <Nonsense>")]
    [InlineData("<Label colour='ink'/>", "Label has no field \"colour\"")]
    [InlineData("<Image sprite='kit/nothing'/>", "\"kit/nothing\" is no Sprite")]
    [InlineData("<Node at='1 2 3'/>", "\"1 2 3\" is no Vector2")]
    [InlineData("<Probe/>", "Probe.Target is not set")]
    [InlineData("<Probe target='#Nobody'/>", "there is no node #Nobody")]
    [InlineData("<Probe target='#'/>", "# has no Label")]
    [InlineData("<Use template='kit/Nothing'/>", "\"kit/Nothing\" is no Template")]
    [InlineData("<Label literal='$who'/>", "no parameter $who")]
    [InlineData("<Animator default='Idel'><State name='Idle'/></Animator>", "there is no state \"Idel\"")]
    [InlineData("<Animator><State name='A'><Track/></State></Animator>", "a track of \"A\" has no keys, or its node lacks the property")]
    public void AFaultNamesItsFileAndLineAndLeavesTheSceneAlone(string element, string fault)
    {
        var error = Assert.Throws<TemplateException>(() => _stage.Show($"<Node>\n{element}\n</Node>"));

        Assert.Equal($"Inline.xml:2: {fault}", error.Message);
        Assert.Null(_stage.TryFind("Inline"));
    }

    private sealed class Probe : Component
    {
        public readonly Signal Signal = new();
        /// <summary>
        /// Has no default, so markup must set it; the fields that start with a value may be left
        /// out.
        /// </summary>
        public Label Target = null!;
        public Node[] Others = [];
        public List<Note> Notes = [];

        public Node? TargetAtCreation { get; private set; }

        public int Pings { get; private set; }

        public void Ping() => Pings++;

        protected override void OnCreate() => TargetAtCreation = Target.Node;
    }

    [TemplateRecord]
    private sealed class Note
    {
        public string Text = "";
        public Node About = null!;
    }
}
