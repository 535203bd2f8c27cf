/*
 * Turns the polled pointer state into a GestureInfo that the caller keeps by reference: created on
 * press, updated while held, and cleared once the pointer is neither down nor just released.
 */
namespace ChalkDays;

/// <summary>A source of touches.</summary>
public interface IGestureInput
{
    void UpdateTouch(ref GestureInfo? gesture);
}

/// <summary>Follows touch 0, which is the left button.</summary>
public sealed class GestureInputMobile : IGestureInput
{
    public void UpdateTouch(ref GestureInfo? gesture)
    {
        if (Input.WentDown)
        {
            gesture = new() { _TouchDownPos = Input.ScreenPosition, _LastFrameMovePos = Input.ScreenPosition };
        }
        else if (Input.WentUp)
        {
            // The object stays for this update, so callers can still read the finished touch.
            gesture?._TouchUpPos = Input.ScreenPosition;
        }
        else if (!Input.IsDown)
        {
            gesture = null;
        }
        else if (gesture is not null && Input.Delta != Vector2.Zero)
        {
            gesture._MoveDirection += Input.Delta;
            gesture._LastFrameMovePos = Input.Delta;
        }
    }
}
