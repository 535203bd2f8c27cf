namespace ChalkDays;

public sealed partial class TimerManager
{
    private sealed class Timer(TimerManager manager, string name, TIMER_MODE mode, float duration, TimerManagerHandler? handler)
    {
        // Sixty sixtieths fall a hair short of a second, and a float such as 0.1 is a hair long.
        private const double Tolerance = 1e-5;

        private bool m_Break;
        private double m_BreakStart;
        private double m_BreakDuration;

        /// <summary>The game time at which the current period began.</summary>
        public double StartTime { get; private set; } = Time.Now;

        public float TimeLeft => (float)Math.Max(0, LeftAt(m_Break ? m_BreakStart : Time.Now));

        public void Break()
        {
            if (!m_Break)
            {
                m_Break = true;
                m_BreakStart = Time.Now;
            }
        }

        public void Resume()
        {
            if (m_Break)
            {
                m_Break = false;
                m_BreakDuration += Time.Now - m_BreakStart;
            }
        }

        public void Run(double now)
        {
            if (m_Break || LeftAt(now) > Tolerance)
            {
                return;
            }

            try
            {
                handler?.Invoke();
            }
            finally
            {
                // Also after an exception, or the timer would throw in every frame and starve those behind it.
                if (mode == TIMER_MODE.NORMAL)
                {
                    manager.Destroy(name);
                }
                else
                {
                    StartTime = now;
                    m_BreakDuration = 0;
                }
            }
        }

        private double LeftAt(double time) => duration - (time - StartTime) + m_BreakDuration;
    }
}
