using ChalkDays.Emoji;

namespace ChalkDays;

public sealed record HintInfo(string _Message);

/// <summary>Shows the toasts.</summary>
public sealed class UIHints : MonoSingleton<UIHints>
{
    private const float QueuedLifetime = 2;

    public Template _MessagePrefab = null!;

    /// <summary>
    /// Where a toast appears unless a <see cref="ToastSpot"/> shows. The toast's template names its plate "Plate".
    /// </summary>
    public Node _Home = null!;

    /// <summary>Seconds between queued toasts.</summary>
    public float _PerDelay = 1;

    private readonly Queue<HintInfo> _HintInfoQ = new();
    private Node? _Instance_Single;
    private Node? _Spot;
    private float Timer;

    /// <summary>Shows a toast in place of the one on the screen.</summary>
    public void ShowText(string text) => CreateMessage(_Instance_Single, new(text));

    /// <summary>Shows a toast of its own once those queued before it have appeared.</summary>
    public void ShowTextQ(string text) => _HintInfoQ.Enqueue(new(text));

    public void CreateMessage(Node? toast, HintInfo info) => Fill(toast, info)?.Play("Start");

    protected override void OnCreate() => _Instance_Single = _MessagePrefab.Instantiate(Node);

    protected override void OnUpdate() => UpdateQ();

    /// <summary>A screen that opens under a toast may want it elsewhere.</summary>
    protected override void OnLateUpdate()
    {
        var (spot, toasts) = (ToastSpot.Current?.Node ?? _Home, Node.Children);
        for (int i = 0; i < toasts.Count; i++)
        {
            if (toasts[i] != _Home && (spot != _Spot || toasts[i].CanvasPosition != spot.CanvasPosition))
            {
                Place(toasts[i], spot);
            }
        }

        _Spot = spot;
    }

    /// <summary>The plate grows from the spot's pivot, so that a spot at an edge keeps a long toast on the screen.</summary>
    private static void Place(Node toast, Node spot)
    {
        toast.CanvasPosition = spot.CanvasPosition;
        toast.Find("Plate")?.Pivot = spot.Pivot;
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
        toast?.SetParent(Node);
        if (toast is not null)
        {
            Place(toast, ToastSpot.Current?.Node ?? _Home);
        }

        toast?.GetInChildren<EmojiMessage>()?.SetMessage(info._Message);
        return toast?.Get<Animator>();
    }
}
