/*
 * Keeps the text as a list of runes with a caret index, and mirrors it in a label. Typed text,
 * pastes and deletions end in Replace, which changes the runes, calls Show and then raises
 * Changed. Show rebuilds the label around the caret, including text still being composed, and
 * slides it into view; it does nothing until OnCreate has set the label up. Focus is shared
 * through Input.Focus, so one field at a time has the keyboard.
 */
using System.Text;

namespace ChalkDays.Engine;

/// <summary>
/// A box to type in. A press gives it the keyboard; a press elsewhere, hiding it, or Enter on a single line takes that
/// away. It slides its label inside the label's parent, which should clip, so that the caret stays in view.
/// </summary>
public sealed class TextField : Component, IPressHandler, ITypingHandler
{
    private const int BlinkFrames = 32;

    /// <summary>
    /// Runes, not chars, so that the caret, the limit and a deletion never split a surrogate pair.
    /// </summary>
    private List<Rune> _runes = [];
    /// <summary>
    /// What the input method has not yet committed: shown at the caret, but not part of Text.
    /// </summary>
    private string _composition = "";
    private int _caret;
    private long _lastEditFrame;
    /// <summary>
    /// The frame in which this field was pressed or focused, so that OnUpdate does not take the
    /// same press for one elsewhere.
    /// </summary>
    private long _pressFrame = -1;
    private bool _isCreated;

    public Label Label { get; set; } = null!;

    /// <summary>A child of the label.</summary>
    public Node Caret { get; set; } = null!;

    /// <summary>Shown while the field is empty.</summary>
    public Label? Placeholder { get; set; }

    /// <summary>The most characters that the player can enter; 0 for no limit.</summary>
    public int Limit { get; set; }

    public bool MultiLine { get; set; }

    /// <summary>Setting it puts the caret at the end, and raises no signal.</summary>
    public string Text
    {
        get => string.Concat(_runes);
        // Limit is not applied here: a longer text stays whole, but takes no more typing until it
        // is shortened.
        set
        {
            _runes = [.. value.EnumerateRunes()];
            _caret = _runes.Count;
            Show();
        }
    }

    public Signal<string> Changed { get; } = new();

    /// <summary>The field has given up the keyboard.</summary>
    public Signal<string> EditEnded { get; } = new();

    public bool IsFocused => Input.Focus == this;

    public void Focus()
    {
        if (!IsFocused && IsLive)
        {
            (Input.Focus as TextField)?.Blur();
            Input.Focus = this;
            _pressFrame = Time.FrameCount;
            Run.Current.Host.StartTyping(Node.CanvasRect);
            Show();
        }
    }

    public void Blur()
    {
        // The focus is given up before EditEnded is raised, so a handler that calls Blur again, or
        // disables the field, does not raise it twice.
        if (IsFocused)
        {
            Input.Focus = null;
            _composition = "";
            Run.Current.Host.StopTyping();
            Show();
            EditEnded.Invoke(Text);
        }
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        _pressFrame = Time.FrameCount;
        // While composing, the label holds runes that are not in the list, so an index found in it
        // would not fit.
        if (_composition.Length == 0)
        {
            _caret = IndexAt(Label.Node.FromCanvas(pointer.Position));
        }

        Focus();
        // Focus does nothing on a field that already has the keyboard, so the moved caret is shown
        // here.
        Show();
    }

    public void OnText(string text)
    {
        // On a single line each line break becomes a space; other control characters, such as
        // tabs, are dropped.
        var typed = text.ReplaceLineEndings(MultiLine ? "\n" : " ")
            .EnumerateRunes()
            .Where(rune => rune.Value == '\n' || !Rune.IsControl(rune));
        _composition = "";
        // With a limit of 10 and 8 runes present, a paste of 5 keeps its first 2. A count below
        // zero takes nothing.
        Replace(_caret, 0, [.. typed.Take(Limit > 0 ? Limit - _runes.Count : int.MaxValue)]);
    }

    public void OnComposition(string text)
    {
        _composition = text;
        Show();
    }

