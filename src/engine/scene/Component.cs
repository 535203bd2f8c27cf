using System.Collections;
using System.Reflection;

namespace ChalkDays.Engine;

/// <summary>
/// Behaviour attached to a <see cref="Engine.Node"/>. Its public fields are what a template can set, and a non-nullable
/// one must be set. An exception in a hook is logged and the frame goes on.
/// </summary>
public abstract class Component
{
    private static readonly Memo<Type, Hooks> HooksOf = new(FindHooks);

    private bool _enabled = true;
    private bool _created;

    public Node Node { get; private set; } = null!;

    /// <summary>Unique in the run. It is also the hash code, so that timers and routines can be named after it.</summary>
    public int Id { get; } = Run.Current.NextId();

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled, on an active node: true from <see cref="OnEnable"/> to <see cref="OnDisable"/>.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal Hooks Overridden { get; private set; }

    /// <summary>The per-frame lists that hold this component now.</summary>
    internal Hooks Listed { get; set; }

    internal bool HasStarted { get; private set; }

    public sealed override int GetHashCode() => Id;

    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override string ToString() => $"{GetType().Name} on {Node}";

    /// <summary>Runs <paramref name="body"/> to its first wait now, and on from there until the node is deactivated.</summary>
    public Routine StartRoutine(IEnumerator body) => Node.Scene.Start(new Routine(this, body));

    public void StopAllRoutines() => Node.Scene.StopRoutines(this);

    internal void Attach(Node node)
    {
        Node = node;
        Overridden = HooksOf[GetType()];
        OnAttach();
    }

    internal void Create()
    {
        if (!_created && !IsDestroyed)
        {
            _created = true;
            Call(Hooks.Create);
        }
    }

    /// <summary>Runs the enable or disable hook if the component's state has changed.</summary>
    internal void Refresh()
    {
        bool live = _created && _enabled && !IsDestroyed && Node.ActiveInHierarchy;
        if (live == IsLive)
        {
            return;
        }

        IsLive = live;
        if (live)
        {
            Node.Scene.List(this);
        }

        Node.Scene.Invalidate();
        Call(live ? Hooks.Enable : Hooks.Disable);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        Refresh();
        StopAllRoutines();
        if (_created)
        {
            Call(Hooks.Destroy);
        }

        Node.Detach(this);
    }

    internal void Call(Hooks hook)
    {
        try
        {
            Dispatch(hook);
        }
        catch (Exception error)
        {
            Logger.Error($"{this}: {error}");
        }
    }

    /// <summary>For the engine's own components: the node is known, and no field has been set yet.</summary>
    private protected virtual void OnAttach()
    {
    }

    /// <summary>Once, inside the call that made the component, active or not. All template fields are set by then.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, on the first frame that the component is live, before its first update.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnFixedUpdate()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>Every frame, after routines and tweens.</summary>
    protected virtual void OnAnimate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    /// <summary>Every frame, after it has been drawn.</summary>
    protected virtual void OnEndOfFrame()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>The window was minimised or the machine slept (true), or the game is back (false).</summary>
    protected virtual void OnAppPause(bool paused)
    {
    }

    protected virtual void OnAppQuit()
    {
    }

    private static Hooks FindHooks(Type type)
    {
        return If(nameof(OnFixedUpdate), Hooks.FixedUpdate) | If(nameof(OnUpdate), Hooks.Update)
            | If(nameof(OnAnimate), Hooks.Animate) | If(nameof(OnLateUpdate), Hooks.LateUpdate)
            | If(nameof(OnEndOfFrame), Hooks.EndOfFrame) | Hooks.Start;

        Hooks If(string method, Hooks hook) =>
            type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType == typeof(Component)
                ? 0
                : hook;
    }

    private void Dispatch(Hooks hook)
    {
        switch (hook)
        {
            case Hooks.Create:
                OnCreate();
                break;
            case Hooks.Enable:
                OnEnable();
                break;
            case Hooks.Start:
                HasStarted = true;
                OnStart();
                break;
            case Hooks.FixedUpdate:
                OnFixedUpdate();
                break;
            case Hooks.Update:
                OnUpdate();
                break;
            case Hooks.Animate:
                OnAnimate();
                break;
            case Hooks.LateUpdate:
                OnLateUpdate();
                break;
            case Hooks.EndOfFrame:
                OnEndOfFrame();
                break;
            case Hooks.Disable:
                OnDisable();
                break;
            case Hooks.Destroy:
                OnDestroy();
                break;
            case Hooks.Pause or Hooks.Resume:
                OnAppPause(hook == Hooks.Pause);
                break;
            case Hooks.Quit:
                OnAppQuit();
                break;
        }
    }
}
