/*
 * Checks ReleaseWorker, which runs memory releases away from the calling thread, and SpareMemory,
 * which decides from the frames when to ask for them. HeldWork takes the place of the real
 * release: it signals that it has started, waits to be let go on, then records what ran. A test
 * can so hold a release at work, make further requests or frames beside it, and read the outcome
 * after worker.Wait. SoftwareGl serves only to count how often textures were let go of.
 */
using ChalkDays.Desktop;

namespace ChalkDays.Tests.Desktop;

/// <summary>Memory goes back to the system from one worker, one release at a time, when the frames call for it.</summary>
public sealed class SpareMemoryTests
{
    /// <summary>
    /// Eight frames of this amount followed by one of 0 make a burst; the tests of a stalled frame
    /// give 8 * Busy at once.
    /// </summary>
    private const long Busy = 1 << 20;

    [Fact]
    public void ReleasesRunOneAtATimeAndThoseAskedMeanwhileAreJoined()
    {
        using var work = new HeldWork();
        var worker = new ReleaseWorker(work.Do);

        worker.Request(Release.Native);
        // The first release must be at work before the next requests, or they could be joined with
        // it.
        work.AwaitStart();
        worker.Request(Release.Native);
        worker.Request(Release.All);
        worker.Request(Release.Native);
        worker.Request(Release.All);
        Assert.False(worker.IsIdle);
        work.Let();
        worker.Wait();

        // The four requests made meanwhile, Native, All, Native, All, come out as a single All.
        Assert.Equal([Release.Native, Release.All], work.Done);
        Assert.Equal(1, work.MostAtOnce);
        Assert.True(worker.IsIdle);
    }

    [Fact]
    public void ABurstIsReleasedOnceItHasPassedAndNoTrimRunsBesideIt()
    {
        using var work = new HeldWork();
        var worker = new ReleaseWorker(work.Do);
        var memory = new SpareMemory(worker);
        using var buffer = new SoftwareGl(copiesParts: true, new(100, 100));

        for (int frame = 0; frame < 8; frame++)
        {
            memory.AfterFrame(Busy);
        }

        Assert.Empty(work.Done);
        // The first frame of 0 ends the burst and sets off its release, which then stands held
        // inside Do.
        memory.AfterFrame(0);
        work.AwaitStart();

        // The pictures and the settling frames ask for trims while the collection is at work.
        Frames(memory, buffer, 2 * Time.StepsPerSecond);
        // Two seconds of frames have gone by with the All still held; that Done then lists nothing
        // else shows that their trims were dropped, not queued.
        work.Let();
        worker.Wait();
        Assert.Equal([Release.All], work.Done);

        // Once it has done, the pictures trim once a second.
        Frames(memory, buffer, Time.StepsPerSecond);
        worker.Wait();
        Assert.Equal([Release.All, Release.Native], work.Done);
        Assert.Equal(1, work.MostAtOnce);
    }

    [Fact]
    public void TexturesAreLetGoOfOnlyWhileNoReleaseIsAtWorkAndNoneStartsMeanwhile()
    {
        using var work = new HeldWork();
        var worker = new ReleaseWorker(work.Do);
        var memory = new SpareMemory(worker);
        using var buffer = new SoftwareGl(copiesParts: true, new(100, 100));

        worker.Request(Release.Native);
        work.AwaitStart();
        memory.AfterPicture(buffer);
        Assert.Equal(0, buffer.Purges);
        work.Let();
        worker.Wait();
        // The same call as above, but with the worker idle, so this time the textures go.
        memory.AfterPicture(buffer);
        Assert.Equal(1, buffer.Purges);

        // A release asked for from another thread while the main one lets go of textures starts only after that.
        var asking = new Thread(() => worker.Request(Release.All));
        // WhileIdle runs its callback only with no release at work, and returns whether it did.
        Assert.True(worker.WhileIdle(work, held =>
        {
            asking.Start();
            // AwaitStart has used up the signal of the Native release, so a start seen here could
            // only be that of the All.
            Assert.False(held.StartsWithin(TimeSpan.FromMilliseconds(200)));
        }));
        // Waits for the start before worker.Wait, which could return at once if the other thread's
        // request had not come through yet.
        work.AwaitStart();
        asking.Join();
        worker.Wait();
        Assert.Equal([Release.Native, Release.All], work.Done);
    }

