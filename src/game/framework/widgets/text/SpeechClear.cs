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

    protected override void OnEnable() => Shown.Value.Add(this);

    protected override void OnDisable() => Shown.Value.Remove(this);

    // The words get their text only after they are enabled, and the guide grows into his place, so the bubbles up are
    // checked in every frame.
    protected override void OnLateUpdate()
    {
        if (DialoguePop._ShownDialogues.Count == 0)
        {
            return;
        }

        var areas = Areas().ToList();
        foreach (var pop in DialoguePop._ShownDialogues.ToList())
        {
            if (areas.Exists(pop.Box.Overlaps))
            {
                pop.Stop();
            }
        }
    }

    private IEnumerable<Rect> Areas() => _WhileSeen && Node.Alpha <= 0 ? [] : _Pictures ? Words().Concat(Pictures()) : Words();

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
