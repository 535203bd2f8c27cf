/*
 * Advances the playing tweens by one fixed step, stretched by the scene's time scale. Offer lists
 * a tween once, and the sweep that ends OnAnimate drops those that have stopped. Nothing leaves
 * the list earlier, so indexes hold while callbacks add or kill tweens.
 */
namespace ChalkDays.Engine;

/// <summary>Steps the playing tweens. A paused or finished one is not held here, so it lives only as long as its owner.</summary>
internal sealed class TweenPlayer : Component
{
    private readonly List<Tween> _tweens = [];

    public static TweenPlayer Current => Scene.Current.Root.GetOrAdd<TweenPlayer>();

    public void Offer(Tween tween)
    {
        if (!tween.IsListed)
        {
            tween.IsListed = true;
            _tweens.Add(tween);
        }
    }

    public void Kill(Node target, bool complete)
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (_tweens[i].IsPlaying)
            {
                _tweens[i].KillIfOn(target, complete);
            }
        }
    }

    protected override void OnAnimate()
    {
        double seconds = (double)Node.Scene.TimeScale / Time.StepsPerSecond;
        // The count is taken first, so a tween offered by a callback waits for the next frame.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            Step(_tweens[i], seconds);
        }

        // The mark is cleared along with the removal, so that Offer can list the tween again.
        _tweens.RemoveAll(static tween => !(tween.IsListed = tween.IsPlaying));
    }

    private static void Step(Tween tween, double seconds)
    {
        try
        {
            if (tween.IsPlaying)
            {
                tween.Advance(seconds);
            }
        }
        catch (Exception error)
        {
            // Killed, or it could throw again each frame; the other tweens go on.
            tween.Kill();
            Logger.Error(error);
        }
    }
}
