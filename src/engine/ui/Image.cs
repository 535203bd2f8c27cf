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

    /// <summary>Without a picture nothing shows, unless the image is <see cref="Solid"/>.</summary>
    public Sprite? Sprite { get => _sprite; set => Change(ref _sprite, value); }

    /// <summary>Fills the rectangle with the colour while there is no picture.</summary>
    public bool Solid { get; set; }

    /// <summary>Fits the picture into the rectangle instead of stretching it.</summary>
    public bool KeepAspect { get; set; }

    /// <summary>How much shows, from 0 to 1.</summary>
    public float Fill { get => _fill; set => Change(ref _fill, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)); }

    public FillOrigin FillOrigin { get; set; }

    /// <summary>Gives the node the picture's natural size.</summary>
    public void SetNativeSize() => Node.Size = _sprite?.Size ?? Node.Size;

    internal override Rect? Extent => Node.Rect;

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

    private void DrawWhole(Painter painter, Rect area)
    {
        if (_sprite is { Slice: { } slice })
        {
            painter.DrawSliced(_sprite, slice, area, Color);
        }
        else if (_sprite is not null)
        {
            var room = area.Size / _sprite.Size;
            painter.DrawSprite(
                _sprite, KeepAspect ? Rect.Around(area.Centre, _sprite.Size * Math.Min(room.X, room.Y)) : area, Color);
        }
        else if (Solid)
        {
            painter.FillRect(area, Color);
        }
    }

    private void BeginFill(Painter painter, Rect area)
    {
        if (FillOrigin == FillOrigin.Radial)
        {
            painter.BeginRadialClip(area, _fill);
            return;
        }

        var part = area.Size * _fill;
        painter.BeginClip(FillOrigin switch
        {
            FillOrigin.Left => area with { Width = part.X },
            FillOrigin.Right => area with { X = area.Right - part.X, Width = part.X },
            FillOrigin.Bottom => area with { Height = part.Y },
            _ => area with { Y = area.Top - part.Y, Height = part.Y },
        });
    }
}
