/*
 * Builds tweens from a getter, a setter and an end value, tied to the node they change so that
 * KillTweens finds them. Single numbers go through Tween.Value, while Pair and TweenColor make a
 * ValueTween of four numbers. Jumps, punches and shakes hand Pair a detour that is added to the
 * straight way. Punches and shakes are also relative with an end of zero, so the detour alone
 * moves them.
 */
using System.Numerics;

namespace ChalkDays.Engine;

/// <summary>The tweens of nodes and graphics. Jumps, punches and shakes run at an even pace unless they are eased.</summary>
public static class Tweens
{
    extension(Node node)
    {
        /// <summary>Moves the anchored position.</summary>
        public Tween TweenPosition(Vector2 to, float seconds) =>
            Pair(node, () => node.Position, v => node.Position = v, to, seconds);

        // Y is read anew at each step, so TweenX and TweenY can run together, where two tweens of
        // the whole position would overwrite each other.
        public Tween TweenX(float to, float seconds) =>
            Tween.Value(() => node.Position.X, to, seconds, x => node.Position = node.Position with { X = x }).TiedTo(node);

        public Tween TweenY(float to, float seconds) =>
            Tween.Value(() => node.Position.Y, to, seconds, y => node.Position = node.Position with { Y = y }).TiedTo(node);

        public Tween TweenWorldPosition(Vector2 to, float seconds) =>
            Pair(node, () => node.WorldPosition, v => node.WorldPosition = v, to, seconds);

        // Passing the node as scaled lets ValueTween tell it, through Pulse, when the movement
        // begins and stops.
        public Tween TweenScale(Vector2 to, float seconds) =>
            Pair(node, () => node.Scale, v => node.Scale = v, to, seconds, scaled: node);

        public Tween TweenScale(float to, float seconds) => node.TweenScale(new Vector2(to), seconds);

        public Tween TweenAngle(float to, float seconds) =>
            Tween.Value(() => node.Angle, to, seconds, v => node.Angle = v).TiedTo(node);

        /// <summary>Fades the whole subtree.</summary>
        public Tween TweenAlpha(float to, float seconds) =>
            Tween.Value(() => node.Alpha, to, seconds, v => node.Alpha = v).TiedTo(node);

        /// <summary>Hops to a world position, rising <paramref name="height"/> world units over the straight way.</summary>
        public Tween TweenJump(Vector2 to, float height, int hops, float seconds) =>
            Pair(node, () => node.WorldPosition, v => node.WorldPosition = v, to, seconds, Hops(height, hops));

        /// <summary>Swings the scale by <paramref name="amount"/> around its value, dying down.</summary>
        public Tween PunchScale(Vector2 amount, float seconds, int swingsPerSecond = 10) =>
            Pair(
                node,
                () => node.Scale,
                v => node.Scale = v,
                Vector2.Zero,
                seconds,
                t => amount * (1 - t) * Swing(t, seconds, swingsPerSecond),
                scaled: node)
                .Relative();

        /// <summary>Shakes the anchored position at even strength, and ends where it began.</summary>
        public Tween ShakePosition(Vector2 strength, float seconds, int swingsPerSecond = 10) =>
            Pair(
                node,
                () => node.Position,
                v => node.Position = v,
                Vector2.Zero,
                seconds,
                t => strength * Swing(t, seconds, swingsPerSecond))
                .Relative();

        /// <summary>Rocks the node at even strength, and ends where it began.</summary>
        public Tween ShakeAngle(float degrees, float seconds, int swingsPerSecond = 10) =>
            Pair(
                node,
                () => new(node.Angle),
                v => node.Angle = v.X,
                Vector2.Zero,
                seconds,
                t => new(degrees * Swing(t, seconds, swingsPerSecond)))
                .Relative();

        /// <summary>Kills the playing tweens of this node and of its graphic.</summary>
        public void KillTweens(bool complete = false) => TweenPlayer.Current.Kill(node, complete);
    }

    extension(Graphic graphic)
    {
        // The four channels share one tween and so stay in step. Its target is the graphic's node,
        // which is how KillTweens on that node reaches it.
        public Tween TweenColor(Color to, float seconds) =>
            new ValueTween(
                graphic.Node, () => graphic.Color.ToVector(), to.ToVector(), seconds, v => graphic.Color = v.ToColor());
    }

    /// <summary>
    /// The order of the channels must match ToColor, which turns each blended value back.
    /// </summary>
    internal static Vector4 ToVector(this Color color) => new(color.R, color.G, color.B, color.A);

    internal static Color ToColor(this Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    /// <summary>
    /// Widens both ends to four numbers, with Z and W zero, and narrows each value again before it
    /// is set. A missing detour must stay null and not become a wrapper, because ValueTween picks
    /// its default ease by that: out-quad without one, linear with one.
    /// </summary>
    private static Tween Pair(
        Node node,
        Func<Vector2> get,
        Action<Vector2> set,
        Vector2 to,
        float seconds,
        Func<float, Vector2>? detour = null,
        Node? scaled = null) =>
        new ValueTween(
            node,
            () => get().AsVector4(),
            to.AsVector4(),
            seconds,
            v => set(v.AsVector2()),
            detour is null ? null : t => detour(t).AsVector4(),
            scaled);

    private static Func<float, Vector2> Hops(float height, int hops) => t =>
    {
        // How far the present hop has come, from 0 up to 1. With 2 hops, t = 0.25 gives 0.5, the
        // top of the first, and t = 0.5 gives 0, the landing between them. Fewer than 1 hop counts
        // as 1.
        float share = t * Math.Max(1, hops) % 1;
        // A parabola that is 0 at both ends of a hop; the 4 makes it reach exactly the height at
        // share 0.5.
        return new(0, 4 * height * share * (1 - share));
    };

    /// <summary>
    /// A sine over a whole number of half waves, so it is back at 0 when t is 1. 0.5 seconds at 10
    /// gives 5 half waves. At least 2 are made, so even a very short shake goes to both sides.
    /// </summary>
    private static float Swing(float t, float seconds, int swingsPerSecond) =>
        float.SinPi(t * Math.Max(2, MathF.Round(seconds * swingsPerSecond)));
}
