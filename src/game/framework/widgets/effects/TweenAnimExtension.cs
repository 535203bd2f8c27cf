namespace ChalkDays;

public static class TweenAnimExtension
{
    /// <summary>Hops to a local position: evenly across, while the height eases to its end.</summary>
    /// <param name="node">What hops.</param>
    /// <param name="end">In the parent's units, like the height.</param>
    /// <param name="jumpPower">The height of a hop.</param>
    /// <param name="numJumps">At least one is made.</param>
    /// <param name="duration">Seconds.</param>
    /// <param name="snapping">Keeps to whole units.</param>
    public static Sequence DOLocalJumpCustom(
        this Node node, Vector2 end, float jumpPower, int numJumps, float duration, bool snapping = false)
    {
        var start = node.LocalPosition;
        int halves = 2 * Math.Max(1, numJumps);
        float lift = 0;
        return new Sequence()
            .Then(Tween.Value(0, jumpPower, duration / halves, height => lift = height).PingPong(halves))
            .With(Tween.Value(0, 1, duration, Place).Eased(Ease.Linear))
            .Eased(Ease.OutQuad)
            .TiedTo(node);

        void Place(float share)
        {
            var place = new Vector2(float.Lerp(start.X, end.X, share), float.Lerp(start.Y, end.Y, Ease.OutQuad.At(share)) + lift);
            node.LocalPosition = snapping ? Vector2.Round(place) : place;
        }
    }
}
