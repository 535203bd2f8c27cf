namespace ChalkDays.Engine;

/// <summary>
/// Shows a text in its node's rectangle. A text that is too large is set smaller, down to <see cref="MinFontSize"/>;
/// a side of the rectangle that is 0 sets no limit.
/// </summary>
public sealed class Label : Graphic
{
    public const float MinFontSize = 16;

    private string _text = "";
    private float _fontSize = 22;
    private float _outline;
    private Color _outlineColor = Color.Black;
    private Alignment _align = Alignment.Centre;
    private Font? _font;
    private float _lineHeight = 1.35f;
    private bool _wrap;
    private Fit _fit;
    private bool _rich = true;
    private TextBlock? _block;
    private (string Text, TextLook Look, Vector2 Room) _blockKey;

    /// <summary>May hold the tags color and size.</summary>
    public string Text
    {
        get => _text;
        set
        {
            if (Change(ref _text, value ?? ""))
            {
                FitNode();
            }
        }
    }

    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (Change(ref _fontSize, value))
            {
                FitNode();
            }
        }
    }

    /// <summary>The width of the outline.</summary>
    public float Outline { get => _outline; set => Change(ref _outline, value); }

    public Color OutlineColor { get => _outlineColor; set => Change(ref _outlineColor, value); }

    public Alignment Align { get => _align; set => Change(ref _align, value); }

    /// <summary>The game's own font when not set.</summary>
    public Font? Font { get => _font; set => Change(ref _font, value); }

    /// <summary>From one line to the next, in font sizes.</summary>
    public float LineHeight { get => _lineHeight; set => Change(ref _lineHeight, value); }

    /// <summary>Breaks lines at the rectangle's width, unless that is fitted.</summary>
    public bool Wrap { get => _wrap; set => Change(ref _wrap, value); }

    /// <summary>The sides on which the node follows the text.</summary>
    public Fit Fit { get => _fit; set => Change(ref _fit, value); }

    /// <summary>Off, tags show as they are written: for what the player has typed.</summary>
    public bool Rich { get => _rich; set => Change(ref _rich, value); }

    /// <summary>The room that the text takes as it is shown.</summary>
    public Vector2 TextSize => Block.Extent;

    /// <summary>Even at the smallest size the text does not fit.</summary>
    public bool Overflows => !Fits(Block, Room);

    public IEnumerable<TextLine> Lines => Block.Lines.Select(line => line with { Area = Place(line.Area) });

    private Vector2 Room
    {
        get
        {
            var room = Fit.Apply(Node.Size, Vector2.Zero);
            return new(room.X > 0 ? room.X : float.PositiveInfinity, room.Y > 0 ? room.Y : float.PositiveInfinity);
        }
    }

    private TextBlock Block
    {
        get
        {
            var room = Room;
            var look = new TextLook(
                Font ?? ContentStore.Current.Font,
                _fontSize,
                LineHeight,
                Wrap ? room.X : float.PositiveInfinity,
                _align.ToPoint().X,
                Color.WithAlpha(1),
                _outline,
                _outlineColor,
                Rich,
                ContentStore.Current.Words);
            if (_block is null || _blockKey != (_text, look, room))
            {
                _blockKey = (_text, look, room);
                _block = new TextBlock(_text, look);
                while (!Fits(_block, room) && look.FontSize > MinFontSize)
                {
                    look = look with { FontSize = look.FontSize - 1 };
                    _block = new TextBlock(_text, look);
                }
            }

            return _block;
        }
    }

    /// <summary>The box of a visible character in the node's units; after the last one, an empty box at the end.</summary>
    public Rect CharacterArea(int index) => Place(Block.CharacterArea(index));

    /// <summary>The text may stick out of the rectangle.</summary>
    public override Rect? Extent => _text.Length > 0 ? Node.Rect.Union(TextArea) : Node.Rect;

    /// <summary>Where the text's pixels go, margins and all.</summary>
    private Rect TextArea
    {
        get
        {
            var block = Block;
            return Place(new(-block.Margin, block.Margin - block.Size.Y, block.Size.X, block.Size.Y));
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (_text.Length > 0)
        {
            painter.DrawText(Block, TextArea, Color.A);
        }
    }

    protected override void OnCreate() => FitNode();

    // The gaps above the first line and below the last may stick out.
    private bool Fits(TextBlock block, Vector2 room) =>
        block.Extent.X <= room.X + 0.5f
            && block.Extent.Y - ((LineHeight - 1) * block.Lines[0].Area.Height / LineHeight) <= room.Y + 0.5f;

    private Rect Place(Rect inBlock)
    {
        var (rect, extent) = (Node.Rect, _block!.Extent);
        var corner = rect.Min + ((rect.Size - extent) * _align.ToPoint());
        return inBlock with { X = corner.X + inBlock.X, Y = corner.Y + extent.Y + inBlock.Y };
    }

    private void FitNode()
    {
        if (Fit != Fit.None)
        {
            Node.Size = Fit.Apply(Node.Size, Block.Extent);
        }
    }
}
