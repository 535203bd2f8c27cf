/*
 * Play checks whether the bubble may speak, lays it out, and enters it in a register that the
 * bubbles share; a timer or Stop then leads to Hide, which takes it out again. The register lets
 * Play refuse a text that is already up, and lets SpeechClear find the bubbles to stop.
 */
namespace ChalkDays;

/// <summary>A speech bubble that hides after a while. No two say the same at once.</summary>
public class DialoguePop : GameBase
{
    /// <summary>Shown while the bubble is up.</summary>
    public Node _Render = null!;

    public Label _Text = null!;
    public readonly Signal onDiaPopHide = new();

    /// <summary>Plays when the bubble is stopped early.</summary>
    public Particles? _HideEffect;

    private const float BubbleRise = 10;

    private static readonly RunLocal<Register> Shared = new(() => new());

    /// <summary>While false no bubble begins to speak.</summary>
    public static bool Visible { get => Shared.Value.Visible; set => Shared.Value.Visible = value; }

    public static DialoguePop? _LastShownPop => Shared.Value.Last;

    /// <summary>In the order they were shown.</summary>
    public static IReadOnlyList<DialoguePop> _ShownDialogues => Shared.Value.Shown;

    /// <summary>
    /// A bubble in this list is refused by Play; one that is already up stays until its timer or
    /// Stop.
    /// </summary>
    public static List<DialoguePop> _BanSpeak => Shared.Value.Banned;

    public static int CurrentShownPopCount => _ShownDialogues.Count;

    public bool IsShown { get; private set; }

    public string? _TextForShow { get; private set; }

    public float _ShownTimeLeft => TimerManager.Instance.GetTimerLeft(TimerKey);

    public string TimerKey => field ??= $"DiaPop{GetHashCode()}";

    /// <summary>Where the bubble lies, with room for the little rise with which it appears.</summary>
    public Rect Box => (_Render.GetInChildren<Layout>()?.Node ?? _Render).CanvasRect.Grow(BubbleRise);

    public void Play(string text, float lifeTime, bool allowSameText = false)
    {
        if (!Visible
            || IsShown
            || _BanSpeak.Contains(this)
            || (!allowSameText && _ShownDialogues.Any(pop => pop._TextForShow == text)))
        {
            return;
        }

        _Text.Text = text;
        // The box must be measured with the new text laid out, so the bubble is shown first and
        // hidden again if it would cover words kept in sight.
        _Render.Active = true;
        _Render.GetInChildren<Layout>()?.Rebuild();
        if (SpeechClear.Hides(Box))
        {
            _Render.Active = false;
            return;
        }

        IsShown = true;
        _TextForShow = text;
        TimerManager.Instance.AddTimer(TimerKey, lifeTime, Hide);
        Shared.Value.Shown.Add(this);
        Shared.Value.Last = this;
    }

    public void Stop()
    {
        if (IsShown)
        {
            // The old timer must not fire into a later Play of this bubble, which uses the same
            // key.
            TimerManager.Instance.BreakTimer(TimerKey);
            _HideEffect?.Play();
            Hide();
        }
    }

    protected override void OnGameObjectDestroy()
    {
        // A timer still due then finds IsShown false and does nothing in Hide. onDiaPopHide is not
        // raised on this path.
        IsShown = false;
        Unregister();
    }

    private void Hide()
    {
        if (IsShown)
        {
            _Render.Active = false;
            IsShown = false;
            onDiaPopHide.Invoke();
            Unregister();
        }
    }

    private void Unregister()
    {
        var register = Shared.Value;
        register.Shown.Remove(this);
        // Last becomes null rather than the bubble before: with A and then B up, hiding B leaves
        // none as last, though A still shows.
        register.Last = register.Last == this ? null : register.Last;
    }

    private sealed class Register
    {
        public bool Visible { get; set; } = true;

        public DialoguePop? Last { get; set; }

        public List<DialoguePop> Shown { get; } = [];

        public List<DialoguePop> Banned { get; } = [];
    }
}
