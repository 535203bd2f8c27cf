/*
 * Hands each drag or drop call on its node straight to the signal for that step, with the same
 * pointer event, so that other objects can follow a drag without being handlers themselves.
 */
namespace ChalkDays;

/// <summary>Passes the drags over its node on to listeners.</summary>
public sealed class UIDrag : Component, IDragHandler, IDropHandler
{
    public readonly UIDragEvent onBeginDrag = new();
    public readonly UIDragEvent onDrag = new();
    public readonly UIDragEvent onDrop = new();
    public readonly UIDragEvent onEndDrag = new();

    public void OnBeginDrag(PointerEvent pointer) => onBeginDrag.Invoke(pointer);

    public void OnDrag(PointerEvent pointer) => onDrag.Invoke(pointer);

    public void OnDrop(PointerEvent pointer) => onDrop.Invoke(pointer);

    public void OnEndDrag(PointerEvent pointer) => onEndDrag.Invoke(pointer);

    public sealed class UIDragEvent : Signal<PointerEvent>;
}
