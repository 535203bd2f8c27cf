namespace ChalkDays;

/// <summary>A bar with a text such as "3/10".</summary>
public sealed class UIProgressBar : Component
{
    public Label _Text = null!;
    public Image _FillImage = null!;

    /// <summary>Makes the text of a current value and a maximum.</summary>
    public Func<float, float, string> _SetText { get; set; } = (current, max) => FormattableString.Invariant(
        $"{(int)current}/{(int)max}");

    public float _Cur { get; private set; }

    public float _Max { get; private set; }

    public void SetProgress(float current, float max)
    {
        _Cur = Math.Max(0, Math.Min(current, max));
        _Max = max;
        _Text.Text = _SetText(_Cur, _Max);
        _FillImage.Fill = BarShare.Of(_Cur, _Max);
    }
}
