/*
 * Drains the input queue into state for polling and into calls on handlers. Step clears what lasts
 * one frame, then passes items to Handle until a press or release ends the frame. Press picks the
 * nodes that will get the click and the drag, Move may turn the press into a drag, and Release
 * ends either one. Targets come from HitTest, followed by a climb through the parents to a live
 * handler.
 */
using System.Numerics;

namespace ChalkDays.Engine;

/// <summary>Turns the queued input into this frame's pointer state and into events on the nodes under the pointer.</summary>
internal sealed class PointerRouter(Scene scene)
{
    /// <summary>
    /// In canvas units. The pointer must be further than this from the press, so a distance of
    /// exactly 10 is still a click.
    /// </summary>
    private const float DragThreshold = 10;

    private readonly DrawList _list = new();
    private Vector2 _pressPosition;
    /// <summary>
    /// What may still be clicked; null once a drag has begun.
    /// </summary>
    private Node? _pressed;
    private Node? _dragTarget;
    private bool _dragging;

    public InputQueue Queue { get; } = new(scene);

    public Vector2 Position { get; private set; }

    public Vector2 Delta { get; private set; }

    public bool IsDown { get; private set; }

    public bool WentDown { get; private set; }

    public bool WentUp { get; private set; }

    public long PressPicture { get; private set; }

    public float WheelNotches { get; private set; }

    public HashSet<EditKey> PressedKeys { get; } = [];

    public HashSet<char> HeldKeys { get; } = [];

    /// <summary>
    /// Keys do not end a frame, so one that goes down and up within it is in both this set and
    /// KeysWentUp, but not in HeldKeys.
    /// </summary>
    public HashSet<char> KeysWentDown { get; } = [];

    public HashSet<char> KeysWentUp { get; } = [];

    public ITypingHandler? Focus { get; set; }

    public void Step()
    {
        var start = Position;
        WentDown = WentUp = false;
        WheelNotches = 0;
        PressedKeys.Clear();
        KeysWentDown.Clear();
        KeysWentUp.Clear();

        // A press or a release gets a frame of its own, so code that polls sees every click and every swipe.
        while (!WentDown && !WentUp && Queue.Items.TryPeek(out var item))
        {
            // A release after movement stays queued for the next frame, so that the movement is
            // seen with the button still down. Press, move and release queued together take three
            // frames.
            if (item.Kind is InputQueue.Kind.Release or InputQueue.Kind.Cancel && Position != start)
            {
                break;
            }

            // Dequeued before it is handled, so an item whose handler throws is logged and not
            // tried again.
            Queue.Items.Dequeue();
            try
            {
                Handle(item);
            }
            catch (Exception error)
            {
                Logger.Error(error);
            }
        }

        // Movement up to a press is left out: a touch that lands far from the last one is no
        // swipe.
        Delta = WentDown ? Vector2.Zero : Position - start;
    }

    public List<Node> HitTest(Vector2 position)
    {
        var hits = new List<Node>();
        foreach (ref readonly var placed in _list.Build(scene))
        {
            // The clip is tested on the canvas and the rectangle in the node's own space. A matrix
            // with no inverse, such as a scale of zero, is never hit.
            if (placed is { TakesPointer: true, Node.Hittable: true } && placed.Clip.Contains(position)
                && Matrix3x2.Invert(placed.Matrix, out var inverse)
                && placed.Node.Rect.Grow(placed.Node.HitMargin).Contains(Vector2.Transform(position, inverse)))
            {
                hits.Add(placed.Node);
            }
        }

        // The list is in drawing order, so its last hit is the topmost.
        hits.Reverse();
        return hits;
    }

    /// <summary>
    /// A new array, so a handler may add or remove components while the event is being sent.
    /// </summary>
    private static T[] Handlers<T>(Node? node) => node is null ? [] : [.. node.Components.Where(c => c.IsLive).OfType<T>()];

    private static Node? Receiver<T>(Node? node) =>
        node is null || Handlers<T>(node).Length > 0 ? node : Receiver<T>(node.Parent);

    private static void Send<T>(Node? node, Action<T> send) => Array.ForEach(Handlers<T>(node), send);

