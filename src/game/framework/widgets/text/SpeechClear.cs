namespace ChalkDays;

/// <summary>
/// Words, or a whole figure, that the speech bubbles leave in sight: no bubble begins over them, and one that is up stops
/// as soon as they lie over it, when they show or while they grow into their place.
/// </summary>
public sealed class SpeechClear : Component
{
    private static readonly RunLocal<List<SpeechClear>> Shown = new(() => []);

    /// <summary>Whether a bubble of that box would lie over what one that shows keeps in sight.</summary>
    public static bool Hides(Rect bubble) => Shown.Value.Exists(clear => clear.Areas().Any(bubble.Overlaps));

    /// <summary>They count only while they can be seen, as a toast that fades and is shown again.</summary>
    public bool _WhileSeen;

    /// <summary>The pictures count as well as the words, as the guide's figure and his speech do.</summary>
    public bool _Pictures;

    /// <summary>Shown and not yet checked against the bubbles up.</summary>
    private bool _fresh;

    protected override void OnEnable()
    {
        Shown.Value.Add(this);
        _fresh = true;
    }

    protected override void OnDisable() => Shown.Value.Remove(this);

    // The words get their text only after they are enabled, so the bubbles up are checked in the first frame that shows
    // them; a toast that rises in and the guide who grows into his place are checked in every frame while they are seen.
    // A classroom at work has bubbles up in most frames, so what cannot have moved is not listed again.
    protected override void OnLateUpdate()
    {
        bool moves = _WhileSeen || _Pictures;
        if (DialoguePop._ShownDialogues.Count == 0 || IsUnseen || !(_fresh || moves))
        {
            return;
        }

        _fresh = false;

        var areas = Areas().ToList();
        foreach (var pop in DialoguePop._ShownDialogues.ToList())
        {
            if (areas.Exists(pop.Box.Overlaps))
            {
                pop.Stop();
            }
        }
    }

    private bool IsUnseen => _WhileSeen && Node.Alpha <= 0;

    private IEnumerable<Rect> Areas() => IsUnseen ? [] : _Pictures ? Words().Concat(Pictures()) : Words();

    private IEnumerable<Rect> Words() =>
        from label in Node.GetAllInChildren<Label>()
        where label.Text.Length > 0
        let matrix = label.Node.CanvasMatrix
        from line in label.Lines
        select Rect.Around(line.Area.Centre, new(line.Area.Width, line.Area.Height / label.LineHeight)).Transform(matrix);

    private IEnumerable<Rect> Pictures() =>
        from image in Node.GetAllInChildren<Image>()
        where image.Sprite is not null
        select image.Node.CanvasRect;
}
