namespace ChalkDays.Utility;

public enum ProgressBarState
{
    Null,
    Working,
    Complete,
}

public interface IProgressBarBetter
{
    void InitGetter(Func<float>? current, Func<float>? max);

    void InitCompleteHandle(Func<bool>? condition, Action? onComplete);

    void InitSetter(Action<Label>? text, Action<Image>? fill);

    void Sync();

    bool IsReady();
}

/// <summary>A timer's bar that advances by itself every frame, and reads the true values from its owner now and then.</summary>
public sealed class ProgressBarBetter : Component, IProgressBarBetter
{
    public Image _BarFill = null!;
    public Label _BarText = null!;

    /// <summary>The timer grows; otherwise it shrinks.</summary>
    public bool _IsLeftToRight = true;

    public float _GrowthTimeScale = 1;

    private const float SyncPeriod = 3;

    private Func<float>? _Getter_CurValue;
    private Func<float>? _Getter_MaxValue;
    private Func<bool>? _CompleteCondition;
    private Action? _OnComplete;
    private Action<Label>? _Setter_Text;
    private Action<Image>? _Setter_Fill;

    public ProgressBarState _State { get; private set; }

    public float _BarMax { get; private set; }

    public float _BarTimer { get; private set; }

    public void InitGetter(Func<float>? current, Func<float>? max)
    {
        (_Getter_CurValue, _Getter_MaxValue) = (current, max);
        Reset();
        Sync();
    }

    /// <param name="condition">True once the owner's process is complete; never, when there is none.</param>
    /// <param name="onComplete">Called each time the bar becomes complete.</param>
    public void InitCompleteHandle(Func<bool>? condition, Action? onComplete) =>
        (_CompleteCondition, _OnComplete) = (condition, onComplete);

    /// <summary>Replaces the default text or fill.</summary>
    public void InitSetter(Action<Label>? text, Action<Image>? fill) => (_Setter_Text, _Setter_Fill) = (text, fill);

    /// <summary>Reads the owner's values. The next frame draws them, if the bar is working.</summary>
    public void Sync()
    {
        if (!IsReady())
        {
            _State = ProgressBarState.Null;
            return;
        }

        _BarMax = _Getter_MaxValue!();
        _BarTimer = _Getter_CurValue!();
        if (_CompleteCondition?.Invoke() != true)
        {
            _State = ProgressBarState.Working;
        }
        else if (_State != ProgressBarState.Complete)
        {
            _State = ProgressBarState.Complete;
            _OnComplete?.Invoke();
        }
    }

    public bool IsReady() => _Getter_CurValue is not null && _Getter_MaxValue is not null;

    public void Reset()
    {
        (_BarTimer, _BarMax, _State) = (0, 0, ProgressBarState.Null);
        Draw();
    }

    public void SetText(string text) => _BarText.Text = text;

    public void SetFill(float amount) => _BarFill.Fill = amount;

    public float GetTimer(bool revert = false) => revert ? _BarMax - _BarTimer : _BarTimer;

    public float GetTimerPercent(bool revert = false) => BarShare.Of(_BarTimer, _BarMax, revert);

    public string GetKey() => $"KEY_PROGRESSBAR_LOOPCHECK_{Node.GetHashCode()}";

    protected override void OnEnable() => TimerManager.Instance.AddTimerRepeat(GetKey(), SyncPeriod, SyncWhileLive);

    protected override void OnDisable() => TimerManager.Instance.BreakTimer(GetKey());

    protected override void OnDestroy() => TimerManager.Instance.Destroy(GetKey());

    protected override void OnUpdate()
    {
        if (_State == ProgressBarState.Working)
        {
            _BarTimer += Time.Delta * _GrowthTimeScale * (_IsLeftToRight ? 1 : -1);
            Draw();
        }
    }

    // A timer cannot be broken in the frame that added it, so a bar that was hidden at once still has one.
    private void SyncWhileLive()
    {
        if (IsLive)
        {
            Sync();
        }
        else
        {
            TimerManager.Instance.Destroy(GetKey());
        }
    }

    private void Draw()
    {
        if (_Setter_Text is null)
        {
            SetText(_BarTimer.ToText());
        }

        _Setter_Text?.Invoke(_BarText);
        if (_Setter_Fill is null)
        {
            SetFill(GetTimerPercent());
        }

        _Setter_Fill?.Invoke(_BarFill);
    }
}
