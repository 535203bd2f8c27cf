using ChalkDays.Emoji;

namespace ChalkDays;

/// <summary>
/// The root of the whole interface: the panels of the screens, and the toast, the hand and the transition over them.
/// </summary>
public sealed class UIRoot : Component
{
    private static readonly RunLocal<UIRoot> Current = new();

    public Node[] m_WindowPanels = null!;
    public Node[] m_GameViewPanels = null!;
    public Node[] m_PopWindowPanels = null!;
    public Node m_MouseEffect = null!;
    public Animator m_HandTip = null!;

    /// <summary>The hand's picture, whose pivot is the fingertip.</summary>
    public Image m_HandFinger = null!;
    public Node m_popMask = null!;
    public Node m_popMask2 = null!;
    public TransitionManager m_transManager = null!;
    public Label? m_TopText;
    public Label? m_CenterFocusText;
    public UIHints _UIHints = null!;

    /// <summary>What a shake moves.</summary>
    public Node m_RegionResolutionTran = null!;

    private MouseEffect? m_mouseEffectTool;
    private Sequence? m_TopTextTweener;
    private Sequence? m_CenterFocusTextTweener;
    private Tween? shakeTweener;

    public static UIRoot Instance => Current.Value;

    public static bool IsPad => Instance.m_ScreenFit.IsNarrow;

    public Node m_Canvas => Node;

    public ScreenFit m_ScreenFit { get; private set; }

    /// <summary>A world point on the canvas.</summary>
    public static Vector2 InvertPos(float x, float y) => Screen.WorldToCanvas(new(x, y));

    public void Init()
    {
        m_transManager.Init();
        ScreenAdapt();
        MakeEffectAtFirst();
        m_mouseEffectTool = new MouseEffect(m_MouseEffect, moveDistance: 0.1f, needPoint: 2);
    }

    public void ScreenAdapt() => m_ScreenFit = ScreenFit.Measure(Screen.Size, reference: Node.Size);

    /// <summary>Shows a toast: the text of a text ID, or any other text as it stands.</summary>
    public void ShowMessageCenter(string? text)
    {
        if (!string.IsNullOrEmpty(text))
        {
            _UIHints.ShowText(text.ToLanguage());
        }
    }

    public void ShowMessage_Student(string value) => ShowMessageCenter("[{0}] {1}".Fill(EmojiID.Student, "+" + value));

    public void NoAdFill() => ShowMessageCenter("廣告還在載入中，請稍後再試");

    /// <summary>
    /// Fades to black, runs <paramref name="inscene"/>, and fades back. The toasts of the screen left behind go with it.
    /// </summary>
    public void ShowTransition(Action? inscene) => ShowTransition_In(() =>
    {
        UIHints.Instance.Dismiss();
        Logger.Guard(inscene);
        ShowTransition_Out(null);
    });

    public void ShowTransition_In(Action? onCovered) => m_transManager._transition.InScene(onCovered);

    public void ShowTransition_Out(Action? onUncovered) => m_transManager._transition.OutScene(onUncovered);

    public void DoShake() => Shake().OnComplete(() => m_RegionResolutionTran.Position = Vector2.Zero);

    public void DoShakeLoop() => Shake().Repeat();

    public void StopShake()
    {
        if (shakeTweener is not null)
        {
            shakeTweener.Kill();
            shakeTweener = null;
            m_RegionResolutionTran.Position = Vector2.Zero;
        }
    }

    public void ShowTopTestLog(string text) => Flash(m_TopText, m_TopTextTweener, text);

    /// <summary>Flashes a big word, in the middle of the canvas unless a screen has a clearer place for it.</summary>
    public void ShowCenterFocusTxt(string text, Vector2 at = default)
    {
        m_CenterFocusText?.Node.CanvasPosition = at;
        Flash(m_CenterFocusText, m_CenterFocusTextTweener, text);
    }

    /// <summary>
    /// Where and how the hand taps a node: as its own <see cref="HandPlace"/> says, or else at the hand's own size low on its
    /// right, where the finger leaves its words readable. A node without a size is tapped at its pivot.
    /// </summary>
    public static HandPose HandSpot(Node target)
    {
        if (target.GetInChildren<HandPlace>(includeInactive: true) is { } own)
        {
            return own.Pose;
        }

        var rect = target.Rect;
        var spot = rect.Width > 0 && rect.Height > 0 ? rect.Min + (rect.Size * new Vector2(0.75f, 0.3f)) : Vector2.Zero;
        return new(Screen.CanvasToWorld(target.ToCanvas(spot)));
    }

    /// <summary>
    /// Shows the tapping hand at a world position, for that many seconds or, with 0 or less, until it is hidden.
    /// </summary>
    public void ShowHandTipClick(float x, float y, float duration) => ShowHandTip(new(new(x, y)), duration);

    /// <summary>Shows the tapping hand in that pose, for that many seconds or, with 0 or less, until it is hidden.</summary>
    public void ShowHandTip(HandPose pose, float duration)
    {
        PlaceHandTip(pose);
        m_HandTip.Node.Active = true;
        m_HandTip.Play("Start");
        if (duration > 0)
        {
            TimerManager.Instance.AddTimer("HandTipClick", duration, HideHandTip);
        }
    }

    /// <summary>Moves the hand, shown or not, and gives its picture the pose's height and turn.</summary>
    public void PlaceHandTip(HandPose pose)
    {
        var hand = m_HandTip.Node;
        hand.WorldPosition = pose.Place;
        hand.Scale = new(pose.Height is { } height ? height / m_HandFinger.Node.Rect.Height : 1);
        hand.Angle = pose.Angle is { } angle ? angle - m_HandFinger.Node.Angle : 0;
    }

    public void HideHandTip()
    {
        if (m_HandTip.Node.ActiveInHierarchy)
        {
            m_HandTip.Play("Null");
            m_HandTip.Node.Active = false;
        }
    }

    public void MouseEffectDown() => m_mouseEffectTool?.MouseDown();

    public void MouseEffectUp() => m_mouseEffectTool?.MouseUp();

    /// <summary>Every hittable node under the pointer, topmost first.</summary>
    public List<Node> MousePointCheck_UGUI() => Input.HitTest(Input.Position);

    public void SetPosOnMouse(Node node) => node.WorldPosition = Input.WorldPosition;

    protected override void OnCreate() => Current.Value = this;

    protected override void OnUpdate() => m_mouseEffectTool?.Update();

    private static void Flash(Label? label, Sequence? animation, string text)
    {
        if (label is not null)
        {
            label.Text = text;
            label.Node.Active = true;
            animation?.Restart();
        }
    }

    private void MakeEffectAtFirst()
    {
        var unseen = Color.White.WithAlpha(0);
        if (m_TopText is { } top)
        {
            m_TopTextTweener = new Sequence().Paused()
                .Then(top.TweenColor(Color.White, 0.2f))
                .Then(top.TweenColor(new(1, 0, 0), 2))
                .Then(top.TweenColor(unseen, 0.2f));
        }

        if (m_CenterFocusText is { } centre)
        {
            m_CenterFocusTextTweener = new Sequence().Paused()
                .Then(centre.Node.TweenScale(1, 0.3f).Eased(Ease.OutCubic))
                .With(centre.TweenColor(Color.White, 0.3f))
                .ThenWait(0.5f)
                .Then(centre.TweenColor(unseen, 0.3f));
        }
    }

    private Tween Shake()
    {
        StopShake();
        return shakeTweener = m_RegionResolutionTran.ShakePosition(new(8, 0), 0.5f, swingsPerSecond: 50);
    }
}
