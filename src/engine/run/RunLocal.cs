using System.Runtime.CompilerServices;

namespace ChalkDays.Engine;

/// <summary>
/// What would be a static variable, held by the current <see cref="Run"/>:
/// <c>private static readonly RunLocal&lt;List&lt;Foo&gt;&gt; All = new(() => []);</c>
/// </summary>
/// <param name="initial">Makes the value on its first use in a run; without it the value starts as the default.</param>
public sealed class RunLocal<T>(Func<T>? initial = null)
{
    private readonly int _index = RunSlots.Reserve();

    public ref T Value
    {
        get
        {
            var slots = Run.Current.Slots;
            return ref Unsafe.As<StrongBox<T>>(slots.Find(_index) ?? Fill(slots)).Value!;
        }
    }

    private object Fill(RunSlots slots) =>
        slots.Fill(_index, () => initial is null ? new StrongBox<T>() : new StrongBox<T>(initial()));
}

/// <summary>The values of every <see cref="RunLocal{T}"/> in one run. Reading takes no lock.</summary>
internal sealed class RunSlots
{
    private static int _reserved;

    private readonly Lock _gate = new();
    private volatile object?[] _boxes = new object?[256];

    public static int Reserve() => Interlocked.Increment(ref _reserved);

    public object? Find(int index)
    {
        object?[] boxes = _boxes;
        return index < boxes.Length ? boxes[index] : null;
    }

    public object Fill(int index, Func<object> make)
    {
        lock (_gate)
        {
            if (Find(index) is { } known)
            {
                return known;
            }

            object box = make();
            object?[] boxes = _boxes;
            if (index >= boxes.Length)
            {
                Array.Resize(ref boxes, index * 2);
            }

            Volatile.Write(ref boxes[index], box);
            _boxes = boxes;
            return box;
        }
    }
}
