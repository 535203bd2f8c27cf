/*
 * Shows a changing whole number as a bar and a text. Play stores the two getters and draws at
 * once; while the component is enabled, the per-second event then reads both again and starts a
 * one-second glide from the previous reading to the new one. Draw turns each value of a glide into
 * text and fill, through the caller's setters or its own defaults. A reading that meets the
 * complete condition stops the glide and fills the bar instead. Before Play, the refreshes find no
 * getters and draw nothing.
 */
namespace ChalkDays.Utility;

/// <summary>A countdown's bar that reads whole seconds once a second, and glides from each reading to the next.</summary>
public sealed class ProgressBarSmooth : Component
{
    public Image _BarFill = null!;
    public Label _BarText = null!;

    private Func<int>? _BarMax_Getter;
    private Func<int>? _BarCurrent_Getter;
    private bool _Inited;
    private int _SyncTime_BarMax;
    private int _SyncTime_BarCurrent;
    private int _SyncTime_BarCurrent_Last;
    private Tween? _BarMove_Tween;

    public Action<Label, float>? _BarTextSetter { get; set; }

    public Action<Image, float>? _BarFillSetter { get; set; }

    public Func<bool>? _BarCompleteCondition { get; set; }

    /// <summary>Runs at each reading that finds the bar complete.</summary>
    public Action? _BarNoFillSetter { get; set; }

    /// <summary>The value on show.</summary>
    public float _Timer { get; private set; }

    public void Play(Func<int> current, Func<int> max)
    {
        (_BarCurrent_Getter, _BarMax_Getter, _Inited) = (current, max, true);
        UpdateBarStateForce();
    }

    public void UpdateBarStateForce()
    {
        if (Read())
        {
            _SyncTime_BarCurrent_Last = _SyncTime_BarCurrent;
            Draw(_SyncTime_BarCurrent);
            // Comes after Draw, so that the full bar of a complete reading replaces the fill just
            // drawn.
            CompleteIfDue();
        }
    }

    public void UpdateBarStateTweening()
    {
        if (!Read())
        {
            return;
        }

        Logger.Info($"Try sync {_SyncTime_BarCurrent}/{_SyncTime_BarMax}");
        if (!CompleteIfDue())
        {
            // The bar runs one reading behind: after 10 and then 9, it takes the coming second to
            // move from 10 to 9.
            Glide(_SyncTime_BarCurrent_Last, _SyncTime_BarCurrent, null);
            _SyncTime_BarCurrent_Last = _SyncTime_BarCurrent;
        }
    }

    /// <summary>
    /// Starts from the last reading, which it leaves as it is, so the next per-second reading
    /// replaces this glide and does not build on the offset.
    /// </summary>
    public void TweenMove(float offset, Action? onComplete) =>
        Glide(_SyncTime_BarCurrent, _SyncTime_BarCurrent + offset, onComplete);

    public float GetPercent(float value, bool revert = false) => BarShare.Of(value, _SyncTime_BarMax, revert);

    /// <summary>
    /// With a maximum of 10, 3 gives 7, 12 gives 0 and -2 gives 10.
    /// </summary>
    public float RevertTimeByMax(float value) => Math.Max(0, Math.Min(_SyncTime_BarMax - value, _SyncTime_BarMax));

    /// <summary>
    /// Without a condition from the caller, both ends count as complete: with a maximum of 10, that
    /// is 0 and 10 but not 1 to 9.
    /// </summary>
    public bool BarCompleteCondition() =>
        (_BarCompleteCondition ??= () => _SyncTime_BarCurrent <= 0 || _SyncTime_BarCurrent >= _SyncTime_BarMax)();

    public void SetBarCompleted()
    {
        _BarFill.Fill = 1;
        (_SyncTime_BarCurrent, _SyncTime_BarCurrent_Last) = (1, 0);
        _BarNoFillSetter?.Invoke();
    }

    protected override void OnEnable()
    {
        EventCentre.AddListener(GameEventType.PerSecond_NoArgs, UpdateBarStateTweening);
        // No per-second event arrives while disabled, so the reading may be old by now.
        UpdateBarStateForce();
    }

    protected override void OnDisable() => EventCentre.RemoveListener(GameEventType.PerSecond_NoArgs, UpdateBarStateTweening);

    private bool Read()
    {
        if (_Inited)
        {
            _SyncTime_BarMax = _BarMax_Getter!();
            _SyncTime_BarCurrent = _BarCurrent_Getter!();
        }

        return _Inited;
    }

    private bool CompleteIfDue()
    {
        bool complete = BarCompleteCondition();
        if (complete)
        {
            // The last step of a glide would empty the full bar again.
            _BarMove_Tween?.Kill();
            SetBarCompleted();
        }

        return complete;
    }

    private void Glide(float from, float to, Action? onComplete)
    {
        // Two glides at once would both call Draw and make the bar jump between their values.
        _BarMove_Tween?.Kill();
        _Timer = from;
        _BarMove_Tween = Tween.Value(from, to, 1, Draw).Eased(Ease.Linear).TiedTo(Node).OnComplete(onComplete);
    }

    private void Draw(float value)
    {
        _Timer = value;
        if (_BarTextSetter is null)
        {
            // Rounds up, so 4.2 shows as 5 and a countdown shows 0 only when it gets there.
            _BarText.Text = ((int)MathF.Ceiling(value)).Second2String_Ch2();
        }

        _BarTextSetter?.Invoke(_BarText, value);
        if (_BarFillSetter is null)
        {
            _BarFill.Fill = GetPercent(value, revert: true);
        }

        _BarFillSetter?.Invoke(_BarFill, value);
    }
}
