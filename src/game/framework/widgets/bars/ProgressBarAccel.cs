namespace ChalkDays.Utility;

/// <summary>Counts a long time up within a short one, in steps of a whole second.</summary>
public sealed class ProgressBarAccel : Component
{
    public Label _CDText = null!;
    public Image _CDFill = null!;

    private Action<Label>? _SetTextHandle;
    private Action<Image>? _SetImageHandle;
    private float _TimeScale;
    private float _MaxTime;
    private int _CDTimer_Int;

    public Action? _OnComplete { get; set; }

    public bool _IsStart { get; private set; }

    public float _CDTimer { get; private set; }

    /// <summary>Rounds halves to the even neighbour.</summary>
    public static int F2I(float value) => (int)MathF.Round(value);

    /// <param name="current">The real seconds that have passed already.</param>
    /// <param name="max">The time that the bar shows at its end.</param>
    /// <param name="duration">The real seconds from empty to full.</param>
    /// <param name="setText">Replaces the text in minutes and seconds.</param>
    /// <param name="setImage">Replaces the fill.</param>
    public void ProgressStart(
        float current, float max, float duration, Action<Label>? setText = null, Action<Image>? setImage = null)
    {
        _IsStart = true;
        _TimeScale = max / duration;
        _CDTimer = _TimeScale * current;
        _MaxTime = max;
        _SetTextHandle = setText ?? (label => label.Text = F2I(_CDTimer).ToMinSecond());
        _SetImageHandle = setImage ?? (image => image.Fill = GetPercent());
        Draw();
    }

    public void ProgressStop() => _IsStart = false;

    public float GetPercent() => BarShare.Of(_CDTimer, _MaxTime);

    public void OnFinishProgress() => _OnComplete?.Invoke();

    protected override void OnUpdate()
    {
        if (!_IsStart)
        {
            return;
        }

        _CDTimer += Time.UnscaledDelta * _TimeScale;
        if (F2I(_CDTimer) != _CDTimer_Int)
        {
            _CDTimer_Int = F2I(_CDTimer);
            Draw();
        }

        if (_CDTimer >= _MaxTime)
        {
            (_CDTimer, _IsStart) = (0, false);
            OnFinishProgress();
        }
    }

    private void Draw()
    {
        _SetTextHandle?.Invoke(_CDText);
        _SetImageHandle?.Invoke(_CDFill);
    }
}
