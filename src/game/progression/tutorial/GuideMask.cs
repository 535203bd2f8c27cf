namespace ChalkDays.GuideSystem;

/// <summary>What lies between the screen and the tutorial's current step.</summary>
public abstract class BaseGuideMask : Component
{
    /// <summary>The skip button.</summary>
    public UIButton? passGuide;

    /// <summary>The sorting order of a step's first highlighted element.</summary>
    public int _HightLightOrderLayer;

    private Vector2? _skipHome;
    private Node? _skipToasts;

    public bool isFading { get; protected set; }

    public abstract void ToggleEnable(bool visible);

    /// <summary>Told of each step before it starts.</summary>
    public virtual void SetTarget(BaseGuidePoint point)
    {
    }

    protected override void OnCreate() => passGuide?.onClick.Add(() => GuideManager.Instance.PassGuide());

    /// <summary>
    /// The skip button goes to the screen's own spot where it has one. The toasts then take the screen's own place, not
    /// the button's side, which may lie over the screen's words there.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (passGuide?.Node is not { Active: true } skip)
        {
            return;
        }

        _skipHome ??= skip.Position;
        _skipToasts ??= skip.GetInChildren<ToastSpot>()?.Node;
        var spot = SkipSpot.Current;
        if (spot is null)
        {
            skip.Position = _skipHome.Value;
        }
        else
        {
            skip.CanvasPosition = spot.Node.CanvasPosition;
        }

        _skipToasts?.Active = spot is null;
    }
}

/// <summary>Darkens the screen, and takes every click that misses the highlighted elements.</summary>
public sealed class GuideMask : BaseGuideMask
{
    public Image mask = null!;
    public Color maskColor;
    public float fadeDuration = 0.2f;

    private Tween? _fade;

    public bool isMaskVisible { get; private set; }

    public override void ToggleEnable(bool visible)
    {
        passGuide?.Node.Active = false;
        if (visible == isMaskVisible)
        {
            return;
        }

        isMaskVisible = mask.Node.Hittable = visible;
        isFading = mask.Node.Active = true;
        _fade?.Kill();
        _fade = mask.TweenColor(visible ? maskColor : Color.Clear, fadeDuration)
            .OnComplete(() => (isFading, mask.Node.Active) = (false, visible));
    }
}
