namespace ChalkDays;

/// <summary>Shows pooled texts that fade in somewhere in a zone, fly to a target and fade out.</summary>
public sealed class TextsCreator : Component
{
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
        flyer.SetParent(zone);
        flyer.Scale = Vector2.One;
        flyer.LocalPosition = zone.Rect.Min + (zone.Size * new Vector2(Dice.Value, Dice.Value));
        flyer.Require<Label>().Text = text;
        flyer.GetOrAdd<Flight>().Begin(worldTarget, duration, onComplete);
    }

    /// <summary>Keeps one tween for all flights of a text, since a full classroom starts a dozen each second.</summary>
    public sealed class Flight : Component
    {
        private const float FadeSeconds = 0.1f;

        private Tween? _tween;
        private float _duration;
        private Vector2 _from;
        private Vector2 _to;
        private Action? _onComplete;

        /// <summary>Where the text flies to, in world units.</summary>
        public Vector2 Target => _to;

        public void Begin(Vector2 worldTarget, float duration, Action? onComplete)
        {
            if (_tween is null || duration != _duration)
            {
                float length = duration + (2 * FadeSeconds);
                _tween = Tween.Value(0, length, length, ShowMoment).Eased(Ease.Linear).TiedTo(Node).OnComplete(Land);
            }

            (_from, _to, _duration, _onComplete) = (Node.WorldPosition, worldTarget, duration, onComplete);
            Node.Alpha = 0;
            _tween.Restart();
        }

        private void ShowMoment(float seconds)
        {
            float flown = seconds - FadeSeconds;
            Node.WorldPosition = Vector2.Lerp(
                _from, _to, flown >= _duration ? 1 : Ease.OutQuad.At(Math.Max(0, flown / _duration)));
            Node.Alpha = Math.Clamp(Math.Min(seconds, _duration + FadeSeconds - flown) / FadeSeconds, 0, 1);
        }

        private void Land()
        {
            Logger.Guard(_onComplete);
            PoolManager.Instace.UnSpawn(PoolLoadType.Hangup_TextFly, Node);
        }
    }
}