    [Fact]
    public void AFrameThatHasStalledReleasesItsBurstBeforeItsPicture()
    {
        // BeforePicture returns only when its release is done, so held work would block this
        // thread.
        using var work = new HeldWork(held: false);
        var memory = new SpareMemory(new ReleaseWorker(work.Do));

        memory.BeforePicture(8 * Busy, milliseconds: 10);
        Assert.Empty(work.Done);
        memory.BeforePicture(8 * Busy, milliseconds: 80);

        // Done by the time the picture is drawn, and not again when the burst ends.
        Assert.Equal([Release.All], work.Done);
        memory.AfterFrame(8 * Busy);
        memory.AfterFrame(0);
        Assert.Equal([Release.All], work.Done);
    }

    [Fact]
    public void AReleaseThatFailsIsLoggedAndTheFramesGoOn()
    {
        using var game = new Game();
        int tries = 0;
        var worker = new ReleaseWorker(_ =>
        {
            tries++;
            throw new InvalidOperationException("no memory to trim");
        });
        var memory = new SpareMemory(worker);

        memory.BeforePicture(8 * Busy, milliseconds: 80);
        memory.AfterFrame(8 * Busy);
        Assert.Contains(Logger.Recent, line => line.Level == LogLevel.Warning && line.Text.Contains("no memory to trim"));

        // The worker takes the next release as if nothing had happened.
        worker.Request(Release.Native);
        worker.Wait();
        // One try from BeforePicture and one from the request above, so the AfterFrame between
        // them started none.
        Assert.Equal(2, tries);
        Assert.True(worker.IsIdle);
    }

    [Fact]
    public void AskingForAReleaseAllocatesNothing()
    {
        using var work = new HeldWork(held: false);
        var worker = new ReleaseWorker(work.Do);
        // One release runs ahead of the count, so that what is set up only once is not counted.
        worker.Request(Release.Native);
        worker.Wait();

        // Counts this thread alone; the list in HeldWork grows on the worker's.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            worker.Request(Release.All);
            worker.Wait();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One release to warm up and a hundred in the loop; the Wait after each request keeps them
        // from being joined.
        Assert.Equal(101, work.Done.Count);
    }

    private static void Frames(SpareMemory memory, SoftwareGl buffer, int count)
    {
        for (int frame = 0; frame < count; frame++)
        {
            memory.AfterPicture(buffer);
            memory.AfterFrame(0);
        }
    }

    /// <summary>Releases that wait to be let go on, each in turn, and count how many ran at once.</summary>
    private sealed class HeldWork(bool held = true) : IDisposable
    {
        private readonly SemaphoreSlim _started = new(0);
        private readonly SemaphoreSlim _let = new(0);
        private readonly List<Release> _done = [];
        private int _running;
        private int _most;

        public IReadOnlyList<Release> Done
        {
            get
            {
                // The worker adds to the list while tests read it, so they get a copy made under
                // the lock.
                lock (_done)
                {
                    return [.. _done];
                }
            }
        }

        public int MostAtOnce => Volatile.Read(ref _most);

        public void Do(Release release)
        {
            int running = Interlocked.Increment(ref _running);
            InterlockedMax(ref _most, running);
            // Signalled before the hold, so AwaitStart returns while the release is still at work.
            _started.Release();
            if (held)
            {
                Assert.True(_let.Wait(TimeSpan.FromSeconds(10)), "the release was never let go on");
            }

            lock (_done)
            {
                _done.Add(release);
            }

            Interlocked.Decrement(ref _running);
        }

        public void AwaitStart() => Assert.True(StartsWithin(TimeSpan.FromSeconds(10)), "no release started");

        /// <summary>
        /// Takes one signal, so each start is seen once, and false means that none came in time.
        /// </summary>
        public bool StartsWithin(TimeSpan time) => _started.Wait(time);

        /// <summary>Lets every release that waits, and those that follow for a moment, go on.</summary>
        public void Let() => _let.Release(100);

        public void Dispose()
        {
            // Lets a release go on that is still held when a test ends early.
            _let.Release(100);
            _started.Dispose();
            _let.Dispose();
        }

        private static void InterlockedMax(ref int most, int value)
        {
            // Reads again after each exchange, so a lost race is retried: with 1 stored and 2
            // given it writes 2, reads 2 and ends.
            for (int seen = Volatile.Read(ref most); value > seen; seen = Volatile.Read(ref most))
            {
                Interlocked.CompareExchange(ref most, value, seen);
            }
        }
    }
}
