/*
 * Checks the contacts between trigger shapes: the enter, stay and exit calls, the search by
 * circle, and that a running scene allocates no memory. Sensor sits beside a moving trigger and
 * counts the calls it gets.
 */
namespace ChalkDays.Engine.Tests;

public sealed class ContactTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void AContactBeginsLastsAndEnds()
    {
        var box = _stage.Show("""<Node size="100"><BoxTrigger/></Node>""");
        // Scale 2 makes the radius 10. The box's corner is at (50, 50), about 11.3 away, so the
        // shapes stay apart although their bounding boxes overlap.
        var ball = _stage.Show("""<Node at="58 58" scale="2"><CircleTrigger radius="5"/></Node>""").Add<Sensor>();
        _stage.Wait(0.1);
        Assert.Equal(0, ball.Entries);

        // The box's left side is at x -50, 8 from the centre and within the radius of 10. The
        // normal points from the box towards the ball.
        ball.Node.Position = new(-58, 20);
        _stage.Wait(0.1);
        Assert.Equal((1, -Vector2.UnitX, 0), (ball.Entries, ball.Normal, ball.Exits));
        Assert.InRange(ball.Stays, 3, 5);

        box.Active = false;
        _stage.Wait(0.1);
        Assert.Equal((1, 1), (ball.Entries, ball.Exits));
    }

    [Fact]
    public void ACircleFindsTheLiveTriggersWithinItsWorldRadius()
    {
        _stage.Show("""
            <Node>
              <Node name="Near" at="128 0" size="100"><BoxTrigger/></Node>
              <Node name="Far" at="64 80" size="100"><CircleTrigger/></Node>
              <Node name="Hidden" at="64 0" size="100" active="false"><BoxTrigger/></Node>
            </Node>
            """);
        var found = new List<Trigger>();
        // Centre and radius are in world units, not the template's: read as the latter, the circle
        // would end at x 1.3, far short of Near's edge at 78.
        Contacts.InCircle(new(1, 0), 0.3f, found);

        Assert.Equal(["Near"], found.Select(trigger => trigger.Node.Name));
    }

    [Fact]
    public void ABusySceneAllocatesNothing()
    {
        // Makes a 6 by 6 grid, 90 apart; i = 13 lands at (90, 180).
        for (int i = 0; i < 36; i++)
        {
            _stage.Show($"""
                <Node at="{i % 6 * 90} {i / 6 * 90}" size="70">
                  <BoxTrigger/>
                  <Animator default="Idle"><State name="Idle" loop="true"><Track property="angle" keys="0: 0; 1: 6"/></State></Animator>
                </Node>
                """);
        }

        var mover = _stage.Show("""<Particles rate="30" playOnEnable="true" size="60"><CircleTrigger/></Particles>""").Add<Sensor>();
        new Sequence().Then(mover.Node.TweenPosition(new(450), 0.5f)).Then(mover.Node.TweenJump(default, 1, 2, 0.5f)).Repeat();
        // Runs the scene for five rounds of its one-second path first, so that one-time
        // allocations are over before counting starts.
        _stage.Wait(5);

        long before = GC.GetAllocatedBytesForCurrentThread();
        _stage.Wait(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the mover really kept meeting boxes, so the zero is not that of an idle
        // scene.
        Assert.True(mover.Entries > 36);
    }

    private sealed class Sensor : Component, IContactHandler
    {
        public int Entries { get; private set; }

        public int Stays { get; private set; }

        public int Exits { get; private set; }

        public Vector2 Normal { get; private set; }

        public void OnContactEnter(Contact contact) => (Entries, Normal) = (Entries + 1, contact.Normal);

        public void OnContactStay(Contact contact) => Stays++;

        public void OnContactExit(Contact contact) => Exits++;
    }
}
