namespace ChalkDays;

/// <summary>Shows a share from 0 to 1 by moving nodes across their parents. The player cannot drag it.</summary>
public sealed class UISlider : Component
{
    public Node[] handles = null!;
    public Image? fill;

    public float Value { get; private set; }

    public void SetValue(float share)
    {
        Value = Math.Clamp(share, 0, 1);
        fill?.Fill = Value;
        foreach (var handle in handles)
        {
            handle.AnchorMin = handle.AnchorMax = handle.AnchorMin with { X = Value };
        }
    }
}
