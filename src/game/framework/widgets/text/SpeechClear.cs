namespace ChalkDays;

/// <summary>
/// Words that the speech bubbles leave readable: no bubble begins over them, and one that is up when they show stops.
/// </summary>
public sealed class SpeechClear : Component
{
    private static readonly RunLocal<List<SpeechClear>> Shown = new(() => []);

    /// <summary>Whether a bubble of that box would lie over the words of one that shows.</summary>
    public static bool Hides(Rect bubble) => Shown.Value.Exists(clear => clear.Words().Any(bubble.Overlaps));

    /// <summary>The words count only while they can be seen, as those of a toast that fades and is shown again.</summary>
    public bool _WhileSeen;

    private bool _fresh;

    /// <summary>Checks the bubbles up once more, for words shown anew where they may lie.</summary>
    public void Recheck() => _fresh = true;

    protected override void OnEnable()
    {
        Shown.Value.Add(this);
        _fresh = true;
    }

    protected override void OnDisable() => Shown.Value.Remove(this);

    // The words get their text only after they are enabled, so the bubbles up are checked in the first frame that shows them.
    protected override void OnLateUpdate()
    {
        if (!_fresh)
        {
            return;
        }

        _fresh = false;
        foreach (var pop in DialoguePop._ShownDialogues.ToList())
        {
            if (Words().Any(pop.Box.Overlaps))
            {
                pop.Stop();
            }
        }
    }

    private IEnumerable<Rect> Words() =>
        from label in Node.GetAllInChildren<Label>()
        where label.Text.Length > 0 && !(_WhileSeen && Node.Alpha <= 0)
        let matrix = label.Node.CanvasMatrix
        from line in label.Lines
        select Rect.Around(line.Area.Centre, new(line.Area.Width, line.Area.Height / label.LineHeight)).Transform(matrix);
}
