namespace ChalkDays.V_SDK;

/// <summary>One advert unit of the mediation plug-in, which loads again after every failure and every show.</summary>
public abstract class MaxSdkUnit(bool isReward)
{
    private const float ReloadAfterFailure = 5;
    private const float ReloadAfterClose = 1;

    private MediationEvent? _loaded;

    public string adUnitId { get; private set; } = "";

    /// <summary>Why the last load failed: null before any answer, empty after a success.</summary>
    public string? loadErrorMessage { get; private set; }

    /// <summary>What the advert that is ready now would pay.</summary>
    public double CurEcpm => IsReady() ? m_ecpm : isReward ? 0 : -99;

    /// <summary>Those of the running show.</summary>
    protected AdCallbacks Callbacks { get; private set; }

    private double m_ecpm => _loaded?.Ecpm ?? 0;

    private string Format => isReward ? "激励广告" : "插页广告";

    /// <summary>Requests the first load. Without an ID the unit stays idle.</summary>
    public void Init(string unitId)
    {
        adUnitId = unitId;
        if (unitId.Length == 0)
        {
            Logger.Info(isReward ? "AppLovin 激励广告ID为空跳过加载" : "Max 插页广告ID为空跳过加载");
            return;
        }

        Mediation.Instance.Reported += (kind, report) =>
        {
            if (report.unitId == adUnitId)
            {
                Handle(kind, report);
            }
        };
        Load();
    }

    public virtual bool IsReady() => adUnitId.Length > 0 && Mediation.Instance.IsReady(adUnitId);

    protected virtual void Load() => Mediation.Instance.Load(adUnitId, isReward);

    /// <summary>The unit's own answer to a report, after the bookkeeping and before any new load.</summary>
    protected abstract void OnReport(MediationEventKind kind, MediationEvent report);

    protected void Show(AdCallbacks callbacks)
    {
        Callbacks = callbacks;
        if (!IsReady())
        {
            Logger.Info($"==AppLovin  {Format}还未准备好");
            return;
        }

        callbacks.startShow?.Invoke(MaxSdkAdapter.GetAdInfo(_loaded, isReward));
        MaxSdkAdapter.SendAdShow(adUnitId, _loaded, isReward);
        Mediation.Instance.Show(adUnitId);
    }

    private void Handle(MediationEventKind kind, MediationEvent report)
    {
        switch (kind)
        {
            case MediationEventKind.Loaded:
                (_loaded, loadErrorMessage) = (report, "");
                Logger.Info("==AppLovin {0}加载成功:{1} Ecpm:{2}".Fill(Format, adUnitId, report.Ecpm));
                break;
            case MediationEventKind.LoadFailed:
                loadErrorMessage = "errorCode:{0}  errorMessage:{1}".Fill(report.errorCode, report.errorMessage);
                Log.i(Format, loadErrorMessage);
                DelayCallAction.Instance.DelayStart(ReloadAfterFailure, Load);
                break;
            case MediationEventKind.Hidden:
                DelayCallAction.Instance.DelayStart(ReloadAfterClose, Load);
                break;
            case MediationEventKind.RevenuePaid:
                MaxSdkAdapter.SendAdRevenue(adUnitId, report, isReward);
                break;
            case MediationEventKind.Displayed or MediationEventKind.DisplayFailed or MediationEventKind.Clicked:
                Logger.Info($"==AppLovin {Format} {kind}:{adUnitId}");
                break;
        }

        OnReport(kind, report);
        if (kind == MediationEventKind.DisplayFailed)
        {
            Load();
        }
    }
}
