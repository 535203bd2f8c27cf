using System.Reflection;

namespace ChalkDays.Engine;

/// <summary>A call that a template has wired to a <see cref="Signal"/>: a method without arguments on a component.</summary>
internal readonly record struct WiredCall(Component Target, MethodInfo Method);

/// <summary>An event that code can listen to and a template can wire: <c>onClick="#:Pop_Setting.RateUs"</c>.</summary>
public sealed class Signal
{
    private Action? _listeners;

    public bool HasListeners => _listeners is not null || Wired.Count > 0;

    internal List<WiredCall> Wired { get; } = [];

    public void Add(Action listener) => _listeners += listener;

    public void Remove(Action listener) => _listeners -= listener;

    /// <summary>Removes the listeners that code has added.</summary>
    public void Clear() => _listeners = null;

    public void Invoke()
    {
        foreach (var (target, method) in Wired)
        {
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, null, null);
        }

        _listeners?.Invoke();
    }
}

/// <summary>An event with one argument.</summary>
public class Signal<T>
{
    private Action<T>? _listeners;

    public void Add(Action<T> listener) => _listeners += listener;

    public void Invoke(T value) => _listeners?.Invoke(value);
}
