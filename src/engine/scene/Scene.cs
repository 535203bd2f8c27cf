using System.Collections.Concurrent;

namespace ChalkDays.Engine;

/// <summary>The run's tree of nodes, and the frame that drives it.</summary>
public sealed class Scene
{
    private static readonly RunLocal<Scene> Instance = new(() => new Scene());

    private readonly HookList _starts = new(Hooks.Start);
    private readonly HookList _fixedUpdates = new(Hooks.FixedUpdate);
    private readonly HookList _updates = new(Hooks.Update);
    private readonly HookList _animations = new(Hooks.Animate);
    private readonly HookList _lateUpdates = new(Hooks.LateUpdate);
    private readonly HookList _frameEnds = new(Hooks.EndOfFrame);
    private readonly List<Routine> _routines = [];
    private readonly Queue<Node> _doomed = new();
    private readonly Queue<Layout> _staleLayouts = new();
    private readonly ConcurrentQueue<Action> _posted = new();
    private double _fixedTime;
    private bool _paused;
    private bool _hasQuit;

    private Scene()
    {
        Root = new Node(this);
        Pointer = new PointerRouter(this);
    }

    /// <summary>The very last thing in a frame, for the engine's services that have no node.</summary>
    internal event Action? FrameEnded;

    public static Scene Current => Instance.Value;

    /// <summary>The parent of all top-level nodes; its rectangle is the screen.</summary>
    public Node Root { get; }

    /// <summary>Grows whenever the picture may have changed, so an unchanged screen need not be drawn again.</summary>
    public long Revision { get; private set; }

    internal PointerRouter Pointer { get; }

    /// <summary>Empty lists for switching nodes, which happens in most frames and may nest.</summary>
    internal Stack<List<Component>> SpareLists { get; } = new();

    internal double Now { get; private set; }

    internal float TimeScale { get; set; } = 1;

    internal long FrameCount { get; private set; }

    internal long Pictures { get; private set; }

    /// <summary>Runs one frame.</summary>
    /// <param name="draw">
    /// Called when the frame is ready to be shown; null for a frame that is run to catch up, and that nobody sees.
    /// </param>
    public void Step(Action? draw = null)
    {
        // What one frame writes, such as one claim of a reward, goes on disk as one.
        using var together = Journal.Together();
        FrameCount++;
        Now += (double)TimeScale / Time.StepsPerSecond;
        Pointer.Step();
        for (int due = _posted.Count; due > 0 && _posted.TryDequeue(out var action); due--)
        {
            Logger.Guard(action);
        }

        _starts.Call();
        for (; _fixedTime + Time.FixedDelta <= Now; _fixedTime += Time.FixedDelta)
        {
            _fixedUpdates.Call();
        }

        _updates.Call();
        ResumeRoutines(atEndOfFrame: false);
        _starts.Call();
        _animations.Call();
        _lateUpdates.Call();
        DestroyDoomed();
        RebuildLayouts();
        if (draw is not null)
        {
            draw();
            Pictures++;
        }

        _frameEnds.Call();
        ResumeRoutines(atEndOfFrame: true);
        FrameEnded?.Invoke();
    }

    /// <summary>Runs <paramref name="action"/> at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Tells the live components of a pause or its end. The two always alternate.</summary>
    public void Pause(bool paused)
    {
        if (paused != _paused)
        {
            using var together = Journal.Together();
            _paused = paused;
            CallAll(paused ? Hooks.Pause : Hooks.Resume);

            // No frame follows a pause to write what its hooks have changed.
            Preferences.Save();
        }
    }

    /// <summary>Runs the quit hooks, once.</summary>
    public void Quit()
    {
        if (!_hasQuit)
        {
            _hasQuit = true;
            using var together = Journal.Together();
            CallAll(Hooks.Quit);
        }
    }

    /// <summary>
    /// The graphics that the next picture shows, from back to front, with the clipping and the opacity that they inherit.
    /// </summary>
    public List<DrawnGraphic> Drawn()
    {
        var drawn = new List<DrawnGraphic>();
        foreach (ref readonly var placed in new DrawList().Build(this))
        {
            if (placed.Node.Graphic is { IsLive: true } graphic && placed.Alpha > 0)
            {
                drawn.Add(new(graphic, placed.Clip, placed.Alpha));
            }
        }

        return drawn;
    }

    /// <summary>Says that the picture has changed.</summary>
    public void Invalidate() => Revision++;

    /// <summary>Arranges every layout that has changed, without waiting for the end of the frame.</summary>
    public void RebuildLayouts()
    {
        while (_staleLayouts.TryDequeue(out var layout))
        {
            layout.Rebuild();
        }
    }

    internal void List(Component component)
    {
        _starts.Offer(component);
        _fixedUpdates.Offer(component);
        _updates.Offer(component);
        _animations.Offer(component);
        _lateUpdates.Offer(component);
        _frameEnds.Offer(component);
    }

    internal Routine Start(Routine routine)
    {
        if (routine.Owner.IsDestroyed || !routine.Owner.Node.ActiveInHierarchy)
        {
            Logger.Warning($"A routine cannot start on the inactive {routine.Owner}.");
            routine.Stop();
            return routine;
        }

        _routines.Add(routine);
        routine.Advance(FrameCount);
        return routine;
    }

    internal void StopRoutines(Component owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    internal void StopRoutinesOfInactiveNodes()
    {
        foreach (var routine in _routines)
        {
            if (!routine.Owner.Node.ActiveInHierarchy)
            {
                routine.Stop();
            }
        }
    }

    internal void DestroyLater(Node node) => _doomed.Enqueue(node);

    internal void RebuildLater(Layout layout) => _staleLayouts.Enqueue(layout);

    private void ResumeRoutines(bool atEndOfFrame)
    {
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            _routines[i].Resume(FrameCount, atEndOfFrame);
        }

        _routines.RemoveAll(static routine => routine.IsOver);
    }

    private void DestroyDoomed()
    {
        while (_doomed.TryDequeue(out var doomed))
        {
            doomed.DestroyNow();
        }
    }

    private void CallAll(Hooks hook)
    {
        foreach (var component in Root.GetAllInChildren<Component>().Where(component => component.IsLive))
        {
            component.Call(hook);
        }
    }
}
