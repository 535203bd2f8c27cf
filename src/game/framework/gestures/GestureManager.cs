namespace ChalkDays;

/// <summary>Tracks the first touch, so that a screen can recognise a swipe.</summary>
public sealed class GestureManager : MonoSingleton<GestureManager>
{
    private readonly IGestureInput _GestureImplement = new GestureInputMobile();
    private GestureInfo? m_CurrentGesture;

    /// <summary>The touch now on the screen, or the one that ended in this frame.</summary>
    public GestureInfo? _CurrentGesture => m_CurrentGesture;

    protected override void OnUpdate() => _GestureImplement.UpdateTouch(ref m_CurrentGesture);
}
