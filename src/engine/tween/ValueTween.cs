using System.Numerics;

namespace ChalkDays.Engine;

/// <summary>Takes up to four numbers from their start to their end.</summary>
/// <param name="detour">What is added to the straight way at each progress: a hop, a punch, a shake.</param>
/// <param name="scaled">The node whose scale it changes, which is drawn at whole pixel sizes while it is on its way.</param>
internal sealed class ValueTween(
    Node? target,
    Func<Vector4> get,
    Vector4 end,
    float seconds,
    Action<Vector4> set,
    Func<float, Vector4>? detour = null,
    Node? scaled = null)
    : Tween(target, detour is null ? Ease.OutQuad : Ease.Linear)
{
    private Vector4? _start;

    private protected override double PassLength => Math.Max(0, seconds);

    private protected override void OnMoving(bool moving) => scaled?.Pulse(moving);

    private protected override void Show(float progress)
    {
        var start = _start ??= get();
        var value = Vector4.Lerp(start, IsRelative ? start + end : end, progress);
        set(detour is null || progress is 0 or 1 ? value : value + detour(progress));
    }
}
