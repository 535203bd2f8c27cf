/*
 * Answers the game's questions about platform and services. Most switches are constants;
 * IsGooglePlay and IsDebug ask Tools at each read, and three values can be set for the run.
 */
namespace ChalkDays.V_SDK;

/// <summary>
/// DOZ is zero and so also the enum's default value.
/// </summary>
public enum PlatformEnum
{
    DOZ = 0,
    IOS_cn = 1,
    IOS_GP = 2,
    Dizi_cn = 3,
    Other = 4,
}

/// <summary>The switches of this build. The game sees an Android phone on every system.</summary>
public static class Platform
{
    private static readonly RunLocal<bool> DiziOverseas = new();
    private static readonly RunLocal<bool> Doz = new();
    private static readonly RunLocal<PlatformEnum> Kind = new();

    public static bool IsAndroid => true;

    public static bool IsRuntimeAndroid => true;

    public static bool IsiOS => false;

    public static bool IsEditor => false;

    public static bool IsWebGL => false;

    public static bool IsGooglePlay => Tools.GetChannelID() == ChannelID.GooglePlay;

    public static bool IsDOZQuick => false;

    public static bool IsBugly => false;

    public static bool IsTalkingData => false;

    public static bool IsUmeng => false;

    public static bool IsBeacon => false;

    public static bool IsDizi => false;

    public static bool IsDebug => Tools.IsDev;

    public static bool IsDizi_overseas { get => DiziOverseas.Value; set => DiziOverseas.Value = value; }

    /// <summary>
    /// Independent of PlatformEnum: setting either one leaves the other as it was.
    /// </summary>
    public static bool IsDoz { get => Doz.Value; set => Doz.Value = value; }

    public static PlatformEnum PlatformEnum
    {
        get => Kind.Value;
        set
        {
            // Stores and logs only. IsAndroid and IsiOS do not follow it, even when the value is
            // IOS_GP.
            Kind.Value = value;
            Logger.Info($"===设置PlatformEnum:{value}");
        }
    }
}
