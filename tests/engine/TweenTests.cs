/*
 * Checks tweens and sequences against stage time: where a node stands after a given wait, and
 * which callbacks have run by then. The tests start tweens on a shared node at the origin, let the
 * stage's clock run with Wait, and compare the node's state and the log in _calls, which callbacks
 * fill in the order they fire. xUnit builds the class anew for each test, so node, log and clock
 * start fresh.
 */
namespace ChalkDays.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly List<string> _calls = [];
    private readonly Node _node = new("Target");

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void AStartValueIsTakenAtFirstPlayAndKeptForReplays()
    {
        // Setting OnComplete a second time replaces the first callback, so "old" is never logged.
        var tween = _node.TweenX(100, 1)
            .Relative()
            .Paused()
            .OnComplete(() => _calls.Add("old"))
            .OnComplete(() => _calls.Add("done"));
        // The node moves after the tween is made but before it first plays, so the relative goal
        // is 20 + 100 = 120. Being inactive does not hold the tween up.
        _node.Position = new(20, 0);
        _node.Active = false;
        tween.Play();
        _stage.Wait(0.5);
        // Halfway in time the default easing has covered three quarters of the way: 20 + 0.75 ×
        // 100 = 95.
        Assert.Equal(95, _node.Position.X, 0.01);

        _stage.Wait(0.5);
        Assert.Equal((120, false), (_node.Position.X, tween.IsPlaying));
        tween.Restart();
        Assert.Equal(20, _node.Position.X);
        _stage.Wait(2);
        Assert.Equal(120, _node.Position.X);
        Assert.Equal(["done", "done"], _calls);
    }

    [Fact]
    public void ASequenceKeepsItsOrderOnEveryPass()
    {
        // One pass lasts 0.5: the move and the scale there and back share the first 0.2, the wait
        // ends at 0.3, the delay at 0.4 and the relative move at 0.5. Two passes therefore end at
        // 1.0.
        new Sequence()
            .ThenCall(() => _calls.Add($"from {_node.Position.X}"))
            .Then(_node.TweenX(10, 0.2f))
            .With(_node.TweenScale(2, 0.1f).PingPong(2))
            .ThenWait(0.1f)
            .Then(_node.TweenX(5, 0.1f).Relative().Delayed(0.1f))
            .ThenCall(() => _calls.Add($"to {_node.Position.X}"))
            .Repeat(2)
            .OnComplete(() => _calls.Add("done"));

        _stage.Wait(0.35);
        // At 0.35 the pass is inside the delay, so X rests at 10 and the scale is back at 1.
        Assert.Equal((10, 1), (_node.Position.X, _node.Scale.X));
        _stage.Wait(0.65);
        // The second pass starts from 0 again and not from 15, so the relative move does not add
        // up over passes.
        Assert.Equal(["from 0", "to 15", "from 0", "to 15", "done"], _calls);
    }

    [Fact]
    public void ADestroyedTargetEndsItsTweenQuietlyButNotTheSequence()
    {
        var alone = _node.TweenAlpha(0, 1).OnComplete(() => _calls.Add("alone"));
        new Sequence().Then(_node.TweenX(10, 1).OnComplete(() => _calls.Add("child"))).OnComplete(() => _calls.Add("sequence"));
        _node.Destroy();
        _stage.Wait(1);

        // The lone tween is over without having completed, and the child's callback is silent too,
        // but the sequence around it still reports its own end.
        Assert.True(alone.IsOver);
        Assert.Equal(["sequence"], _calls);
    }

    [Fact]
    public void AnEmptySequenceCompletesInsideTheCall()
    {
        // No stage time passes here: with nothing to play, Restart itself runs the callback, even
        // on a paused sequence.
        new Sequence().Paused().OnComplete(() => _calls.Add("done")).Restart();
        Assert.Equal(["done"], _calls);
    }

    [Fact]
    public void ACallbackMayRestartOrKillItsOwnTween()
    {
        var tween = _node.TweenX(10, 0.5f);
        tween.OnComplete(() =>
        {
            _calls.Add("again");
            tween.Restart();
        });
        var sequence = new Sequence();
        sequence.ThenCall(() => sequence.Kill()).ThenCall(() => _calls.Add("late")).OnComplete(() => _calls.Add("done"));
        _stage.Wait(1.2);
        // The tween ends at 0.5 and 1.0 and is in its third run at 1.2. The sequence killed itself
        // in its first call, so neither "late" nor "done" follows.
        Assert.Equal(["again", "again"], _calls);

        // The callback is cleared first because it would restart the tween if completing called
        // it.
        tween.OnComplete(null);
        _node.KillTweens(complete: true);
        Assert.Equal((10, true), (_node.Position.X, tween.IsKilled));
    }

    [Fact]
    public void DetoursLeaveTheStraightWayAndComeBack()
    {
        _node.TweenJump(new(2, 0), 1, 1, 1);
        _node.PunchScale(new(0.1f), 1, 3);
        _node.ShakeAngle(10, 1, 3);
        _stage.Wait(0.5);
        // At half time X is midway to 2 and Y is 1 above the straight line, while the punch and
        // the shake are away from their rest values of 1 and 0.
        Assert.Equal((new Vector2(1, 1), -10), (_node.WorldPosition, _node.Angle));
        Assert.Equal(0.95, _node.Scale.X, 0.001);

        _stage.Wait(0.5);
        Assert.Equal((new Vector2(2, 0), Vector2.One, 0), (_node.WorldPosition, _node.Scale, _node.Angle));
    }

    /// <summary>
    /// A node is drawn at whole pixel sizes while a tween scales it, and as large as it is from the frame in which the
    /// last such tween stops, however it stops.
    /// </summary>
    [Fact]
    public void ANodePulsesOnlyWhileATweenScalesIt()
    {
        // Each row gives a way to stop and the scale expected afterwards, within 0.1. With the
        // default easing, 0.3 of a second-long tween from 1 to 2 gives 1 + (1 - 0.7²) = 1.51. The
        // paused row accepts the whole swing from 1 to 1.1.
        var ways = new (string Way, Func<Node, Tween> Start, Action<Node, Tween> Stop, float Scale)[]
        {
            ("at its end", node => node.TweenScale(2, 0.5f), (_, _) => _stage.Wait(0.5), 2),
            ("a punch at its end", node => node.PunchScale(new(0.3f), 0.5f), (_, _) => _stage.Wait(0.5), 1),
            ("paused", node => node.TweenScale(1.1f, 0.1f).PingPong(), (_, pulse) => pulse.Pause(), 1.05f),
            ("killed", node => node.TweenScale(2, 1), (node, _) => node.KillTweens(), 1.5f),
            ("rewound", node => node.TweenScale(2, 1), (_, pulse) => pulse.Rewind(), 1),
            ("its sequence killed", node => new Sequence().ThenWait(0.1f).Then(node.TweenScale(2, 1)), (_, all) => all.Kill(), 1.35f),
            ("destroyed", node => node.TweenScale(2, 1), (node, _) =>
            {
                node.Destroy();
                _stage.Step();
            }, 1.5f),
            ("the last of two to stop", node =>
            {
                var first = node.TweenScale(2, 1);
                node.PunchScale(new(0.1f), 0.5f);
                return first;
            }, (node, first) =>
            {
                _stage.Wait(0.4);
                // At 0.7 the punch of 0.5 has ended, but the longer tween still scales the node,
                // so it must go on pulsing.
                Assert.True(node.Pulses);
                first.Kill();
            }, 1.9f),
        };
        foreach (var (way, start, stop, scale) in ways)
        {
            var node = new Node(way);
            var tween = start(node);
            _stage.Wait(0.3);
            Assert.True(node.Pulses, way);

            stop(node, tween);
            _stage.Step();
            Assert.False(node.Pulses, way);
            Assert.True(Math.Abs(node.Scale.X - scale) < 0.1f, $"{way}: {node.Scale.X}");
        }

        _node.TweenX(10, 1);
        _stage.Wait(0.5);
        Assert.False(_node.Pulses);
    }
}
