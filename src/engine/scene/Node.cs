namespace ChalkDays.Engine;

/// <summary>An object of the scene: a named rectangle with children and components. Later children draw on top.</summary>
public sealed partial class Node
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _active = true;

    /// <summary>Makes an active, empty node as the last child of <paramref name="parent"/>, or at the top level.</summary>
    public Node(string name, Node? parent = null)
    {
        parent ??= Scene.Current.Root;
        Name = name;
        Scene = parent.Scene;
        Parent = parent;
        ActiveInHierarchy = parent.ActiveInHierarchy;
        parent._children.Add(this);
        parent.Layout?.MarkStale();
    }

    internal Node(Scene scene)
    {
        Name = "";
        Scene = scene;
        ActiveInHierarchy = true;
        _sizeDelta = Screen.Size;
    }

    public Scene Scene { get; }

    public string Name { get; set; }

    /// <summary>Unique in the run. It is also the hash code, so that timers and routines can be named after it.</summary>
    public int Id { get; } = Run.Current.NextId();

    /// <summary>Null only for the scene's root and for a destroyed node.</summary>
    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>This node's own switch. Changing it runs the enable or disable hooks below at once.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active != value && !IsDestroyed)
            {
                _active = value;
                Parent?.Layout?.MarkStale();
                UpdateActivity();
            }
        }
    }

    /// <summary>This node and all above it are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is { _children: var siblings })
            {
                siblings.Remove(this);
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
                Parent.Layout?.MarkStale();
                Invalidate();
            }
        }
    }

    internal Graphic? Graphic { get; set; }

    internal Layout? Layout { get; set; }

    /// <summary>Grows with each change to how the node itself looks.</summary>
    internal int Version { get; private set; }

    public override int GetHashCode() => Id;

    /// <summary>The node's path from the top level.</summary>
    public override string ToString() => Parent?.Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>Makes this the last child, which draws over its siblings.</summary>
    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Moves this node to the end of the children of <paramref name="parent"/>, or to the top level.</summary>
    /// <param name="parent">The new parent.</param>
    /// <param name="keepPlace">Stay where it is on the screen, instead of keeping its local values.</param>
    public void SetParent(Node? parent, bool keepPlace = false)
    {
        parent ??= Scene.Root;
        if (parent.IsWithin(this))
        {
            throw new InvalidOperationException($"{this} cannot be moved below itself.");
        }

        var (place, scale, angle, size) = (CanvasPosition, WorldScale, WorldAngle, Size);
        Invalidate();
        Unlink();
        Parent = parent;
        parent._children.Add(this);
        parent.Layout?.MarkStale();
        if (keepPlace)
        {
            var outer = parent.WorldScale;
            Scale = outer.X * outer.Y == 0 ? Scale : scale / outer;
            Angle = angle - parent.WorldAngle;
            Size = size;
            CanvasPosition = place;
        }

        UpdateActivity();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Adds a component. Its creation hook, and its enable hook on an active node, run inside the call.</summary>
    /// <param name="setUp">Sets fields before any hook runs.</param>
    public T Add<T>(Action<T>? setUp = null)
        where T : Component
    {
        var component = (T)Attach(typeof(T));
        setUp?.Invoke(component);
        component.Create();
        component.Refresh();
        return component;
    }

    /// <summary>A copy of this subtree in which references to its own nodes and components point into the copy.</summary>
    /// <param name="parent">Where the copy goes; the top level by default.</param>
    /// <param name="active">The copy's own switch; that of this node by default.</param>
    public Node Copy(Node? parent = null, bool? active = null) => new NodeCopier().Copy(this).Awaken(parent, active);

    /// <summary>Removes this subtree at the end of the frame.</summary>
    public void Destroy() => Scene.DestroyLater(this);

    public void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        Active = false;
        IsDestroyed = true;
        foreach (var component in _components.ToArray())
        {
            component.DestroyNow();
        }

        foreach (var child in _children.ToArray())
        {
            child.DestroyNow();
        }

        Unlink();
    }

    /// <summary>A holder outside the tree, under which a subtree is put together before any hook runs.</summary>
    internal static Node Workbench() => new(Scene.Current) { _active = false, ActiveInHierarchy = false };

    /// <summary>Moves a subtree from its workbench into the scene: first all creation hooks, then the enable hooks.</summary>
    internal Node Awaken(Node? parent, bool? active)
    {
        _active = active ?? _active;
        var components = GetAllInChildren<Component>(includeInactive: true);
        SetParent(parent);
        components.ForEach(component => component.Create());
        components.ForEach(component => component.Refresh());
        return this;
    }

    internal Component Attach(Type type)
    {
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        _components.Add(component);
        Hittable |= component is IPointerTarget;
        component.Attach(this);
        return component;
    }

    internal void Detach(Component component)
    {
        _components.Remove(component);
        Graphic = Graphic == component ? null : Graphic;
        Layout = Layout == component ? null : Layout;
    }

    /// <summary>Says that something visible about this node has changed.</summary>
    internal void Invalidate()
    {
        Version++;
        if (ActiveInHierarchy)
        {
            Scene.Invalidate();
        }
    }

    private void Unlink()
    {
        Parent?._children.Remove(this);
        Parent?.Layout?.MarkStale();
        Parent = null;
    }

    private void UpdateActivity()
    {
        bool active = _active && Parent is { ActiveInHierarchy: true };
        if (active == ActiveInHierarchy)
        {
            return;
        }

        // Every flag is right before the first hook runs, since a hook may switch other nodes.
        var touched = Scene.SpareLists.TryPop(out var spare) ? spare : [];
        Spread(active, touched);
        Scene.Invalidate();
        if (!active)
        {
            Scene.StopRoutinesOfInactiveNodes();
        }

        touched.ForEach(static component => component.Refresh());
        touched.Clear();
        Scene.SpareLists.Push(touched);
    }

    private void Spread(bool active, List<Component> touched)
    {
        ActiveInHierarchy = active;
        touched.AddRange(_components);
        foreach (var child in _children)
        {
            if (child._active)
            {
                child.Spread(active, touched);
            }
        }
    }
}
