namespace ChalkDays;

/// <summary>Measures, on its first frame, how a canvas of its node's size sits on the screen.</summary>
public sealed class ScreenAdaptCtrl : Component
{
    private const float WidestPad = 1.7f;

    private static readonly RunLocal<ScreenFit> Fit = new();

    public static float ScreenAspect => Fit.Value.Aspect;

    public static Vector2 FullScreenScale => Fit.Value.FullScreenScale;

    public static Vector2 FullScreenSize => Fit.Value.FullScreenSize;

    /// <summary>The screen is squarer than a phone's, whichever way it is held.</summary>
    public static bool IsPad => MathF.Max(ScreenAspect, 1 / ScreenAspect) <= WidestPad;

    public static bool IsNotch => ScreenAspect <= 0.5f;

    public void ScreenAdapt()
    {
        Fit.Value = ScreenFit.Measure(Screen.Size, reference: Node.Size);
        Logger.Info("适配 is ipad {0}".Fill(IsPad));
    }

    protected override void OnStart() => ScreenAdapt();
}
