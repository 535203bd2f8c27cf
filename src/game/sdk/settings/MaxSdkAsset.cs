/*
 * Keeps the mediation key and both platforms' advert units, and gives callers the unit for the
 * platform they run on. The key and three Android units start from the run's settings; the other
 * fields start empty. The UnitID properties choose at each read, and whatever is not Android gets
 * the iOS value.
 */
namespace ChalkDays.V_SDK;

/// <summary>The key and the advert units of the mediation plug-in.</summary>
public sealed class MaxSdkAsset
{
    public string sdkKey = Run.Current.Settings.Text("adMediationKey");

    public string adMobAndroidAppId = "", BannerCodeID_Android = "";
    public string InterteristalCodeID_Android = Run.Current.Settings.Text("adInterstitialUnit");
    public string InterteristalCodeID2_Android = Run.Current.Settings.Text("adInterstitialUnit2");
    public string RewardVideoCodeID_Android = Run.Current.Settings.Text("adRewardedUnit");

    public string adMobIosAppId = "", BannerCodeID_IOS = "";
    public string InterteristalCodeID_IOS = "", InterteristalCodeID2_IOS = "", RewardVideoCodeID_IOS = "";

    public string Banner_UnitID => Platform.IsAndroid ? BannerCodeID_Android : BannerCodeID_IOS;

    public string Inter_UnitID => Platform.IsAndroid ? InterteristalCodeID_Android : InterteristalCodeID_IOS;

    /// <summary>
    /// The second interstitial has no fallback to the first: an empty ID is returned as it is.
    /// </summary>
    public string Inter2_UnitID => Platform.IsAndroid ? InterteristalCodeID2_Android : InterteristalCodeID2_IOS;

    public string Rewarded_UnitID => Platform.IsAndroid ? RewardVideoCodeID_Android : RewardVideoCodeID_IOS;
}
