namespace ChalkDays.Desktop;

/// <summary>
/// Hands memory that the game no longer uses back to the system, and is the one place that does. Three things hold on to
/// memory that the game has let go of: the collector keeps the room of a burst, such as building a screen from its
/// template, until a full collection; the C library of Linux keeps freed pixel buffers until it is trimmed; and the GPU's
/// cache keeps textures until it is purged. The collections and the trims run one after another on one worker, since
/// each takes milliseconds and the trims hold the C library's locks while they walk its memory. The purge, which needs
/// the GL context, and the collections of the youngest generation run on the main thread, but only while the worker is
/// idle, and none of its releases starts meanwhile: on a software GL the textures lie in the C library's heap, so a purge
/// beside a trim would wait for its locks, and a collection beside one would stop every thread while it waited, or
/// beside a full collection would only wait for that. Either is left to a later picture or frame then.
/// </summary>
/// <remarks>
/// When: a full collection once a burst has passed, or in its own frame if that has stalled the picture already; a trim
/// every few frames in the second and a half after that, while a new screen's first pictures let go of what drawing them
/// took, and else once a second of pictures; a purge after every picture shown while the worker is idle; and the youngest
/// generation collected before it grows large, also while the worker is idle. The raster cache bounds what it keeps by itself, and the atlas keeps its spare texture.
/// </remarks>
internal sealed class SpareMemory
{
    /// <summary>A frame that allocates more than this is building something; a frame of the classroom allocates little.</summary>
    private const long BusyFrameBytes = 256 << 10;

    /// <summary>
    /// What a burst must have allocated in all to be worth a full collection; a new screen allocates tens of megabytes,
    /// and the collector gives back some twenty of them.
    /// </summary>
    private const long BurstWorthBytes = 4 << 20;

    /// <summary>
    /// A frame that has run this long has held up several pictures, and the 10 to 20 ms that a full collection stops every
    /// thread for is not seen in it.
    /// </summary>
    private const double StalledMilliseconds = 50;

    /// <summary>How long after a full collection the C library is trimmed often: a second and a half.</summary>
    private const int SettlingFrames = 90;

    /// <summary>How often it is trimmed meanwhile: ten times a second, each time some megabytes.</summary>
    private const int FramesBetweenSettlingTrims = 6;

    /// <summary>How often it is trimmed else: once a second of pictures at most, before what they let go of adds up.</summary>
    private const int PicturesBetweenTrims = Time.StepsPerSecond;

    /// <summary>
    /// How long the GPU's cache keeps a texture that no picture uses. Left alone it would keep a quarter of a gigabyte of
    /// textures from screens long closed; most of what it lets go of are the copies of a new screen's rasters, drawn from
    /// memory until the atlas holds them. Half a second frees them soon, and keeps what a pulse or a blink uses.
    /// </summary>
    private const int KeepTextureMilliseconds = 500;

    /// <summary>
    /// The youngest generation is collected once this much has been allocated since its last collection, and a second has
    /// passed.
    /// </summary>
    private const long YoungMostBytes = 1 << 20;

    /// <summary>It is collected at once when this much has been allocated, as by the title, which reads the save.</summary>
    private const long YoungBurstBytes = 8 << 20;

    /// <summary>
    /// The second that must pass between two collections of the youngest generation that this forces, unless a burst of
    /// <see cref="YoungBurstBytes"/> comes first, so that a screen that allocates steadily below a burst has it collected
    /// at most once a second, each collection costing a fraction of a millisecond.
    /// </summary>
    private const int FramesBetweenYoungCollections = Time.StepsPerSecond;

    private readonly ReleaseWorker _worker;

    // A burst, and the second after its release.
    private long _burstBytes;
    private bool _releasedInBurst;
    private int _settling;
    private long _pictures;

    // The youngest generation.
    private int _youngCollections = -1;
    private long _allocatedAtYoungCollection;
    private long _frames;
    private long _youngCollectedAtFrame;

