namespace ChalkDays.GuideSystem;

public abstract class HandTipInfo;

/// <summary>The hand on one element, for some seconds or until the next touch.</summary>
/// <param name="targetName">The name of an active node, which need not exist yet.</param>
/// <param name="duration">Seconds.</param>
public sealed class ClickHandTipInfo(string targetName, float duration) : HandTipInfo
{
    public ClickHandTipInfo(Node target, float duration)
        : this(target.Name, duration) => _ClickTarget = target;

    public Node? _ClickTarget { get; }

    public string _ClickTargetName { get; } = targetName;

    public float _Duration { get; } = Math.Max(duration, 0);
}

/// <summary>Shows hand tips one after another. A tip whose element is missing holds back those behind it.</summary>
public sealed class HandTipCtrl : BaseCtrl<HandTipCtrl>
{
    private const string ClearTimer = "HandTipCtrl_DelayClearExcuting";

    private readonly Queue<HandTipInfo> _CurrentTips = new();
    private HandTipInfo? _Excuting;

    public void AddClickTip(ClickHandTipInfo tip) => AddTip(tip);

    public void AddTip(HandTipInfo tip) => _CurrentTips.Enqueue(tip);

    /// <summary>False when the tip's element cannot be found.</summary>
    public bool ShowHandTipClick(ClickHandTipInfo tip)
    {
        if ((tip._ClickTarget ?? Scene.Current.Root.Search(tip._ClickTargetName)) is not { } target)
        {
            return false;
        }

        UIRoot.Instance.ShowHandTip(UIRoot.HandSpot(target), tip._Duration);
        _Excuting = tip;
        DelayHideExcutingTips(tip._Duration);
        return true;
    }

    public void DelayHideExcutingTips(float delay) => TimerManager.Instance.AddTimer(ClearTimer, delay, () =>
    {
        _Excuting = null;
        UIRoot.Instance.HideHandTip();
    });

    protected override void Initialize()
    {
    }

    protected override void OnGameStart() => EventCentre.AddListener(GameEventType.PerFrame_NoArgs, PerFrame);

    private void PerFrame()
    {
        if (_Excuting is null && _CurrentTips.TryPeek(out var oldest) && oldest is ClickHandTipInfo tip && ShowHandTipClick(tip))
        {
            _CurrentTips.Dequeue();
        }

        if (_Excuting is not null && Input.WentDown)
        {
            DelayHideExcutingTips(0);
        }
    }
}
