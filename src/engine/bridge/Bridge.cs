using System.Collections.Concurrent;
using System.Reflection;

namespace ChalkDays.Engine;

/// <summary>A call across the <see cref="Bridge"/> found no such class or method, or the plug-in failed.</summary>
public sealed class BridgeException(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>Lists a component's method, which takes one text, as a message. <see cref="Bridge.Send"/> reaches no other.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class MessageAttribute : Attribute;

/// <summary>
/// Joins the game to the platform's plug-ins, neither knowing the other's types. The game calls a plug-in by class and
/// method name; what a plug-in cannot return at once arrives on a later frame, as a message or through a callback.
/// </summary>
public static class Bridge
{
    private const BindingFlags AnyMethod = BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    private static readonly RunLocal<ConcurrentDictionary<string, Lazy<Plugin>>> Classes = new(() => new());

    /// <summary>
    /// Has the public methods of an object answer for <paramref name="className"/>, in place of any earlier one. The object
    /// is made on first use, serves the whole run and, if it is disposable, is disposed with it.
    /// </summary>
    public static void Register(string className, Func<object> make) => Classes.Value[className] = new(() =>
    {
        object target = make();
        return new Plugin(className, target is IDisposable resource ? Run.Current.Own(resource) : target);
    });

    /// <summary>The plug-in of that class, or null when this platform has none.</summary>
    public static Plugin? Find(string className) => Classes.Value.GetValueOrDefault(className)?.Value;

    /// <exception cref="BridgeException">This platform has no such plug-in.</exception>
    public static Plugin Open(string className) =>
        Find(className) ?? throw new BridgeException($"There is no class {className}.");

    /// <summary>
    /// For plug-ins, on any thread: on the next frame, calls the message <paramref name="method"/> with <paramref name="text"/>
    /// on the components of the node named <paramref name="receiver"/>.
    /// </summary>
    public static void Send(string receiver, string method, string text = "") => Answer(() => Deliver(receiver, method, text));

    /// <summary>For plug-ins, on any thread: runs a callback of the game's on the next frame.</summary>
    public static void Answer(Action callback) => Scene.Current.Post(callback);

    private static void Deliver(string receiver, string method, string text)
    {
        bool heard = false;
        foreach (var component in Scene.Current.Root.GetAllInChildren<Component>().Where(one => one.Node.Name == receiver))
        {
            if (component.GetType().GetMethod(method, AnyMethod, [typeof(string)]) is { } handler
                && handler.IsDefined(typeof(MessageAttribute)))
            {
                heard = true;
                handler.Invoke(component, BindingFlags.DoNotWrapExceptions, null, [text], null);
            }
        }

        if (!heard)
        {
            Logger.Warning($"Nothing on \"{receiver}\" takes the message {method}.");
        }
    }
}
