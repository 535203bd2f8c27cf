using ChalkDays.Emoji;

namespace ChalkDays;

public sealed record HintInfo(string _Message);

/// <summary>Shows the toasts.</summary>
public sealed class UIHints : MonoSingleton<UIHints>
{
    private const float QueuedLifetime = 2;

    /// <summary>The seconds after which the toast's template fades it out.</summary>
    private const float FadesAfter = 1.6f;

    /// <summary>Canvas units between a toast and the words that it moved below.</summary>
    private const float WordGap = 6;

    /// <summary>A text fainter than this is not read, and a toast may lie over it.</summary>
    private const float ReadableAlpha = 0.3f;

    /// <summary>Seconds between looks at whether a showing toast hides words that came up under it.</summary>
    private const float RecheckEvery = 0.25f;

    public Template _MessagePrefab = null!;

    /// <summary>
    /// Where a toast appears unless a <see cref="ToastSpot"/> shows. The toast's template names its plate "Plate".
    /// </summary>
    public Node _Home = null!;

    /// <summary>Seconds between queued toasts.</summary>
    public float _PerDelay = 1;

    private readonly Queue<HintInfo> _HintInfoQ = new();
    private readonly Dictionary<Node, (float Drop, double Since)> _Drops = [];
    private Node? _Instance_Single;
    private Node? _Spot;
    private float Timer;
    private float _Recheck;

    /// <summary>The text of the toast in place.</summary>
    private string? _SingleText;

    /// <summary>
    /// Shows a toast in place of the one on the screen, or below it when that one still shows another text, which then
    /// lives out its time.
    /// </summary>
    public void ShowText(string text)
    {
        if (_Instance_Single is { } showing && IsShowing(showing) && _SingleText != text)
        {
            CoroutineManager.Instance.DelayStart(QueuedLifetime, showing.Destroy);
            _Instance_Single = _MessagePrefab.Instantiate(Node);
        }

        _SingleText = text;
        CreateMessage(_Instance_Single, new(text));
    }

    /// <summary>Shows a toast of its own once those queued before it have appeared.</summary>
    public void ShowTextQ(string text) => _HintInfoQ.Enqueue(new(text));

    public void CreateMessage(Node? toast, HintInfo info) => Fill(toast, info)?.Play("Start");

    /// <summary>Takes the showing toasts off the screen; those still queued show later.</summary>
    public void Dismiss()
    {
        foreach (var toast in Node.Children)
        {
            if (toast != _Home)
            {
                toast.Active = false;
            }
        }
    }

    protected override void OnCreate() => _Instance_Single = _MessagePrefab.Instantiate(Node);

    protected override void OnUpdate() => UpdateQ();

    /// <summary>A screen that opens under a toast may want it elsewhere, and one that shows may bring a title to its place.</summary>
    protected override void OnLateUpdate()
    {
        var (spot, toasts) = (ToastSpot.Current?.Node ?? _Home, Node.Children);
        _Recheck -= Time.Delta;
        bool recheck = _Recheck <= 0;
        for (int i = 0; i < toasts.Count; i++)
        {
            if (toasts[i] != _Home && (spot != _Spot || (recheck && toasts[i].Alpha > 0)))
            {
                Place(toasts[i], spot);
            }
        }

        _Recheck = recheck ? RecheckEvery : _Recheck;
        _Spot = spot;
    }

    /// <summary>
    /// The plate grows from the spot's pivot, so that a spot at an edge keeps a long toast on the screen. A template's own
    /// spot is taken as it is; the usual one gives way downwards, just below any words that the toast would hide there.
    /// </summary>
    private void Place(Node toast, Node spot)
    {
        toast.CanvasPosition = spot.CanvasPosition - new Vector2(0, _Drops.GetValueOrDefault(toast).Drop);
        var plate = toast.Find("Plate");
        plate?.Pivot = spot.Pivot;
        if (spot == _Home && plate is not null)
        {
            toast.CanvasPosition = ClearOfWords(toast, plate);
        }
    }

