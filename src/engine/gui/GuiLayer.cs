/*
 * Matches each frame's sequence of Gui calls to the controls left from the frame before. OnUpdate
 * rewinds _used to 0 and runs OnGui, whose calls reach Next and take controls in order; whatever
 * is left beyond _used is then destroyed. _parent is the node that new controls go under, and a
 * scroll view moves it to its content until EndScrollView.
 */
using System.Numerics;

namespace ChalkDays.Engine;

/// <summary>
/// Shows the <see cref="Gui"/> controls of <see cref="OnGui"/> over the scene. The order of calls tells them apart.
/// </summary>
public sealed class GuiLayer : Component
{
    private const int TopOrder = 20000;

    private readonly List<GuiControl> _controls = [];
    private int _used;
    private Node _parent = null!;

    public Action? OnGui { get; set; }

    internal Matrix3x2 Matrix { get; set; }

    internal T Next<T>(Rect rect)
        where T : GuiControl
    {
        // On a mismatch this control and all after it go, and the new one is appended, so the list
        // stays in call order.
        if (_used == _controls.Count || _controls[_used] is not T || _controls[_used].Node.Parent != _parent)
        {
            DropUnused();
            _controls.Add(TopLeft(typeof(T).Name, _parent).Add<T>());
        }

        var control = (T)_controls[_used++];
        var placed = rect.Transform(Matrix);
        (control.Node.Position, control.Node.Size) = (new(placed.X, -placed.Y), placed.Size);
        return control;
    }

    internal Vector2 BeginScrollView(Rect rect, Vector2 scrolled, Vector2 contentSize)
    {
        var view = Next<GuiScrollView>(rect);
        _parent = view.Content;
        // TransformNormal leaves out the translation, which a size must not take. Set before
        // Exchange, which compares this size with the view's.
        _parent.Size = Vector2.TransformNormal(contentSize, Matrix);
        return view.Exchange(scrolled);
    }

    /// <summary>
    /// From the content to the scroll view's node, and from there to the node that holds it.
    /// </summary>
    internal void EndScrollView() => _parent = _parent.Parent!.Parent!;

    internal static Node TopLeft(string name, Node parent) =>
        new(name, parent) { AnchorMin = Vector2.UnitY, AnchorMax = Vector2.UnitY, Pivot = Vector2.UnitY };

    protected override void OnCreate()
    {
        Node.Stretch();
        Node.SortingOrder = TopOrder;
    }

    protected override void OnUpdate()
    {
        (_used, _parent, Matrix) = (0, Node, Matrix3x2.Identity);
        Gui.Draw(this, OnGui);
        DropUnused();
    }

    private void DropUnused()
    {
        // Backwards, so controls inside a scroll view are destroyed before the view itself.
        for (int last = _controls.Count - 1; last >= _used; last--)
        {
            _controls[last].Node.DestroyNow();
            _controls.RemoveAt(last);
        }
    }
}
