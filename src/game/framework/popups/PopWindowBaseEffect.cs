namespace ChalkDays;

/// <summary>The animations with which a pop-up opens and closes.</summary>
[TemplateRecord]
public sealed class PopWindowBaseEffect
{
    private const float SlowSeconds = 0.5f;

    public PopEffectType _popEffectType = PopEffectType.SlightExpand;

    private readonly Sequence _popOpen = new Sequence().Paused();
    private readonly Sequence _popClose = new Sequence().Paused();
    private Node _rectTransform = null!;

    public enum PopEffectType
    {
        Scale,
        Top2Center,

        /// <summary>A small bounce on opening. It closes at once, inside the call.</summary>
        SlightExpand,
    }

    public void CreateEffect(Node node)
    {
        _rectTransform = node;
        switch (_popEffectType)
        {
            case PopEffectType.Scale:
                _popOpen.Then(node.TweenScale(1, SlowSeconds));
                _popClose.Then(node.TweenScale(0, SlowSeconds));
                break;
            case PopEffectType.Top2Center:
                _popOpen.Then(node.TweenY(0, SlowSeconds));
                _popClose.Then(node.TweenY(Screen.Height, SlowSeconds));
                break;
            case PopEffectType.SlightExpand:
                _popOpen.Then(node.TweenScale(1.05f, 0.1f).PingPong(2));
                break;
        }
    }

    public void Open(Action? onOpenComplete = null)
    {
        if (_popEffectType == PopEffectType.Top2Center)
        {
            _rectTransform.Position = _rectTransform.Position with { Y = Screen.Height };
        }
        else if (_popEffectType == PopEffectType.Scale)
        {
            _rectTransform.Scale = Vector2.Zero;
        }

        _popClose.Pause();
        _popOpen.OnComplete(onOpenComplete).Restart();
    }

    public void Close(Action? onCloseComplete)
    {
        // A tween keeps its first start value, so closing must start from the fully open state.
        _popOpen.Complete();
        _popClose.OnComplete(onCloseComplete).Restart();
    }
}
