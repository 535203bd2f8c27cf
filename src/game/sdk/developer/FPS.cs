/*
 * Counts frames against real uptime, so the game's time scale does not distort the figures.
 * OnStart publishes the instance and builds the style; OnUpdate then keeps two figures, a rate
 * averaged over an interval and a smoothed frame time.
 */
namespace ChalkDays.V_SDK;

/// <summary>Measures the frame rate of a developer build. It draws nothing.</summary>
public sealed class FPS : Component
{
    private const float Smoothing = 0.1f;

    private static readonly RunLocal<FPS?> Started = new();

    public float updateInterval = 0.5f;

    /// <summary>A sample needs more frames than this.</summary>
    public int requiredFrames;
    /// <summary>
    /// Copied into tStyle by OnStart, so a later change does not reach the style.
    /// </summary>
    public Color fpsTextColor = new(1, 0, 0);

    private int frames;
    private bool firstTime = true;
    private double lastUpdate;
    private double _lastFrame;

    public static FPS? Instance => Started.Value;

    public bool IsVisible { get; set; }

    public float fps { get; private set; }

    /// <summary>The real time of a frame, smoothed.</summary>
    public float deltaTime { get; private set; }

    /// <summary>For whoever draws the figure.</summary>
    public GuiStyle tStyle { get; private set; } = GuiStyle.Label;

    protected override void OnStart()
    {
        Started.Value = this;
        IsVisible = Tools.IsDev;
        tStyle = GuiStyle.Label with { FontSize = 26, TextColor = fpsTextColor };
    }

    protected override void OnUpdate()
    {
        if (!IsVisible)
        {
            return;
        }

        double now = Time.Uptime;
        // The first measured frame has no predecessor, so it only sets the baselines.
        if (firstTime)
        {
            (firstTime, lastUpdate, _lastFrame) = (false, now, now);
            return;
        }

        // Both conditions must hold: 31 frames in 0.51 s give about 60.8.
        if (++frames > requiredFrames && now - lastUpdate > updateInterval)
        {
            (fps, lastUpdate, frames) = ((float)(frames / (now - lastUpdate)), now, 0);
        }

        // Moves a tenth of the way to the newest frame time: from 0, a 0.02 s frame gives 0.002.
        deltaTime += ((float)(now - _lastFrame) - deltaTime) * Smoothing;
        _lastFrame = now;
    }
}
