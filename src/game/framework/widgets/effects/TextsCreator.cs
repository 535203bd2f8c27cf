namespace ChalkDays;

/// <summary>Shows pooled texts that fade in somewhere in a zone, fly to a target and fade out.</summary>
public sealed class TextsCreator : Component
{
    private const float FadeSeconds = 0.1f;

    /// <summary>The own node when not set.</summary>
    public Node? createZone;

    /// <summary>Does nothing, and calls nothing, while all texts of the pool are in the air.</summary>
    public void Show(string text, Vector2 worldTarget, float duration, Action? onComplete = null)
    {
        if (PoolManager.Instace.Spawn(PoolLoadType.Hangup_TextFly) is not { } flyer)
        {
            return;
        }

        var zone = createZone ?? Node;
        var label = flyer.Require<Label>();
        flyer.SetParent(zone);
        flyer.Scale = Vector2.One;
        flyer.LocalPosition = zone.Rect.Min + (zone.Size * new Vector2(Dice.Value, Dice.Value));
        label.Text = text;
        label.Color = Color.White;
        flyer.Alpha = 0;
        new Sequence()
            .Then(flyer.TweenAlpha(1, FadeSeconds))
            .Then(flyer.TweenWorldPosition(worldTarget, duration))
            .Then(flyer.TweenAlpha(0, FadeSeconds))
            .OnComplete(() =>
            {
                Logger.Guard(onComplete);
                Recycle(flyer);
            });
    }

    public void Recycle(Node flyer) => PoolManager.Instace.UnSpawn(PoolLoadType.Hangup_TextFly, flyer);
}
