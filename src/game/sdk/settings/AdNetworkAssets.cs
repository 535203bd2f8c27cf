/*
 * Holds plain records of app IDs, keys and placement IDs, with no logic of their own. A record
 * with a banner, an interstitial and a rewarded placement inherits those three from AdPlacements;
 * the others declare only what they have, or nest one record per platform. No string starts as
 * null, so an ID that was not filled in reads as empty. BuiltInResources.Load looks for a record
 * under its type's name unless it is given a path, so renaming a class changes where it is sought.
 */
namespace ChalkDays.V_SDK;

// The settings of the advert networks that a channel's build can register besides the mediation plug-in.

/// <summary>The three placements that nearly every network has.</summary>
public abstract class AdPlacements
{
    public string BannerCodeID = "", InterteristalCodeID = "", RewardVideoCodeID = "";
}

public sealed class AdmobAsset : AdPlacements
{
    public string AdMobAppId = "", CubeCodeID = "";
}

public sealed class FBAdAsset : AdPlacements
{
    public string CubeCodeID = "", GameName = "", PackageName = "";
    /// <summary>
    /// Starts as an empty list, so it can be looped over or added to without a null check.
    /// </summary>
    public List<string> TestDeviceID = [];
}

public sealed class GDTAdAsset : AdPlacements
{
    public string AdAppId = "", SplashCodeID = "", CubeCodeID = "", NativeExpressID = "", GameName = "", PackageName = "";
}

public sealed class HonorAsset : AdPlacements
{
    public string AppId = "", AdAppId = "", AdAppKey = "", SplashCodeID = "";
    public int IntervalTime;
    public bool isTest;
    /// <summary>
    /// Only the interstitial and rewarded placements have a test twin. Setting isTest swaps nothing
    /// by itself; the reader of the record has to pick the field.
    /// </summary>
    public string InterteristalCodeID_Test = "1698593972729413632", RewardVideoCodeID_Test = "1698591677447143424";
}

public sealed class HuaWeiAsset : AdPlacements
{
    public string APPID = "", CPID = "", AdAppId = "", SplashCodeID = "";
    public bool isTest;
    public int IntervalTime;
    public string InterteristalCodeID_Test = "testb4znbuh3n2", RewardVideoCodeID_Test = "testx9dtjwj8hp";
}

/// <summary>
/// Stays outside AdPlacements because it has no banner, so code written against that base cannot
/// take it. Its placements start filled, so a check for empty text does not show whether they were
/// configured.
/// </summary>
public sealed class M233Asset
{
    public string AdAppId = "";
    public string InterteristalCodeID = "999000003", RewardVideoCodeID = "999000000", FullScreenVideoCodeID = "999000001";
}

public sealed class M4399Asset : AdPlacements
{
    public string AdAppId = "", CubeCodeID = "", InterteristalCodeID2 = "", SplashCodeID = "", FullScreenVideoCodeID = "";
}

public sealed class MTGAdAsset : AdPlacements
{
    public string AdAppId = "", AppKey = "", CubeCodeID = "", FullScreenVideoCodeID = "", SplashCodeID = "";
    public string GameName = "", PackageName = "";
}

public sealed class OppoAsset : AdPlacements
{
    public string AppKey = "", AppSecret = "", AdAppId = "", SplashCodeID = "";
}

public sealed class DiziADAsset
{
    public string UserId = "", AdAppId = "", AppKey = "", AdmobID = "", payTitle = "", GameName = "", PackageName = "";
    /// <summary>
    /// A new record has both advert switches off and only isCheckUmeng on.
    /// </summary>
    public bool HaveInterteristalAd, HaveRecommendAd, isCheckUmeng = true;
}

public sealed class ToBidAsset
{
    public ToBidCfg android = new(), ios = new();
}

public sealed class ToBidCfg : AdPlacements
{
    public string appId = "", AdmobID = "", Name = "";
}

public sealed class TopOnAsset
{
    /// <summary>
    /// Both platforms start with a record of their own, so either can be read without a null check.
    /// </summary>
    public TopOnCfg android = new(), ios = new();
}

public sealed class TopOnCfg : AdPlacements
{
    public string appId = "", appKey = "", AdmobID = "", Name = "";
}

public sealed class TTAdAsset : AdPlacements
{
    public string AdAppId = "", AppName = "", CubeCodeID = "", FullScreenVideoCodeID = "", SplashCodeID = "", FeedCodeID = "";
    public string GameName = "", PackageName = "";
}

public sealed class VivoAsset : AdPlacements
{
    public string UnionAppId = "", AdAppId = "", InterteristalCodeID2 = "", SplashCodeID = "";
}

public sealed class VungleAdAsset
{
    public string AdId = "", DefaultID = "", RewardedID = "";
}

public sealed class XiaoMiAsset : AdPlacements
{
    public string AppId = "", AppKey = "", AppName = "", AdAppId = "", SplashCodeID = "";
}

public sealed class VideoAdAsset
{
    public string AdId = "";
}
