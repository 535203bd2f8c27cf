namespace ChalkDays;

/// <summary>
/// Words that the speech bubbles leave readable: no bubble begins over them, and one that is up when they show stops.
/// </summary>
public sealed class SpeechClear : Component
{
    private static readonly RunLocal<List<SpeechClear>> Shown = new(() => []);

    /// <summary>Whether a bubble of that box would lie over the words of one that shows.</summary>
    public static bool Hides(Rect bubble) => Shown.Value.Exists(clear => clear.Words().Any(bubble.Overlaps));

    protected override void OnEnable()
    {
        Shown.Value.Add(this);
        foreach (var pop in DialoguePop._ShownDialogues.ToList())
        {
            if (Words().Any(pop.Box.Overlaps))
            {
                pop.Stop();
            }
        }
    }

    protected override void OnDisable() => Shown.Value.Remove(this);

    private IEnumerable<Rect> Words() =>
        from label in Node.GetAllInChildren<Label>()
        where label.Text.Length > 0
        let matrix = label.Node.CanvasMatrix
        from line in label.Lines
        select Rect.Around(line.Area.Centre, new(line.Area.Width, line.Area.Height / label.LineHeight)).Transform(matrix);
}
