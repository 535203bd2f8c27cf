namespace ChalkDays.Engine;

/// <summary>The settings of a tween, to be chained. Setting a callback replaces the last one.</summary>
public static class TweenOptions
{
    extension<T>(T tween)
        where T : Tween
    {
        /// <summary>Without this call a tween is out-quad, and a sequence linear.</summary>
        public T Eased(Ease ease)
        {
            tween.Ease = ease;
            return tween;
        }

        public T Delayed(float seconds)
        {
            tween.Delay = seconds;
            return tween;
        }

        /// <summary>Plays several times, each from the start.</summary>
        public T Repeat(int passes = Tween.Forever)
        {
            (tween.Passes, tween.TurnsBack) = (passes, false);
            return tween;
        }

        /// <summary>Plays back and forth: two passes are there and back once.</summary>
        public T PingPong(int passes = Tween.Forever)
        {
            (tween.Passes, tween.TurnsBack) = (passes, true);
            return tween;
        }

        /// <summary>The end value is added to the start value.</summary>
        public T Relative()
        {
            tween.IsRelative = true;
            return tween;
        }

        /// <summary>Waits for <see cref="Tween.Play"/> or <see cref="Tween.Restart"/>.</summary>
        public T Paused()
        {
            tween.Pause();
            return tween;
        }

        /// <summary>Ends with <paramref name="node"/>, and with its tweens when they are killed.</summary>
        public T TiedTo(Node node)
        {
            tween.Target = node;
            return tween;
        }

        /// <summary>Runs on the first step after each start or pause.</summary>
        public T OnStart(Action? action)
        {
            tween.Started = action;
            return tween;
        }

        public T OnComplete(Action? action)
        {
            tween.Completed = action;
            return tween;
        }
    }
}
