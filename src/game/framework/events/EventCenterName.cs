/*
 * Gives the events fixed, explicitly assigned numbers. They run from 0 to 20 but skip 17, so a
 * member's value does not follow from its position.
 */
namespace ChalkDays.V_SDK;

/// <summary>The well-known events of <see cref="EventCenter"/>.</summary>
public enum EventCenterName
{
    PlayVideoName = 0,
    PlayInterstitialName = 1,
    RewardComplete = 2,
    RewardClose = 3,
    RewardFail = 4,
    InterstitialClose = 5,
    AdClose = 6,
    PlayAd = 7,
    TopOnEcpm = 8,
    UserInfo = 9,
    LoginOut = 10,
    SwitchAccount = 11,
    IDFA = 12,
    LanguageChanged = 13,
    OnUserDataSignError = 14,
    AdRevenue = 15,
    AdPlayInfo = 16,
    InstallReferrer = 18,
    InstallReferrer_gp = 19,
    RestartGame = 20,
}
