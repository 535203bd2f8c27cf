/*
 * Connects the game's two advert interfaces to up to three plug-in units. Create makes one adapter
 * per run, and Init loads the settings and starts the plug-in. The units come into being only when
 * the plug-in reports that it is initialised; until then the ready checks answer false and the
 * show calls do nothing. The static Send methods turn a plug-in report into an AdInfo and
 * broadcast it.
 */
using ChalkDays.Vantor.Core;

namespace ChalkDays.V_SDK;

/// <summary>Serves rewarded adverts and interstitials from the mediation plug-in's units. It has no banners.</summary>
public sealed class MaxSdkAdapter : IAdInterface, INewAdInterface
{
    private const string NotReady = "广告未准备好";
    private const int ConsentDialogApplies = 1;
    private const int StandInPercent = 50;

    private static readonly RunLocal<MaxSdkAdapter?> Adapter = new();

    private MaxSdkAsset? maxSdkAsset;
    private MaxSdkReward? _reward;
    private MaxSdkInterstital? _interstital;
    private MaxSdkInterstital? _interstital2;

    public static MaxSdkAdapter Create()
    {
        if (Adapter.Value is null)
        {
            Adapter.Value = new();
            Adapter.Value.Init();
        }

        return Adapter.Value;
    }

    /// <summary>
    /// A null report still gives a usable record, with revenue and ecpm at 0.
    /// </summary>
    public static AdInfo GetAdInfo(MediationEvent? advert, bool isReward) => new()
    {
        ad_platform = "AppLovin",
        adType = isReward ? "reward" : "interstital",
        ad_source = advert?.networkName,
        ad_unit_name = advert?.unitId,
        ad_format = advert?.format,
        revenue = advert?.revenue ?? 0,
        ecpm = advert?.Ecpm ?? 0,
    };

    public static void SendAdRevenue(string unit, MediationEvent? advert, bool isReward) =>
        Announce(EventCenterName.AdRevenue, "", unit, advert, isReward);

    /// <summary>
    /// Returns the record that was broadcast, so the caller can pass on the same object.
    /// </summary>
    public static AdInfo SendAdShow(string unit, MediationEvent? advert, bool isReward) =>
        Announce(EventCenterName.AdPlayInfo, "SendAdShow ", unit, advert, isReward);

    public void Init()
    {
        maxSdkAsset = BuiltInResources.Load<MaxSdkAsset>();
        if (maxSdkAsset is null)
        {
            Log.e("MaxSdkAsset is NULL  无法加载广告");
        }
        else if (string.IsNullOrEmpty(maxSdkAsset.sdkKey))
        {
            Log.w("==MaxSdkKey is NULL ");
        }
        else
        {
            // Subscribed before Start, so that an initialisation report sent during the start is
            // not missed.
            Mediation.Instance.Reported += OnReport;
            Mediation.Instance.Start(maxSdkAsset.sdkKey);
            Mediation.Instance.SetMuted(false);
        }
    }

    public bool IsInterAdReady(ADTYPE adtype) => _interstital?.IsReady() ?? false;

    /// <summary>
    /// The typed default selects the overload with callbacks; the advert type plays no part in the
    /// choice of unit.
    /// </summary>
    public void ShowInterstitialAd(ADTYPE adtype) => ShowInterstitialAd(default(AdCallbacks));

    public bool IsRewardAdReady(ADTYPE adtype) => _reward?.IsReady() ?? false;

    public void ShowRewardAd(ADTYPE adtype) => ShowRewardAd(default(AdCallbacks));

    public bool IsFullScreenVideoAdReady() => _interstital2?.IsReady() ?? false;

    public void ShowFullScreenVideoAd() => _interstital2?.ShowAd(default, standsInForReward: false);

    public bool IsRewardAdReady(out string? errorMsg) => IsReady(_reward, NotReady, out errorMsg);

    /// <summary>
    /// The fixed reason is given only before the unit exists. An existing unit that is not ready
    /// and has no load error yields a null message.
    /// </summary>
    public bool IsInterstitialAdReady(out string? errorMsg) =>
        IsReady(_interstital, _interstital is null ? NotReady : null, out errorMsg);

    public void ShowInterstitialAd(AdCallbacks callbacks) => _interstital?.ShowAd(callbacks, standsInForReward: false);

    /// <summary>While the second interstitial unit pays better, it stands in for half of the rewarded adverts.</summary>
    public void ShowRewardAd(AdCallbacks callbacks)
    {
        // The rewarded unit must be ready even when the interstitial would be shown in its place.
        if (_reward?.IsReady() != true)
        {
            return;
        }

        // With ecpm 10 for the rewarded unit and 12 for the interstitial, rolls 0 to 49 pick the
        // interstitial and 50 to 99 the rewarded one. Equal ecpm stays with the rewarded unit.
        if (_interstital2 is not null && _reward.CurEcpm < _interstital2.CurEcpm && Dice.Range(0, 100) < StandInPercent)
        {
            _interstital2.ShowAd(callbacks, standsInForReward: true);
        }
        else
        {
            _reward.ShowAd(callbacks);
        }
    }

    private static bool IsReady(MaxSdkUnit? unit, string? withoutReason, out string? errorMsg)
    {
        bool ready = unit?.IsReady() ?? false;
        // The first match wins: empty when ready, then the unit's own load error, then the
        // caller's reason.
        errorMsg = ready ? "" : unit?.loadErrorMessage ?? withoutReason;
        return ready;
    }

    private static AdInfo Announce(EventCenterName name, string tag, string unit, MediationEvent? advert, bool isReward)
    {
        var info = GetAdInfo(advert, isReward);
        Logger.Info("==AppLovin {0}{1}广告价值回调:{2}  ecpm:{3}".Fill(tag, isReward ? "激励" : "插页", unit, info.ecpm));
        EventCenter.SendEvent(name, info);
        return info;
    }

    private void OnReport(MediationEventKind kind, MediationEvent report)
    {
        // _reward doubles as the mark that the units exist, so a repeated initialisation report
        // does not replace them.
        if (kind != MediationEventKind.Initialised || _reward is not null)
        {
            return;
        }

        Logger.Info($"==AppLovin 初始化完成 consentState:{report.consentState}");
        // Not null here, because Init subscribes this handler only after finding the asset.
        InitAd(maxSdkAsset!);
        if (report.consentState == ConsentDialogApplies)
        {
            Mediation.Instance.SetHasUserConsent(true);
        }
    }

    private void InitAd(MaxSdkAsset units)
    {
        (_reward = new()).Init(units.Rewarded_UnitID);
        (_interstital = new()).Init(units.Inter_UnitID);
        if (units.Inter2_UnitID.Length > 0)
        {
            (_interstital2 = new()).Init(units.Inter2_UnitID);
        }
    }
}