    /// <summary>
    /// Only the topmost node and its parents are asked; a handler on a node that it covers gets
    /// nothing.
    /// </summary>
    private Node? Under<T>() => Receiver<T>(HitTest(Position).FirstOrDefault());

    private void Handle(InputQueue.Item item)
    {
        // An item whose guard fails is dropped without effect, such as a second press while the
        // button is down.
        switch (item.Kind)
        {
            case InputQueue.Kind.Move:
                Move(item.Vector);
                break;
            case InputQueue.Kind.Press when !IsDown:
                PressPicture = item.Picture;
                Press();
                break;
            case InputQueue.Kind.Release or InputQueue.Kind.Cancel when IsDown:
                Release(mayClick: item.Kind == InputQueue.Kind.Release);
                break;
            case InputQueue.Kind.Wheel:
                WheelNotches += item.Vector.Y;
                Wheel(item.Vector.Y);
                break;
            case InputQueue.Kind.Text:
                Focus?.OnText(item.Text);
                break;
            case InputQueue.Kind.Composition:
                Focus?.OnComposition(item.Text);
                break;
            case InputQueue.Kind.Key:
                PressedKeys.Add(item.Key);
                Focus?.OnKey(item.Key);
                break;
            // Add returns false for a key already held, so repeats do not count as going down
            // again.
            case InputQueue.Kind.Hold when HeldKeys.Add(item.Text[0]):
                KeysWentDown.Add(item.Text[0]);
                break;
            case InputQueue.Kind.LetGo when HeldKeys.Remove(item.Text[0]):
                KeysWentUp.Add(item.Text[0]);
                break;
        }
    }

    private void Wheel(float notches) => Send<IWheelHandler>(Under<IWheelHandler>(), handler => handler.OnWheel(notches));

    private void Press()
    {
        IsDown = WentDown = true;
        _pressPosition = Position;
        // Looked up separately, so a button can take the press while a scroll view around it takes
        // the drag.
        _pressed = Under<IPressHandler>();
        _dragTarget = Under<IDragHandler>();
        Send<IPressHandler>(_pressed, handler => handler.OnPointerDown(new(Position, Vector2.Zero, Position)));
    }

    private void Move(Vector2 position)
    {
        var delta = position - Position;
        Position = position;
        // Once begun, a drag goes on even when the pointer comes back within the threshold.
        if (_dragTarget is not null && (_dragging || Vector2.Distance(position, _pressPosition) > DragThreshold))
        {
            Drag(new(position, delta, _pressPosition));
        }
    }

    private void Drag(PointerEvent pointer)
    {
        if (!_dragging)
        {
            _dragging = true;
            var pressed = _pressed;
            // Cleared so that the release after a drag cannot click.
            _pressed = null;
            Send<IPressHandler>(pressed, handler => handler.OnPointerUp(pointer));
            Send<IDragHandler>(_dragTarget, handler => handler.OnBeginDrag(pointer));
        }

        Send<IDragHandler>(_dragTarget, handler => handler.OnDrag(pointer));
    }

    private void Release(bool mayClick)
    {
        var pointer = new PointerEvent(Position, Vector2.Zero, _pressPosition);
        // Kept in locals because the fields are reset before any handler runs; one that throws
        // leaves the router ready for the next press.
        var (pressed, dragged) = (_pressed, _dragging ? _dragTarget : null);
        (IsDown, WentUp, _pressed, _dragTarget, _dragging) = (false, true, null, null, false);
        // Settled before OnPointerUp, which might move or hide the node. A cancel skips the click
        // and the drop but still sends OnPointerUp and OnEndDrag.
        bool clicked = mayClick && Under<IPressHandler>() == pressed;
        Send<IPressHandler>(pressed, handler => handler.OnPointerUp(pointer));
        Send<IPressHandler>(clicked ? pressed : null, handler => handler.OnClick(pointer));
        Send<IDropHandler>(mayClick && dragged is not null ? Under<IDropHandler>() : null, handler => handler.OnDrop(pointer));
        Send<IDragHandler>(dragged, handler => handler.OnEndDrag(pointer));
    }
}
