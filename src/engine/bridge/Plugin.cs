using System.Reflection;

namespace ChalkDays.Engine;

/// <summary>
/// The game's handle on one class behind the <see cref="Bridge"/>. A method is found by its name in any letter case
/// ("getIMEI" reaches <c>GetImei</c>) and by the types of the arguments. A callback is passed as a delegate.
/// </summary>
public sealed class Plugin
{
    private readonly object _target;
    private readonly ILookup<string, MethodInfo> _methods;

    internal Plugin(string className, object target)
    {
        ClassName = className;
        _target = target;
        _methods = target.GetType().GetMethods().ToLookup(method => method.Name, StringComparer.OrdinalIgnoreCase);
    }

    public string ClassName { get; }

    public bool Has(string method) => _methods.Contains(method);

    /// <exception cref="BridgeException">No method fits, or it threw.</exception>
    public void Call(string method, params object?[] arguments) => Invoke(method, arguments);

    /// <exception cref="BridgeException">No method fits, it threw, or its result is of another type.</exception>
    public T Call<T>(string method, params object?[] arguments) => Invoke(method, arguments) switch
    {
        T result => result,
        null when default(T) is null => default!,
        _ => throw new BridgeException($"{ClassName}.{method} gives no {typeof(T).Name}."),
    };

    private static bool Fits(ParameterInfo[] parameters, object?[] arguments) =>
        parameters.Length == arguments.Length && parameters.Zip(arguments).All(pair =>
            pair.Second is null ? !pair.First.ParameterType.IsValueType : pair.First.ParameterType.IsInstanceOfType(pair.Second));

    private static string TypesOf(object?[] values) => string.Join(", ", values.Select(value => value?.GetType().Name ?? "null"));

    private object? Invoke(string name, object?[] arguments)
    {
        var method = _methods[name].FirstOrDefault(method => Fits(method.GetParameters(), arguments))
            ?? throw new BridgeException($"{ClassName} has no method {name}({TypesOf(arguments)}).");
        try
        {
            return method.Invoke(_target, arguments);
        }
        catch (TargetInvocationException error)
        {
            throw new BridgeException($"{ClassName}.{name} failed: {error.InnerException?.Message}", error.InnerException);
        }
    }
}
