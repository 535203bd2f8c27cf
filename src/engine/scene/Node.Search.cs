namespace ChalkDays.Engine;

// Searches go depth first, in drawing order, and begin with the node itself.
public sealed partial class Node
{
    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Like <see cref="Get{T}"/>, for a component that must be there.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component => Get<T>() ?? Add<T>();

    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <param name="includeInactive">Also look into children that are switched off.</param>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => Subtree(includeInactive).Select(node => node.Get<T>()).FirstOrDefault(found => found is not null);

    /// <param name="includeInactive">Also look into children that are switched off.</param>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class => [.. Subtree(includeInactive).SelectMany(node => node._components).OfType<T>()];

    /// <summary>The node at a path of child names such as "Bg/Logo", active or not.</summary>
    public Node? Find(string path) =>
        path.Split('/').Aggregate((Node?)this, (node, name) => node?._children.Find(child => child.Name == name));

    /// <summary>The first node of that name at any depth.</summary>
    public Node? Search(string name, bool includeInactive = false) =>
        Subtree(includeInactive).FirstOrDefault(node => node.Name == name);

    /// <summary>This node and all below it.</summary>
    public IEnumerable<Node> Subtree(bool includeInactive = false)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (int i = node._children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || node._children[i]._active)
                {
                    pending.Push(node._children[i]);
                }
            }
        }
    }
}