    /// <param name="worker">Where the releases run; by default the process's.</param>
    public SpareMemory(ReleaseWorker? worker = null) => _worker = worker ?? ReleaseWorker.Process;

    /// <summary>
    /// Hands back what warming the content took, the parser's room and the bundles' buffers, once it is done. The content
    /// is warmed before there is a window, so this goes to the process's worker; call it on any thread.
    /// </summary>
    public static void AfterWarming() => ReleaseWorker.Process.Request(Release.All);

    /// <summary>Call it on the main thread, before the frame's picture is drawn.</summary>
    /// <param name="allocatedBytes">What the frame has allocated so far.</param>
    /// <param name="milliseconds">How long the frame has run so far.</param>
    public void BeforePicture(long allocatedBytes, double milliseconds)
    {
        if (!_releasedInBurst && _burstBytes + allocatedBytes >= BurstWorthBytes && milliseconds >= StalledMilliseconds
            && _worker.IsIdle)
        {
            // The picture has stalled already: it waits for the release, which then comes in the frame that caused it.
            _worker.Request(Release.All);
            _worker.Wait();
            _releasedInBurst = true;
            _settling = SettlingFrames;
        }
    }

    /// <summary>Call it on the main thread after each picture that reached the screen.</summary>
    public void AfterPicture(IBackBuffer buffer)
    {
        _worker.WhileIdle(buffer, static buffer => buffer.DropUnusedTextures(KeepTextureMilliseconds));
        if (++_pictures % PicturesBetweenTrims == 0)
        {
            _worker.Request(Release.Native);
        }
    }

    /// <summary>Call it at the end of each frame, on the main thread.</summary>
    /// <param name="allocatedBytes">What the main thread allocated in the frame.</param>
    public void AfterFrame(long allocatedBytes)
    {
        if (_worker.TakeFailure() is { } failure)
        {
            // Memory that did not go back this time may go back the next; the game goes on without it meanwhile.
            Logger.Warning($"Memory could not be handed back to the system: {failure}");
        }

        // Its collection is a part of the frame, as it would be had the collector chosen the moment.
        CollectYoung();
        if (_settling > 0 && --_settling % FramesBetweenSettlingTrims == 0)
        {
            _worker.Request(Release.Native);
        }

        if (_releasedInBurst)
        {
            // What the rest of the burst adds is left to the collector.
            _releasedInBurst = allocatedBytes > BusyFrameBytes;
            _burstBytes = 0;
        }
        else if (allocatedBytes > BusyFrameBytes)
        {
            _burstBytes += allocatedBytes;
        }
        else if (_burstBytes < BurstWorthBytes)
        {
            _burstBytes = 0;
        }
        else if (_worker.IsIdle)
        {
            // A burst that has passed is released once the last release is done; till then it waits, a frame at a time.
            _worker.Request(Release.All);
            _settling = SettlingFrames;
            _burstBytes = 0;
        }
    }

    /// <summary>
    /// Left to itself, the collector lets the youngest generation grow to tens of megabytes while little of it lives on,
    /// every page that it touches stays with the process meanwhile, and no setting of the runtime's configuration file
    /// bounds it; so a classroom left open would seem to grow for minutes, and the title would hold some forty megabytes
    /// more than it keeps for a few seconds. Collecting it young costs a fraction of a millisecond.
    /// </summary>
    private void CollectYoung()
    {
        _frames++;
        long allocated = GC.GetTotalAllocatedBytes();
        int collections = GC.CollectionCount(0);
        long since = allocated - _allocatedAtYoungCollection;
        if (collections == _youngCollections
            && since > YoungMostBytes
            && (_frames - _youngCollectedAtFrame >= FramesBetweenYoungCollections || since > YoungBurstBytes)
            && _worker.WhileIdle(0, static _ => GC.Collect(0, GCCollectionMode.Forced, blocking: true)))
        {
            collections = GC.CollectionCount(0);
            _youngCollectedAtFrame = _frames;
        }

        if (collections != _youngCollections)
        {
            (_youngCollections, _allocatedAtYoungCollection) = (collections, allocated);
        }
    }
}
