/*
 * Turns pointer events into signals, with optional animations between the two. OnCreate records
 * the resting scale and angle, builds the tweens that the effect fields ask for and starts the
 * standby one; OnEnable plays the appearance. Each pointer handler passes its tween and its signal
 * to TryPlayTweener, which decides whether the signal fires now, later or not at all. The effect
 * fields must be set before OnCreate, since the tweens are built once.
 */
namespace ChalkDays;

public enum UIEventTriggerType
{
    UGUI,
}

/// <summary>
/// ScalePingpong delays onClick until its animation ends; PressShrink delays onDown and onUp but
/// leaves onClick immediate.
/// </summary>
public enum UIClickTweenType
{
    None,
    ScalePingpong,
    PressShrink,
}

public enum UIStandby
{
    None,
    Breath,
    ShakeRotate,
}

public enum UIAppear
{
    None,
    Expand,
}

/// <summary>The game's button. An event that has an animation fires when that ends, and is ignored while it plays.</summary>
public class UIButton : Component, IPressHandler
{
    public UIEventTriggerType triggerType;
    public UIClickTweenType uiClickTweenType = UIClickTweenType.PressShrink;
    public UIStandby standbyEffect;
    public UIAppear appearEffect;

    /// <summary>What the animations move; the button's own node when not set.</summary>
    public Node? tweenNode;

    public readonly Signal onClick = new();
    public readonly Signal onDown = new();
    public readonly Signal onUp = new();

    /// <summary>Empty for a silent button. The text does not choose the sound.</summary>
    public string clickSound = "click";

    public float scaleTime = 0.1f;
    public float pressShrinkTime = 0.1f;

    private const float PressedScale = 0.95f;

    private Tween? m_Tween_Click;
    private Tween? m_Tween_OnDown;
    private Tween? m_Tween_OnUp;
    private Tween? m_Tween_Standby;
    private Tween? m_Tween_Appear;
    private bool m_hasInited;

    /// <summary>
    /// The scaling tweens multiply this, so a button with a base of 2 shrinks to 1.9 when pressed.
    /// </summary>
    [TemplateField]
    public Vector2 scaleBase { get; private set; } = Vector2.One;

    /// <summary>
    /// The world angle at creation, brought into 0 up to 360: -90 becomes 270.
    /// </summary>
    public float angleBase { get; private set; }

    public void OnPointerDown(PointerEvent pointer)
    {
        TryPlayTweener(m_Tween_OnDown, onDown.Invoke);
        // Sounds at the press, even when the animation is still busy and onDown is dropped.
        PlayClickSound();
    }

    public void OnPointerUp(PointerEvent pointer) => TryPlayTweener(m_Tween_OnUp, () =>
    {
        // The press may have paused the standby effect, so it starts again once the button is back
        // at full size, before listeners hear of the release.
        TryPlayTweener(m_Tween_Standby, null);
        onUp.Invoke();
    });

    public void OnClick(PointerEvent pointer) => TryPlayTweener(m_Tween_Click, onClick.Invoke);

    protected override void OnCreate()
    {
        // The copy of a button that has yet to appear is at scale 0, and keeps the base of its original.
        scaleBase = Node.Scale == Vector2.Zero ? scaleBase : Node.Scale;
        angleBase = ((Node.WorldAngle % 360) + 360) % 360;
        InitTweeners();
        TryPlayTweener(m_Tween_Standby, null);
    }

    protected override void OnEnable() => TryPlayTweener(m_Tween_Appear, null);

    /// <summary>
    /// Without a tween, done runs at once. A tween that is still playing drops the request along
    /// with done; otherwise it plays from its start and calls done at its end.
    /// </summary>
    private static void TryPlayTweener(Tween? tween, Action? done)
    {
        if (tween is null)
        {
            done?.Invoke();
        }
        else if (!tween.IsPlaying)
        {
            tween.OnComplete(done).Restart();
        }
    }

    private static void TryPauseTweener(Tween? tween) => tween?.Pause();

    private void PlayClickSound()
    {
        if (clickSound.Length > 0)
        {
            SoundManager.Instance.PlayEffect(SoundName.click);
        }
    }

    private void InitTweeners()
    {
        var node = tweenNode ??= Node;
        if (m_hasInited)
        {
            return;
        }

        m_hasInited = true;
        if (uiClickTweenType == UIClickTweenType.PressShrink)
        {
            // A breathing button writes the same scale as the press, so standby must pause or the
            // two would fight over it.
            m_Tween_OnDown = Scaling(1, PressedScale, pressShrinkTime).OnStart(() => TryPauseTweener(m_Tween_Standby));
            m_Tween_OnUp = Scaling(PressedScale, 1, pressShrinkTime);
        }
        else if (uiClickTweenType == UIClickTweenType.ScalePingpong)
        {
            m_Tween_Click = Scaling(1, 1.05f, scaleTime).PingPong(2);
        }

        m_Tween_Standby = standbyEffect switch
        {
            UIStandby.Breath => Scaling(1, 1.1f, 1).Eased(Ease.InOutSine).PingPong(),
            UIStandby.ShakeRotate => Rattle(node),
            _ => null,
        };
        if (appearEffect == UIAppear.Expand)
        {
            // OnCreate must have read scaleBase by now, or a button that moves its own node would
            // take 0 as its base.
            node.Scale = Vector2.Zero;
            m_Tween_Appear = Scaling(0, 1, 0.5f).Eased(Ease.OutBack);
        }

        // With fixed ends, since a tween would keep whatever scale another had left at its first play.
        Tween Scaling(float from, float to, float seconds) =>
            Tween.Value(from, to, seconds, factor => node.Scale = scaleBase * factor).TiedTo(node).Paused();
    }

    private Sequence Rattle(Node node)
    {
        // The local angle at which the node stands upright in the world. Under a parent turned by
        // 20, a local 10 is 30 in the world, and 10 - 30 gives -20, which cancels the parent.
        float upright = node.Angle - node.WorldAngle;
        // The eight swings end where they began, at +30. The remainder then picks the short way
        // back to rest: a base of 350 becomes -10, a turn of 40 degrees and not of 320.
        return new Sequence()
            .Then(node.TweenAngle(upright + 30, 0.05f))
            .Then(node.TweenAngle(upright - 30, 0.05f).PingPong(8))
            .Then(node.TweenAngle(upright + MathF.IEEERemainder(angleBase, 360), 0.05f))
            .ThenWait(2)
            .Repeat()
            .TiedTo(node)
            .Paused();
    }
}