    /// <summary>
    /// How far below its spot a new toast goes to lie clear of the toasts that already show there. It keeps that place
    /// while it shows, so that it does not jump when they fade.
    /// </summary>
    private float DropBelowShowing(Node toast, Node spot)
    {
        _Drops.Remove(toast);
        foreach (var gone in _Drops.Keys.Where(other => other.IsDestroyed || !other.Active).ToList())
        {
            _Drops.Remove(gone);
        }

        Place(toast, spot);
        var rests = Node.Children.Where(other => other != _Home && other != toast && IsShowing(other))
            .Select(AtRest).OfType<Rect>().ToList();
        if (AtRest(toast) is not { } rect)
        {
            return 0;
        }

        float drop = 0;
        for (int tries = 0; tries < rests.Count; tries++)
        {
            var moved = rect with { Y = rect.Y - drop };
            var below = rests.Where(moved.Grow(WordGap / 2).Overlaps).Select(other => other.Y).DefaultIfEmpty(float.NaN).Min();
            if (float.IsNaN(below))
            {
                break;
            }

            drop += moved.Top - below + WordGap;
        }

        return drop;
    }

    /// <summary>The toast is coming up or resting; one that fades gives way to the next.</summary>
    private bool IsShowing(Node toast) =>
        toast is { Active: true, IsDestroyed: false }
            && _Drops.TryGetValue(toast, out var shown) && Time.Now - shown.Since < FadesAfter;

    /// <summary>A toast's plate as it lies between rising in and drifting off.</summary>
    private static Rect? AtRest(Node toast) =>
        toast.Find("Plate") is { } plate ? plate.CanvasRect with { Y = plate.CanvasRect.Y - plate.Position.Y } : null;

    /// <summary>Where the toast hides no word, moving down from where it is; where it is when no such place is on the screen.</summary>
    private Vector2 ClearOfWords(Node toast, Node plate)
    {
        var start = toast.CanvasPosition;
        var words = Words();
        var at = start;
        for (int tries = 0; tries < words.Count; tries++)
        {
            var rect = plate.CanvasRect;
            var below = float.MaxValue;
            foreach (var word in words)
            {
                if (word.Overlaps(rect))
                {
                    below = Math.Min(below, word.Y);
                }
            }

            if (below == float.MaxValue)
            {
                return at;
            }

            at = new(at.X, at.Y - (rect.Top - below) - WordGap);
            toast.CanvasPosition = at;
            if (plate.CanvasRect.Y < Screen.Canvas.Y)
            {
                break;
            }
        }

        return start;
    }

    /// <summary>The boxes of the lines of text that the next picture shows, leaving out the toasts' own.</summary>
    private List<Rect> Words()
    {
        var words = new List<Rect>();
        foreach (var drawn in Node.Scene.Drawn())
        {
            if (drawn is { Graphic: Label { Text.Length: > 0 } label, Alpha: >= ReadableAlpha } && !label.Node.IsWithin(Node))
            {
                var matrix = label.Node.CanvasMatrix;
                foreach (var line in label.Lines)
                {
                    var ink = Rect.Around(line.Area.Centre, new(line.Area.Width, line.Area.Height / label.LineHeight));
                    words.Add(ink.Transform(matrix));
                }
            }
        }

        return words;
    }

    private void UpdateQ()
    {
        Timer -= Time.Delta;
        if (Timer <= 0 && _HintInfoQ.TryDequeue(out var info))
        {
            Timer = _PerDelay;
            var toast = _MessagePrefab.Instantiate(Node);
            Fill(toast, info)?.SetTrigger("Play");
            CoroutineManager.Instance.DelayStart(QueuedLifetime, toast.Destroy);
        }
    }

    private Animator? Fill(Node? toast, HintInfo info)
    {
        if (toast is null)
        {
            return null;
        }

        toast.SetParent(Node);
        toast.Active = true;
        toast.GetInChildren<EmojiMessage>()?.SetMessage(info._Message);
        Node.Scene.RebuildLayouts();
        var spot = ToastSpot.Current?.Node ?? _Home;
        _Drops[toast] = (DropBelowShowing(toast, spot), Time.Now);
        Place(toast, spot);
        return toast.Get<Animator>();
    }
}
