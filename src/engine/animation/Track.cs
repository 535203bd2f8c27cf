using System.Numerics;

namespace ChalkDays.Engine;

/// <summary>What a <see cref="Track"/> moves. The colour is that of the node's graphic; sprite and fill need an image.</summary>
public enum TrackProperty
{
    Position,
    X,
    Y,
    Scale,
    Angle,
    Alpha,
    Color,
    Active,
    Sprite,
    Fill,
    Size,
}

/// <summary>The keys of one property of one node.</summary>
[TemplateRecord]
public sealed class Track
{
    private Pose _rest;
    private Pose _entry;

    /// <summary>Whether this track now slides or scales its node, which is then drawn on whole pixels.</summary>
    private bool _snaps;

    /// <summary>The animator's own node when not set.</summary>
    public Node? Node { get; set; }

    public TrackProperty Property { get; set; }

    public Keyframes? Keys { get; set; }

    /// <summary>The keys are added to the rest pose.</summary>
    public bool Add { get; set; }

    /// <summary>For the keys that name none.</summary>
    public Ease Ease { get; set; } = Ease.InOutSine;

    internal bool CanPlay => Keys is not null && Property switch
    {
        TrackProperty.Color => Node?.Graphic is not null,
        TrackProperty.Sprite or TrackProperty.Fill => Node?.Graphic is Image,
        _ => true,
    };

    private bool Snaps => Property is TrackProperty.Position or TrackProperty.X or TrackProperty.Y or TrackProperty.Scale;

    internal bool SharesPropertyWith(Track other) => Node == other.Node && Property == other.Property;

    /// <summary>
    /// Notes the rest pose, which <paramref name="forerunner"/> knows if it has been moving the same property, and
    /// goes on with its slide or its scaling.
    /// </summary>
    internal void TakeOver(Track? forerunner)
    {
        _entry = Read(Node!);
        _rest = forerunner?._rest ?? _entry;
        bool snapping = forerunner?._snaps ?? false;
        forerunner?._snaps = false;
        _snaps = snapping;
        Snap(Snaps);
    }

    internal void Release()
    {
        Snap(false);
        Write(Node!, _rest);
    }

    /// <summary>The state holds its last pose, which is then drawn where and as large as it is.</summary>
    internal void Settle() => Snap(false);

    /// <param name="time">Seconds into the state.</param>
    /// <param name="weight">From 0, the pose in which the state was entered, to 1, the keys alone.</param>
    internal void Show(float time, float weight)
    {
        bool isSwitch = Property == TrackProperty.Active;
        var pose = Keys!.At(time, isSwitch ? Ease.Step : Ease);
        var numbers = Add ? pose.Numbers + _rest.Numbers : pose.Numbers;
        Write(Node!, pose with { Numbers = weight < 1 && !isSwitch ? Vector4.Lerp(_entry.Numbers, numbers, weight) : numbers });
    }

    private void Snap(bool snaps)
    {
        if (_snaps != snaps)
        {
            _snaps = snaps;
            if (Property == TrackProperty.Scale)
            {
                Node!.Pulse(snaps);
            }
            else
            {
                Node!.Slide(snaps);
            }
        }
    }

    private Pose Read(Node node) => Property switch
    {
        TrackProperty.Position => new(node.Position.AsVector4()),
        TrackProperty.X => new(new(node.Position.X)),
        TrackProperty.Y => new(new(node.Position.Y)),
        TrackProperty.Scale => new(node.Scale.AsVector4()),
        TrackProperty.Angle => new(new(node.Angle)),
        TrackProperty.Alpha => new(new(node.Alpha)),
        TrackProperty.Color => new(node.Graphic?.Color.ToVector() ?? default),
        TrackProperty.Active => new(new(node.Active ? 1 : 0)),
        TrackProperty.Sprite => new(default, (node.Graphic as Image)?.Sprite),
        TrackProperty.Fill => new(new((node.Graphic as Image)?.Fill ?? 0)),
        _ => new(node.SizeDelta.AsVector4()),
    };

    private void Write(Node node, Pose pose)
    {
        var value = pose.Numbers;
        switch (Property)
        {
            case TrackProperty.Position:
                node.Position = value.AsVector2();
                break;
            case TrackProperty.X:
                node.Position = node.Position with { X = value.X };
                break;
            case TrackProperty.Y:
                node.Position = node.Position with { Y = value.X };
                break;
            case TrackProperty.Scale:
                node.Scale = value.AsVector2();
                break;
            case TrackProperty.Angle:
                node.Angle = value.X;
                break;
            case TrackProperty.Alpha:
                node.Alpha = Math.Clamp(value.X, 0, 1);
                break;
            case TrackProperty.Color:
                node.Graphic?.Color = value.ToColor();
                break;
            case TrackProperty.Active:
                node.Active = value.X > 0.5f;
                break;
            case TrackProperty.Sprite:
                (node.Graphic as Image)?.Sprite = pose.Sprite;
                break;
            case TrackProperty.Fill:
                (node.Graphic as Image)?.Fill = value.X;
                break;
            case TrackProperty.Size:
                node.SizeDelta = value.AsVector2();
                break;
        }
    }
}
