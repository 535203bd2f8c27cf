namespace ChalkDays.V_SDK;

// The overlay: a layer above all of the game's own screens, which carries those of the SDK layer.
public static partial class Authentication_Flow
{
    private static readonly RunLocal<AuthenticationRoot?> Overlay = new();
    private static readonly RunLocal<List<Node>> childList = new(() => []);

    /// <summary>The overlay has been created.</summary>
    public static bool isInit => root is not null;

    public static AuthenticationRoot? root => Overlay.Value;

    /// <summary>The overlay's node. Asking for it creates the overlay, or shows it with its mask.</summary>
    public static Node RootTransform
    {
        get
        {
            root?.SetActive(true, isShowMask: true);
            return CreateRootTransform().Node;
        }
    }

    /// <summary>Makes a screen from the template "Prefab/" and its class's name, and puts it on the overlay.</summary>
    public static T AddChild<T>(bool isShowMask = true, string? templateName = null)
        where T : Component
    {
        var child = Instantiate(templateName ?? typeof(T).Name);
        AddChild(child, isShowMask);
        return child.Require<T>();
    }

    /// <param name="isShowMask">The latest call decides for all children.</param>
    public static void AddChild(Node? child, bool isShowMask = true)
    {
        if (child is null || childList.Value.Contains(child))
        {
            return;
        }

        var overlay = CreateRootTransform();
        overlay.SetActive(true, isShowMask);
        childList.Value.Add(child);
        child.SetParent(overlay.m_Content);
        (child.Position, child.Scale) = (Vector2.Zero, Vector2.One);
    }

    /// <summary>Destroys the child, and hides the overlay after the last one.</summary>
    public static void RemoveChild(Node? child)
    {
        if (child is null)
        {
            return;
        }

        childList.Value.RemoveAll(listed => listed == child || listed.IsDestroyed);
        if (childList.Value.Count == 0)
        {
            DestroyRoot();
        }

        child.Destroy();
    }

    public static Node? GetChildByName(string name) => childList.Value.Find(child => child.Name == name && !child.IsDestroyed);

    /// <summary>A floating toast; dropped when there has never been an overlay.</summary>
    public static void ShowMsg(string msg)
    {
        if (isInit)
        {
            VVFloatingToast.Show(msg);
        }
    }

    /// <summary>Hides the overlay until the next child comes.</summary>
    public static void DestroyRoot() => root?.m_root.Active = false;

    public static AuthenticationRoot CreateRootTransform() =>
        Overlay.Value ??= Instantiate(nameof(AuthenticationRoot)).Require<AuthenticationRoot>();

    private static Node Instantiate(string name)
    {
        var template = ContentStore.Current.Resources?.Load<Template>("Prefab/" + name)
            ?? throw new InvalidDataException($"The screen {name} is missing from the resources.");
        var node = template.Instantiate();
        node.Name = name;
        return node;
    }
}
