using System.Reflection;

namespace ChalkDays.Vantor.Core;

/// <summary>Finds or makes component singletons and the nodes that carry them.</summary>
public static class MonoSingletonCreator
{
    private const string SharedRoot = "[MonoSingelton]";

    private static readonly RunLocal<bool> UnitTestMode = new();

    /// <summary>Disposed singletons go at once, not at the end of the frame.</summary>
    public static bool IsUnitTestMode { get => UnitTestMode.Value; set => UnitTestMode.Value = value; }

    public static T CreateMonoSingleton<T>()
        where T : Component, ISingleton
    {
        var instance = Scene.Current.Root.GetInChildren<T>() ?? CreateComponentOnGameObject<T>(
            typeof(T).GetCustomAttribute<MonoSingletonAttribute>()?.PathInHierarchy ?? $"{SharedRoot}/{typeof(T).Name}");
        instance.OnSingletonInit();
        return instance;
    }

    public static T CreateComponentOnGameObject<T>(string path)
        where T : Component => (FindGameObject(path, build: true) ?? new Node("Singleton of " + typeof(T).Name)).Add<T>();

    /// <summary>The active node at a path whose first name may lie anywhere in the scene.</summary>
    /// <param name="path">Names separated by "/".</param>
    /// <param name="build">Make the nodes that are missing.</param>
    public static Node? FindGameObject(string path, bool build)
    {
        Node? node = null;
        foreach (string name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            var found = node is null
                ? Scene.Current.Root.Search(name)
                : node.Children.FirstOrDefault(child => child.Active && child.Name == name);
            if (found is null && !build)
            {
                return null;
            }

            node = found ?? new Node(name, node);
        }

        return node;
    }

    internal static void Destroy(Node node)
    {
        if (IsUnitTestMode)
        {
            node.DestroyNow();
            return;
        }

        // Switched off meanwhile, or a use later in this frame would find the doomed component again.
        node.Active = false;
        node.Destroy();
    }
}
