namespace ChalkDays;

/// <summary>Holds the transition that covers the screen while screens are swapped.</summary>
public sealed class TransitionManager : Component
{
    public Node _transitionTweenNode = null!;

    public ISceneTranstion _transition { get; private set; } = null!;

    public void Init()
    {
        _transition = new SceneTransition_CrossFade(_transitionTweenNode.Require<Image>());
        _transition.Init();
    }
}

public interface ISceneTranstion
{
    void Init();

    void InScene(Action? onCovered);

    void OutScene(Action? onUncovered);
}

/// <summary>A fade to black and back. The screen takes no input while it runs.</summary>
public sealed class SceneTransition_CrossFade(Image _tweenImage) : ISceneTranstion
{
    private const float FadeSeconds = 0.5f;

    private readonly Sequence _transitionTweener_FadeIn = new Sequence().Paused();
    private readonly Sequence _transitionTweener_FadeOut = new Sequence().Paused();

    public void Init()
    {
        _transitionTweener_FadeIn.Then(_tweenImage.TweenColor(Color.Black, FadeSeconds));
        _transitionTweener_FadeOut.Then(_tweenImage.TweenColor(Color.Clear, FadeSeconds));
    }

    public void InScene(Action? onCovered)
    {
        // A fade-out that is still running would let input through when it ends.
        _transitionTweener_FadeOut.Pause();
        Fade(_transitionTweener_FadeIn, onCovered);
    }

    public void OutScene(Action? onUncovered) => Fade(_transitionTweener_FadeOut, onUncovered);

    private void Fade(Sequence fade, Action? then)
    {
        _tweenImage.Node.Hittable = true;
        fade.OnComplete(() =>
        {
            _tweenImage.Node.Hittable = false;
            then?.Invoke();
        }).Restart();
    }
}
