namespace ChalkDays.Engine;

/// <summary>
/// Throws small pictures out of its node's rectangle; they move with the node and fade at the end of their life.
/// A pair of numbers is the range from which each particle draws its own value.
/// </summary>
public sealed class Particles : Graphic
{
    private const int Most = 256;
    private const float FadingShare = 0.35f;

    private readonly List<Particle> _alive = [];
    private readonly List<Rect> _pieces = [];
    private float _owed;

    /// <summary>Each particle takes one. Without pictures they are round dots.</summary>
    public Sprite[] Sprites { get; set; } = [];

    /// <summary>Each particle takes one. Without any they have the graphic's colour.</summary>
    public Color[] Colors { get; set; } = [];

    /// <summary>How many <see cref="Play"/> throws at once.</summary>
    public int Burst { get; set; } = 12;

    /// <summary>How many follow each second, until <see cref="Stop"/>.</summary>
    public float Rate { get; set; }

    public bool PlayOnEnable { get; set; }

    public Vector2 Life { get; set; } = new(0.5f, 0.9f);

    public Vector2 Speed { get; set; } = new(80, 200);

    /// <summary>The length of a particle's longer side.</summary>
    public Vector2 Diameter { get; set; } = new(10, 18);

    /// <summary>Degrees a second.</summary>
    public Vector2 Spin { get; set; }

    /// <summary>Degrees, counter-clockwise from the right.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>The width of the fan around the direction, in degrees.</summary>
    public float Spread { get; set; } = 360;

    /// <summary>The downward pull, in units a second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>The size at the end of a life, against that at its start.</summary>
    public float EndScale { get; set; } = 1;

    public bool IsEmitting { get; private set; }

    public int Count => _alive.Count;

    /// <summary>Does nothing while hidden.</summary>
    public void Play()
    {
        IsEmitting = IsLive && Rate > 0;
        Emit(IsLive ? Burst : 0);
    }

    /// <summary>Those in the air live on.</summary>
    public void Stop() => IsEmitting = false;

    public override Rect? Extent
    {
        get
        {
            var extent = _alive.Count > 0 ? PieceOf(_alive[0]) : Rect.Around(Node.Rect.Centre, Vector2.Zero);
            foreach (var particle in _alive)
            {
                extent = extent.Union(PieceOf(particle));
            }

            return extent;
        }
    }

    /// <summary>Filled anew at each call, so that asking every frame makes no garbage.</summary>
    public override IReadOnlyList<Rect> Pieces
    {
        get
        {
            _pieces.Clear();
            foreach (var particle in _alive)
            {
                _pieces.Add(PieceOf(particle));
            }

            return _pieces;
        }
    }

    protected internal override void Draw(Painter painter)
    {
        foreach (var particle in _alive)
        {
            float share = particle.Age / particle.Life;
            var (place, size) = PlaceOf(particle);
            var tint = particle.Tint.WithAlpha(particle.Tint.A * Math.Min(1, (1 - share) / FadingShare));
            if (particle.Sprite is { } sprite)
            {
                painter.DrawSprite(sprite, Rect.Around(place, BoxOf(particle, size)), tint, particle.Spin * particle.Age);
            }
            else
            {
                painter.DrawLine(place, place, size, tint);
            }
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        _alive.Clear();
    }

    protected override void OnAnimate()
    {
        if (_alive.Count == 0 && !IsEmitting)
        {
            return;
        }

        float seconds = Time.Delta;
        for (int i = 0; i < _alive.Count; i++)
        {
            _alive[i] = _alive[i] with { Age = _alive[i].Age + seconds };
        }

        _alive.RemoveAll(static particle => particle.Age >= particle.Life);
        _owed += IsEmitting ? Rate * seconds : 0;
        Emit((int)_owed);
        _owed %= 1;
    }

    /// <summary>A turning particle stays inside the circle around its box.</summary>
    private Rect PieceOf(in Particle particle)
    {
        var (place, size) = PlaceOf(particle);
        var box = BoxOf(particle, size);
        return Rect.Around(place, particle.Spin == 0 ? box : new Vector2(box.Length()));
    }

    /// <summary>A picture keeps its shape, with its longer side as long as the particle; a dot is round.</summary>
    private static Vector2 BoxOf(in Particle particle, float size) =>
        particle.Sprite is { Size: var natural } ? natural * size / Math.Max(natural.X, natural.Y) : new Vector2(size);

    private (Vector2 Place, float Size) PlaceOf(in Particle particle)
    {
        float age = particle.Age;
        var place = particle.Start + (particle.Velocity * age) - new Vector2(0, Gravity * age * age / 2);
        return (place, particle.Size * float.Lerp(1, EndScale, age / particle.Life));
    }

    private static float Within(Vector2 range) => Dice.Range(range.X, range.Y);

    private void Emit(int count)
    {
        for (int i = 0; i < count && _alive.Count < Most; i++)
        {
            var area = Node.Rect;
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Direction + Dice.Range(-Spread / 2, Spread / 2)));
            _alive.Add(new(
                Sprites.Length > 0 ? Dice.Pick(Sprites) : null,
                Colors.Length > 0 ? Dice.Pick(Colors) : Color,
                area.Min + (area.Size * new Vector2(Dice.Value, Dice.Value)),
                new Vector2(cos, sin) * Within(Speed),
                Within(Diameter),
                Within(Spin),
                Within(Life)));
        }

        Node.Invalidate();
    }

    private readonly record struct Particle(
        Sprite? Sprite, Color Tint, Vector2 Start, Vector2 Velocity, float Size, float Spin, float Life, float Age = 0);
}
