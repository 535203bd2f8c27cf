namespace ChalkDays.Vantor.Core;

/// <summary>Names the node, by a path such as "Services/Timer", that carries a component singleton.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class MonoSingletonAttribute(string pathInHierarchy, bool dontDestroy = true) : Attribute
{
    public string PathInHierarchy { get; } = pathInHierarchy;

    /// <summary>The node outlives its scene. A run has a single scene, so every node does.</summary>
    public bool DontDestroy { get; } = dontDestroy;
}
