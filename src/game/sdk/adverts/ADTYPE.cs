namespace ChalkDays.V_SDK;

/// <summary>The advert networks, and two ways to leave the choice open.</summary>
public enum ADTYPE
{
    /// <summary>Any network; also the key of the mediation plug-in.</summary>
    A_Auto = 0,
    A_OPPO = 1,
    A_VIVO = 2,
    A_GDT = 3,
    A_M4399 = 4,
    A_TTAd = 5,
    A_Admob = 6,
    A_Video = 7,
    A_VungleAd = 8,
    A_FaceBook = 9,
    A_MTGAD = 10,
    A_Network11 = 11,
    A_Network12 = 12,
    A_Network13 = 13,
    A_Network14 = 14,
    A_Honor = 15,

    /// <summary>A weighted draw from "adsdkconfig".</summary>
    A_Config = 100,
}