    public void OnKey(EditKey key)
    {
        // The keys belong to the input method while it is composing.
        if (_composition.Length > 0)
        {
            return;
        }

        switch (key)
        {
            case EditKey.Backspace when _caret > 0:
                Replace(_caret - 1, 1, []);
                break;
            case EditKey.Delete when _caret < _runes.Count:
                Replace(_caret, 1, []);
                break;
            case EditKey.Left or EditKey.Right:
                _caret = Math.Clamp(_caret + (key == EditKey.Left ? -1 : 1), 0, _runes.Count);
                break;
            case EditKey.Home or EditKey.End:
                // The last line that starts at or before the caret: with starts 0 and 6, a caret
                // at 6 belongs to the second line.
                var line = Label.Lines.Last(line => line.Start <= _caret);
                _caret = line.Start + (key == EditKey.End ? line.Length : 0);
                break;
            case EditKey.Enter when MultiLine:
                OnText("\n");
                break;
            case EditKey.Enter:
                Blur();
                break;
            case EditKey.Paste:
                // Outer line breaks are cut first, or a copied line would end in a space or an
                // empty line.
                OnText(Run.Current.Host.Clipboard.Trim('\r', '\n'));
                break;
        }

        Show();
    }

    protected override void OnCreate()
    {
        (Label.Rich, Label.Wrap, Label.Fit, Label.Align) = (false, MultiLine, MultiLine ? Fit.Height : Fit.Both, Alignment.TopLeft);
        var node = Label.Node;
        // A single line hangs from the middle of the left side and grows with its text; several
        // lines hang from the top and span the parent.
        node.AnchorMin = node.Pivot = new(0, MultiLine ? 1 : 0.5f);
        node.AnchorMax = node.AnchorMin with { X = MultiLine ? 1 : 0 };
        // Leaves room for the caret after a full line.
        node.SizeDelta = new(-Caret.Size.X, 0);
        _isCreated = true;
        Show();
    }

    protected override void OnUpdate()
    {
        if (Input.WentDown && _pressFrame != Time.FrameCount)
        {
            Blur();
        }

        // Shown for 32 frames, then hidden for 32, counted from the last Show: after 40 frames 40
        // / 32 is 1, odd, so hidden.
        Caret.Active = IsFocused && (Time.FrameCount - _lastEditFrame) / BlinkFrames % 2 == 0;
    }

    protected override void OnDisable() => Blur();

    private void Replace(int start, int count, List<Rune> runes)
    {
        _runes.RemoveRange(start, count);
        _runes.InsertRange(start, runes);
        _caret = start + runes.Count;
        Show();
        // A paste that the limit cut to nothing raises no signal.
        if (count + runes.Count > 0)
        {
            Changed.Invoke(Text);
        }
    }

    private int IndexAt(Vector2 point)
    {
        var line = Label.Lines.MinBy(line => Math.Abs(line.Area.Centre.Y - point.Y));
        // Counts the characters whose centre lies left of the point, so a press on the right half
        // of one puts the caret after it.
        return line.Start + Enumerable.Range(line.Start, line.Length).Count(index => Label.CharacterArea(index).Centre.X < point.X);
    }

    private void Show()
    {
        if (!_isCreated)
        {
            return;
        }

        Label.Text = string.Concat(_runes.Take(_caret)) + _composition + string.Concat(_runes.Skip(_caret));
        Placeholder?.Node.Active = Label.Text.Length == 0;
        _lastEditFrame = Time.FrameCount;

        var (node, view) = (Label.Node, Label.Node.Parent!.Size);
        node.Size = new(MultiLine ? node.Size.X : Label.TextSize.X, Label.TextSize.Y);
        // The caret stands after the composed text. This index may be one past the last character.
        var place = Label.CharacterArea(_caret + _composition.EnumerateRunes().Count());
        Caret.Active = IsFocused;
        Caret.LocalPosition = new(place.X + (Caret.Size.X / 2), place.Centre.Y);
        // Slide counts hidden length as positive, but a single line moves left to hide its start,
        // hence the two minus signs. The caret's width is added so that it fits after the last
        // character.
        node.Position = MultiLine
            ? new(0, Slide(node.Position.Y, -place.Top, place.Height, node.Size.Y, view.Y))
            : new(-Slide(-node.Position.X, place.X, Caret.Size.X, node.Size.X + Caret.Size.X, view.X), 0);
    }

    /// <summary>How much of the text is hidden before the view: as near to <paramref name="now"/> as shows the caret.</summary>
    private static float Slide(float now, float caretStart, float caretLength, float textLength, float viewLength)
    {
        // With a view of 100 and a caret 2 wide at 120, 0 becomes 22; moving the caret back to 10
        // then gives 10.
        float hidden = Math.Max(Math.Min(now, caretStart), caretStart + caretLength - viewLength);
        // No gap is left after the text's end, and a text shorter than the view stays at 0.
        return Math.Max(0, Math.Min(hidden, textLength - viewLength));
    }
}
