namespace ChalkDays;

// Unless they say otherwise, these searches begin with the node itself and also see inactive nodes.
public static partial class EngineExtensions
{
    /// <summary>The shallowest node of that name.</summary>
    public static Node? FindChild_ByName(this Node root, string name) =>
        root.BreadthFirst().FirstOrDefault(node => node.Name == name);

    /// <summary>The first node of that name, depth first.</summary>
    public static Node? FindChildGameObjectByName(this Node root, string name) => root.Search(name, includeInactive: true);

    /// <summary>The first node of that name below <paramref name="parent"/>, depth first.</summary>
    /// <param name="includeInactive">Search even when the parent itself is switched off.</param>
    public static Node? GetChildByName(this Node parent, string name, bool includeInactive = false) =>
        includeInactive || parent.Active
            ? parent.Subtree(includeInactive: true).Skip(1).FirstOrDefault(node => node.Name == name)
            : null;

    /// <summary>Visits the nodes level by level until a result is neither null nor <paramref name="failure"/>.</summary>
    public static TResult? BFSVisit<TParam, TResult>(
        this Node root, Func<Node, TParam, TResult?> visit, TParam parameter, TResult? failure = default) =>
        FirstResult(root.BreadthFirst(), visit, parameter, failure);

    /// <summary>The same, depth first.</summary>
    public static TResult? DFSVisit<TParam, TResult>(
        this Node root, Func<Node, TParam, TResult?> visit, TParam parameter, TResult? failure = default) =>
        FirstResult(root.Subtree(includeInactive: true), visit, parameter, failure);

    /// <summary>The component on the child at a path such as "Bg/Logo".</summary>
    public static T? FindComponent<T>(this Node parent, string path, bool reportError = true)
        where T : class => ComponentOn<T>(parent.Find(path), reportError, "Transform is null, name = " + path);

    public static T? FindComponent_BFS<T>(this Node root, string childName)
        where T : class => ComponentOn<T>(root.FindChild_ByName(childName), report: true, noNode: null);

    public static T? FindComponent_DFS<T>(this Node root, string childName)
        where T : class =>
        ComponentOn<T>(
            root.FindChildGameObjectByName(childName), report: true, $"cann't find child transform {childName} in {root.Name}");

    /// <summary>The components in the subtree: parents first, or with <paramref name="recursive"/> children first.</summary>
    public static T[] FindComponentsInChildren<T>(this Node root, bool recursive = false, bool includeInactive = false)
        where T : class
    {
        if (!recursive)
        {
            return [.. root.GetAllInChildren<T>(includeInactive)];
        }

        var found = new List<T>();
        root.GetChildren(includeInactive, found);
        return [.. found];
    }

    /// <summary>Appends one component of each node in the subtree, children first.</summary>
    public static void GetChildren<T>(this Node node, bool includeInactive, List<T> list)
        where T : class
    {
        if (!includeInactive && !node.Active)
        {
            return;
        }

        foreach (var child in node.Children)
        {
            child.GetChildren(includeInactive, list);
        }

        if (node.Get<T>() is { } own)
        {
            list.Add(own);
        }
    }

    /// <summary>The nearest component on the node or above it.</summary>
    public static T? GetComponentsInParent<T>(this Node? node)
        where T : class => node?.GetInParents<T>();

    private static IEnumerable<Node> BreadthFirst(this Node root)
    {
        var pending = new Queue<Node>([root]);
        while (pending.TryDequeue(out var node))
        {
            yield return node;
            foreach (var child in node.Children)
            {
                pending.Enqueue(child);
            }
        }
    }

    private static TResult? FirstResult<TParam, TResult>(
        IEnumerable<Node> nodes, Func<Node, TParam, TResult?> visit, TParam parameter, TResult? failure) =>
        nodes.Select(node => visit(node, parameter))
            .FirstOrDefault(result => result is not null && !result.Equals(failure), failure);

    private static T? ComponentOn<T>(Node? node, bool report, string? noNode)
        where T : class
    {
        var found = node?.Get<T>();
        if (found is null && report && (node is null ? noNode : "Component is null, type = " + typeof(T).Name) is { } problem)
        {
            Logger.Error(problem);
        }

        return found;
    }
}
