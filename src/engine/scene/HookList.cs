namespace ChalkDays.Engine;

[Flags]
internal enum Hooks
{
    Create = 1 << 0,
    Enable = 1 << 1,
    Start = 1 << 2,
    FixedUpdate = 1 << 3,
    Update = 1 << 4,
    Animate = 1 << 5,
    LateUpdate = 1 << 6,
    EndOfFrame = 1 << 7,
    Disable = 1 << 8,
    Destroy = 1 << 9,
    Pause = 1 << 10,
    Resume = 1 << 11,
    Quit = 1 << 12,
}

/// <summary>The live components that want one per-frame hook, in the order they became live.</summary>
internal sealed class HookList(Hooks hook)
{
    private readonly List<Component> _components = [];

    public void Offer(Component component)
    {
        if ((component.Overridden & ~component.Listed & hook) != 0 && Wants(component))
        {
            component.Listed |= hook;
            _components.Add(component);
        }
    }

    /// <summary>Calls the hook, and drops those that no longer want it on the way. A hook may add to the list.</summary>
    public void Call()
    {
        int kept = 0;
        for (int i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            if (Wants(component) && (component.HasStarted || hook == Hooks.Start))
            {
                component.Call(hook);
            }

            if (Wants(component))
            {
                _components[kept++] = component;
            }
            else
            {
                component.Listed &= ~hook;
            }
        }

        _components.RemoveRange(kept, _components.Count - kept);
    }

    private bool Wants(Component component) => component.IsLive && !(hook == Hooks.Start && component.HasStarted);
}
