using ChalkDays.Emoji;

namespace ChalkDays;

public sealed record HintInfo(string _Message);

/// <summary>Shows the toasts.</summary>
public sealed class UIHints : MonoSingleton<UIHints>
{
    private const float QueuedLifetime = 2;

    public Template _MessagePrefab = null!;

    /// <summary>Seconds between queued toasts.</summary>
    public float _PerDelay = 1;

    private readonly Queue<HintInfo> _HintInfoQ = new();
    private Node? _Instance_Single;
    private float Timer;

    /// <summary>Shows a toast in place of the one on the screen.</summary>
    public void ShowText(string text) => CreateMessage(_Instance_Single, new(text));

    /// <summary>Shows a toast of its own once those queued before it have appeared.</summary>
    public void ShowTextQ(string text) => _HintInfoQ.Enqueue(new(text));

    public void CreateMessage(Node? toast, HintInfo info) => Fill(toast, info)?.Play("Start");

    protected override void OnCreate() => _Instance_Single = _MessagePrefab.Instantiate(Node);

    protected override void OnUpdate() => UpdateQ();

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
        toast?.GetInChildren<EmojiMessage>()?.SetMessage(info._Message);
        return toast?.Get<Animator>();
    }
}
