namespace ChalkDays.Engine;

/// <summary>Where a partly filled <see cref="Image"/> begins.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,

    /// <summary>Clockwise from twelve o'clock.</summary>
    Radial,
}

/// <summary>Shows a picture in its node's rectangle, tinted by its colour. A picture with a slice keeps its borders.</summary>
public sealed class Image : Graphic
{
    private Sprite? _sprite;
    private float _fill = 1;
    private bool _solid;
    private bool _keepAspect;
    private FillOrigin _fillOrigin;

    /// <summary>Without a picture nothing shows, unless the image is <see cref="Solid"/>.</summary>
    public Sprite? Sprite { get => _sprite; set => Change(ref _sprite, value); }

    /// <summary>Fills the rectangle with the colour while there is no picture.</summary>
    public bool Solid { get => _solid; set => Change(ref _solid, value); }

    /// <summary>Fits the picture into the rectangle instead of stretching it.</summary>
    public bool KeepAspect { get => _keepAspect; set => Change(ref _keepAspect, value); }

    /// <summary>How much shows, from 0 to 1.</summary>
    public float Fill { get => _fill; set => Change(ref _fill, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)); }

    public FillOrigin FillOrigin { get => _fillOrigin; set => Change(ref _fillOrigin, value); }

    /// <summary>Gives the node the picture's natural size.</summary>
    public void SetNativeSize() => Node.Size = _sprite?.Size ?? Node.Size;

    /// <summary>A picture may fill little of its rectangle, as one layer of a figure does.</summary>
    public override Rect? Extent
    {
        get
        {
            var area = Node.Rect;
            if (_sprite is null || _sprite.Slice is not null)
            {
                return area;
            }

            area = PictureArea(_sprite, area);
            var painted = _sprite.Painted;
            var stretch = area.Size / _sprite.Size;
            return new Rect(
                area.X + (painted.X * stretch.X),
                area.Top - (painted.Top * stretch.Y),
                painted.Width * stretch.X,
                painted.Height * stretch.Y);
        }
    }

    /// <summary>A cover faded out, say, which still lies over the whole window.</summary>
    internal override bool ShowsNothing => Color.A == 0 || _fill == 0 || (_sprite is null && !_solid);

    protected internal override void Draw(Painter painter)
    {
        var area = Node.Rect;
        if (_fill is > 0 and < 1)
        {
            BeginFill(painter, area);
            DrawWhole(painter, area);
            painter.EndClip();
        }
        else if (_fill == 1)
        {
            DrawWhole(painter, area);
        }
    }

    private Rect PictureArea(Sprite sprite, Rect area)
    {
        var room = area.Size / sprite.Size;
        return _keepAspect ? Rect.Around(area.Centre, sprite.Size * Math.Min(room.X, room.Y)) : area;
    }

    private void DrawWhole(Painter painter, Rect area)
    {
        if (_sprite is { Slice: { } slice })
        {
            painter.DrawSliced(_sprite, slice, area, Color);
        }
        else if (_sprite is not null)
        {
            painter.DrawSprite(_sprite, PictureArea(_sprite, area), Color);
        }
        else if (_solid)
        {
            painter.FillRect(area, Color);
        }
    }

    private void BeginFill(Painter painter, Rect area)
    {
        if (_fillOrigin == FillOrigin.Radial)
        {
            painter.BeginRadialClip(area, _fill);
            return;
        }

        var part = area.Size * _fill;
        painter.BeginClip(_fillOrigin switch
        {
            FillOrigin.Left => area with { Width = part.X },
            FillOrigin.Right => area with { X = area.Right - part.X, Width = part.X },
            FillOrigin.Bottom => area with { Height = part.Y },
            _ => area with { Y = area.Top - part.Y, Height = part.Y },
        });
    }
}
