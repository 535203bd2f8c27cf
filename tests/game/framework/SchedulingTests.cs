/*
 * Checks the ways in which work is put off or passed on: keyed timers, calls queued from other
 * threads, frame tasks, named routines and two event systems. Callbacks append to the shared
 * _calls list, so a single comparison proves which of them ran, how often and in what order. Time
 * moves only when a test calls Step or Wait, which makes delays exact enough to assert on. Several
 * tests use Fail to show what still runs after a callback throws.
 */
using ChalkDays.V_SDK;
using ChalkDays.Vantor.Core;

namespace ChalkDays.Tests.Framework;

public sealed class SchedulingTests : IDisposable
{
    private readonly Game _game = new(new() { ExpectedErrors = ["boom"] });
    private readonly List<string> _calls = [];

    private static TimerManager Timers => TimerManager.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ATimerIsReplacedPausedAndRenewedByItsKey()
    {
        Timers.AddTimer("key", 1, () => _calls.Add("replaced"));
        _game.Step();
        Timers.Destroy("key");
        // The callback adds a timer under the key that is just expiring. Clearing away the
        // finished timer must not take the new one with it.
        Timers.AddTimer("key", 5, () => Timers.AddTimer("key", 1, () => _calls.Add("renewed")));
        _game.Step();
        Timers.BreakTimer("key");
        _game.Wait(3);
        Timers.ResumeTimer("key");

        // The 3 paused seconds do not count, so the calls come 5 + 1 = 6 seconds after resuming:
        // nothing yet at 5.9, "renewed" by 6.1.
        _game.Wait(5.9);
        Assert.Empty(_calls);
        _game.Wait(0.2);
        Assert.Equal(["renewed"], _calls);
    }

    [Fact]
    public void ATimerThatThrowsIsStillRemovedOrRestarted()
    {
        Timers.AddTimer("once", 0.5f, () => Fail("once"));
        Timers.AddTimerRepeat("again", 1, () => Fail("again"));

        // In 2.5 seconds the single timer fires at 0.5 and the repeating one at 1 and 2; its third
        // turn would come at 3.
        _game.Wait(2.5);

        Assert.Equal(["once", "again", "again"], _calls);
    }

    [Fact]
    public void WorkFromOtherThreadsGoesOnAfterAFailure()
    {
        var worker = new Thread(() =>
        {
            Loom.QueueOnMainThread(_ => _calls.Add("late"), delay: 0.5f);
            Loom.QueueOnMainThread(_ => Fail("first"));
            Loom.QueueOnMainThread(name => _calls.Add($"{name}"), "second");
        });
        worker.Start();
        // Joining first guarantees that all three calls are queued before the frame that should
        // run them.
        worker.Join();

        _game.Step();
        Assert.Equal(["first", "second"], _calls);
        _game.Wait(0.6);
        Assert.Equal(["first", "second", "late"], _calls);
    }

    [Fact]
    public void FrameTasksSurviveFailuresAndChangesMadeOnTheWay()
    {
        var frames = TimeMgr.Instance;
        frames.AddTask(0, repeat: true, RemoveSelf);
        frames.AddTask(0, repeat: false, () => Fail("once"));
        // The function is called once a frame until it returns true, here on its second call, so
        // five steps give just two "frame" entries.
        frames.ActionUpdate(_ =>
        {
            _calls.Add("frame");
            return _calls.Count(call => call == "frame") == 2;
        });

        _game.Step(5);

        // "self" appears once although its task repeats, because it removes itself. Neither that
        // removal nor the failure after it may make the loop skip a task, and "added" runs ahead
        // of the first "frame".
        Assert.Equal(["self", "once", "added", "frame", "frame"], _calls);

        void RemoveSelf()
        {
            _calls.Add("self");
            // This makes a new delegate, which still matches the one given to AddTask because
            // delegates are equal when method and target are.
            frames.RemoveTask(RemoveSelf);
            frames.AddTask(0, repeat: false, () => _calls.Add("added"));
        }
    }

    [Fact]
    public void ANamedRoutineStopsItsPredecessor()
    {
        CoroutineManager.Instance.DelayStart("name", 1, () => _calls.Add("old"));
        CoroutineManager.Instance.DelayStart("name", 2, () => _calls.Add("new"));

        _game.Wait(3);

        Assert.Equal(["new"], _calls);
    }

    [Fact]
    public void AFailingListenerEndsAGameBroadcastButNotAnSdkEvent()
    {
        EventCentre.AddListener(GameEventType.OnAddCmTime_NoArgs, () => Fail("game 1"));
        EventCentre.AddListener(GameEventType.OnAddCmTime_NoArgs, () => _calls.Add("game 2"));
        EventCenter.AddEvent(this, "name", () => Fail("sdk 1"));
        // A listener without an owner is not called: "no owner" is missing from the expected list.
        EventCenter.AddEvent(null, "name", () => _calls.Add("no owner"));
        EventCenter.AddEvent(this, "name", () => _calls.Add("sdk 2"));

        // The exception reaches the broadcaster and "game 2" is not called, whereas SendEvent
        // below goes on to "sdk 2" after "sdk 1" has thrown.
        Assert.Throws<InvalidOperationException>(() => EventCentre.Broadcast(GameEventType.OnAddCmTime_NoArgs));
        EventCenter.SendEvent("name");
        // Removal goes by owner and takes both listeners at once, so the second send adds nothing.
        EventCenter.RemoveEvent(this);
        EventCenter.SendEvent("name");

        Assert.Equal(["game 1", "sdk 1", "sdk 2"], _calls);
    }

    private void Fail(string call)
    {
        // Recorded before the throw, so that the list shows a failing callback as having run.
        _calls.Add(call);
        throw new InvalidOperationException("boom");
    }
}
