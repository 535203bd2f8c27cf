using System.Collections;

namespace ChalkDays.V_SDK;

/// <summary>A screen on the overlay. Its texts stay hidden until the SDK layer's font has been loaded.</summary>
public abstract class OverlayScreen : Component
{
    protected List<Label> texts => Node.GetAllInChildren<Label>(includeInactive: true);

    protected virtual bool WaitsForFont => true;

    /// <summary>Takes the screen off the overlay, which destroys it.</summary>
    public virtual void Close() => Authentication_Flow.RemoveChild(Node);

    protected override void OnEnable() => StartRoutine(TakeFont());

    private IEnumerator TakeFont()
    {
        if (WaitsForFont && VSDK.Instance.font is null)
        {
            texts.ForEach(text => text.Enabled = false);
            yield return Wait.Until(() => VSDK.Instance.font is not null);
        }

        texts.ForEach(text => (text.Font, text.Enabled) = (VSDK.Instance.font, true));
    }
}

/// <summary>An overlay screen whose panel springs open.</summary>
public abstract class AuthenticationPopBase : OverlayScreen
{
    public Node? m_PopOpenTweenNode;

    protected virtual float OpenSeconds => 0.3f;

    protected override void OnCreate() => ShowAnim();

    private void ShowAnim()
    {
        if (m_PopOpenTweenNode is { Scale: var designed } panel)
        {
            panel.Scale = new(0.1f);
            panel.TweenScale(designed, OpenSeconds).Delayed(0.06f).Eased(Ease.OutBack);
        }
    }
}
