namespace ChalkDays.Engine;

/// <summary>The pointer as a handler sees it, in canvas units.</summary>
/// <param name="Position">Where it is.</param>
/// <param name="Delta">How far it has moved since the last event.</param>
/// <param name="PressPosition">Where the button went down.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition);

/// <summary>
/// A component that makes its node's rectangle catch the pointer. An event goes to the topmost hit node, or to the
/// nearest of its parents that has a live component for it.
/// </summary>
public interface IPointerTarget;

public interface IPressHandler : IPointerTarget
{
    void OnPointerDown(PointerEvent pointer)
    {
    }

    /// <summary>The button was released anywhere, or a parent began to drag.</summary>
    void OnPointerUp(PointerEvent pointer)
    {
    }

    /// <summary>Pressed and released on this node, with no drag between.</summary>
    void OnClick(PointerEvent pointer)
    {
    }
}

public interface IDragHandler : IPointerTarget
{
    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

/// <summary>A drag ended over this node.</summary>
public interface IDropHandler : IPointerTarget
{
    void OnDrop(PointerEvent pointer);
}

public interface IWheelHandler : IPointerTarget
{
    /// <param name="notches">Positive when the wheel turns away from the player.</param>
    void OnWheel(float notches);
}

/// <summary>The keys that edit a text field.</summary>
public enum EditKey
{
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Enter,
    Paste,
}

/// <summary>What receives typing while it is <see cref="Input.Focus"/>.</summary>
public interface ITypingHandler
{
    void OnText(string text);

    /// <summary>The input method's unfinished text; empty when there is none.</summary>
    void OnComposition(string text);

    void OnKey(EditKey key);
}
