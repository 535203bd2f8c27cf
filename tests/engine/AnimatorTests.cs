/*
 * Checks the template-driven Animator, and the particle and trail effects, on a Stage whose time
 * moves only when a test steps or waits. Most tests show the same Figure, steer its animator with
 * Play or with parameters, let a chosen time pass and read back positions, colours, scale or event
 * calls. The expected numbers follow from the keys in Figure, so a changed key there changes them
 * too.
 */
namespace ChalkDays.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Body rests at y 100 and Spark is hidden. Idle's track adds its keys to that rest, while
    /// Jump's y keys are the positions themselves. The transition to Jump names no starting state,
    /// so it can be taken from Open as well as from Idle.
    /// </summary>
    private const string Figure = """
        <Node>
          <Animator default="Idle">
            <State name="Idle" loop="true">
              <Track node="#Body" property="y" add="true" ease="linear" keys="0: 0; 1: 10"/>
              <Event time="0"/>
            </State>
            <State name="Jump" next="Idle">
              <Track node="#Body" property="y" keys="0: 0; 0.5: 40 out-quad"/>
              <Track node="#Body" property="color" keys="red"/>
              <Track node="#Spark" property="active" keys="0: false; 0.2: true"/>
              <Event time="0.5"/>
            </State>
            <State name="Open">
              <Track property="scale" keys="0: 1; 0.1: 2 3"/>
            </State>
            <Transition to="Jump" when="Go Level=2"/>
            <Transition from="Idle" to="Open" when="Appear"/>
            <Transition from="Open" to="Idle" when="!Appear"/>
          </Animator>
          <Image name="Body" at="0 100"/>
          <Node name="Spark" active="false"/>
        </Node>
        """;

    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void WhatAStateDoesNotKeyReturnsToTheRestPose()
    {
        var animator = _stage.Show(Figure).Require<Animator>();
        var (body, spark) = (animator.Node.Find("Body")!.Require<Image>(), animator.Node.Find("Spark")!);
        // Idle lasts 1 s and loops, so after 1.5 s it is halfway through its second pass: 100 +
        // 0.5 * 10 = 105.
        _stage.Wait(1.5);
        Assert.Equal(105, body.Node.Position.Y, 0.01);

        animator.Play("Jump");
        // Halfway through the jump, out-quad gives 1 - 0.5 * 0.5 = 0.75, and 0.75 * 40 = 30.
        _stage.Wait(0.25);
        Assert.Equal(30, body.Node.Position.Y, 0.01);
        Assert.Equal((true, 0.5f), (spark.Active, animator.CurrentLength));
        Assert.NotEqual(Color.White, body.Color);

        _stage.WaitUntil(() => animator.Current == "Idle", 0.3);
        Assert.Equal((100, Color.White, false), (body.Node.Position.Y, body.Color, spark.Active));
    }

    [Fact]
    public void ParametersSteerAndATriggerIsUsedOnce()
    {
        var animator = _stage.Show(Figure).Require<Animator>();
        // Go alone starts nothing, as its transition also asks for Level=2, so Appear takes Idle
        // to Open.
        animator.SetTrigger("Go");
        animator.SetBool("Appear", true);
        _stage.Wait(0.2);
        Assert.Equal(("Open", new Vector2(2, 3)), (animator.Current, animator.Node.Scale));

        animator.SetBool("Appear", false);
        animator.SetInt("Level", 2);
        // Both ways out of Open now hold, to Jump and back to Idle, and Jump, listed first, wins.
        _stage.Step();
        Assert.Equal(("Jump", Vector2.One), (animator.Current, animator.Node.Scale));
        // Jump is over after 0.5 s. Level is still 2, so a trigger left set would start it again.
        _stage.Wait(0.7);
        Assert.Equal("Idle", animator.Current);
    }

    [Fact]
    public void EventsFireOncePerPassAlsoAtTheEnds()
    {
        var animator = _stage.Show(Figure).Require<Animator>();
        var heard = new List<string>();
        animator.States.ForEach(state => state.Events.ForEach(moment => moment.Call.Add(() => heard.Add(state.Name))));
        animator.Speed = 2;
        animator.Play("Jump");
        // One second at speed 2 plays 2 s: Jump's event comes at its end, 0.5, then Idle's at 0.5
        // and, as it loops, at 1.5.
        _stage.Wait(1);

        Assert.Equal(["Jump", "Idle", "Idle"], heard);
    }

    [Fact]
    public void ANodeSlidesOrPulsesWhileAStateMovesOrScalesIt()
    {
        var animator = _stage.Show(Figure).Require<Animator>();
        var body = animator.Node.Find("Body")!;
        var slides = new List<bool>();
        var pulses = new List<bool>();
        void Note(int frames)
        {
            _stage.Step(frames);
            slides.Add(body.Slides);
            pulses.Add(animator.Node.Pulses);
        }

        Note(1);
        animator.SetBool("Appear", true);
        Note(1);
        // Open's keys end at 0.1 s; ten frames later the state still holds, but nothing moves or
        // scales.
        Note(10);
        animator.SetBool("Appear", false);
        Note(1);
        animator.Play("Jump");
        Note(10);
        Note(40);

        Assert.Equal([true, false, false, true, true, true], slides);
        Assert.Equal([false, true, false, false, false, false], pulses);
        Assert.Equal("Idle", animator.Current);
    }

    [Fact]
    public void ACopyMovesItsOwnNodesAndKeepsAStateAskedForWhileHidden()
    {
        var original = _stage.Show(Figure);
        original.Active = false;
        var copy = original.Copy();
        // Play comes while the copy is hidden, and must still decide the state once it is shown.
        copy.Require<Animator>().Play("Jump");
        copy.Active = true;
        _stage.Wait(0.25);

        Assert.Equal(100, original.Find("Body")!.Position.Y);
        Assert.Equal(30, copy.Find("Body")!.Position.Y, 0.01);
    }

    /// <summary>
    /// The rows hold times that run backwards, an unknown word after a value, and a path that names
    /// no picture.
    /// </summary>
    [Theory]
    [InlineData("1: 0; 0: 1")]
    [InlineData("0: 1 wobbly")]
    [InlineData("0: no/such_picture")]
    public void BadKeysNameTheirLine(string keys) => Assert.Contains("Inline.xml", Assert.Throws<TemplateException>(
        () => _stage.Show($"""<Node><Animator><State name="A"><Track keys="{keys}"/></State></Animator></Node>""")).Message);

    [Fact]
    public void ParticlesAndTheTrailShowAndThenLeaveTheScreenAtRest()
    {
        var particles = _stage.Show("""<Particles speed="0" diameter="20" color="#ff0000" life="0.5"/>""").Require<Particles>();
        var trail = _stage.Show("""<Trail at="-100 100" color="#00ff00"/>""");
        _stage.Step();
        particles.Play();
        // The trail now spans x -100 to 100 at y 100. The scene's origin is pixel (568, 320) and y
        // points up, so its middle is pixel (568, 220).
        trail.Position = new(100, 100);
        _stage.Step();
        using var picture = _stage.Picture();
        Assert.Equal(("#ffff0000", "#ff00ff00"), ($"{picture.GetPixel(568, 320)}", $"{picture.GetPixel(568, 220)}"));

        // Waiting 0.6 s outlasts the particles' life of 0.5; after that a further step must leave
        // the scene's revision alone.
        _stage.Wait(0.6);
        long revision = _stage.Scene.Revision;
        _stage.Step();
        Assert.Equal((0, revision), (particles.Count, _stage.Scene.Revision));
    }
}
