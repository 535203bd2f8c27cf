/*
 * Keeps real nodes behind the immediate-mode calls. GuiLayer creates or reuses a control for each
 * call, then Show or Exchange brings it in line with the caller's values. What the player does
 * between two calls is held in fields such as _clicked and _edited, and the next call hands it
 * back.
 */
namespace ChalkDays.Engine;

/// <summary>
/// The node that stands for one call of <see cref="Gui"/>, and keeps what the player has done to it until the next frame.
/// </summary>
internal abstract class GuiControl : Component;

internal class GuiText : GuiControl
{
    private const float Padding = 6;

    private Image _back = null!;

    protected Label Caption { get; private set; } = null!;

    public void Show(string text, GuiStyle style)
    {
        Dress(style);
        (Caption.Text, Caption.Align) = (text, style.Align);
    }

    /// <summary>
    /// A background sprite is tinted white to keep its own colours. Apart from Show because
    /// GuiField needs the look without setting the caption's text.
    /// </summary>
    protected void Dress(GuiStyle style)
    {
        (_back.Sprite, _back.Color) = (style.Background, style.Background is null ? style.Fill : Color.White);
        (Caption.FontSize, Caption.Color) = (style.FontSize, style.TextColor);
    }

    protected override void OnCreate()
    {
        _back = Node.Add<Image>(image => image.Solid = true);
        var view = new Node("View", Node) { Clips = true };
        view.Stretch();
        // Takes 12 off the width, 6 for each side, and nothing off the height.
        view.SizeDelta = new(-2 * Padding, 0);
        Caption = new Node("Caption", view).Add<Label>();
        Caption.Node.Stretch();
    }
}

internal sealed class GuiButton : GuiText, IPressHandler
{
    private const float PressedAlpha = 0.6f;

    private bool _clicked;

    /// <summary>
    /// Reading clears the flag, so a click is reported once, and several clicks between two calls
    /// count as one.
    /// </summary>
    public bool TakeClick()
    {
        bool clicked = _clicked;
        _clicked = false;
        return clicked;
    }

    public void OnPointerDown(PointerEvent pointer) => Node.Alpha = PressedAlpha;

    public void OnPointerUp(PointerEvent pointer) => Node.Alpha = 1;

    public void OnClick(PointerEvent pointer) => _clicked = true;
}

internal sealed class GuiField : GuiText
{
    private TextField _field = null!;
    private string _text = "";
    private bool _edited;

    /// <summary>The typed text after an edit; otherwise the caller's, which the field then shows.</summary>
    public string Exchange(string text)
    {
        // An edit outranks the caller for one call: if "ab" was typed on to "abc", passing "ab"
        // returns "abc". After that, a caller who still passes "ab" resets the field.
        if (!_edited && text != _text)
        {
            _field.Text = _text = text;
        }

        _edited = false;
        return _text;
    }

    protected override void OnCreate()
    {
        // Must come first, as it creates the Caption that the caret and the field are given.
        base.OnCreate();
        Dress(GuiStyle.TextField);
        var caret = new Node("Caret", Caption.Node) { Size = new(2, GuiStyle.TextField.FontSize), Active = false };
        caret.Add<Image>(image => (image.Solid, image.Color) = (true, GuiStyle.TextField.TextColor));
        _field = Node.Add<TextField>(field => (field.Label, field.Caret) = (Caption, caret));
        _field.Changed.Add(typed => (_text, _edited) = (typed, true));
    }
}

internal sealed class GuiScrollView : GuiControl
{
    private ScrollView _view = null!;
    private Vector2 _reported;

    public Node Content => _view.Content;

    /// <summary>Follows the caller when that has changed the position, and the player otherwise.</summary>
    public Vector2 Exchange(Vector2 scrolled)
    {
        // Content moves left and up as the view scrolls right and down, so with y up a scroll of
        // (30, 50) is a content position of (-30, 50).
        if (scrolled != _reported)
        {
            _view.ScrollTo(new(-scrolled.X, scrolled.Y));
        }

        _view.Vertical = Content.Size.Y > Node.Size.Y;
        return _reported = new(-Content.Position.X, Content.Position.Y);
    }

    protected override void OnCreate()
    {
        Node.Clips = true;
        _view = Node.Add<ScrollView>(view => (view.Content, view.Horizontal) = (GuiLayer.TopLeft("Content", Node), true));
    }
}
