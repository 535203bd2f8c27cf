namespace ChalkDays.V_SDK;

/// <summary>What is kept of the player's consent and identity.</summary>
public static class AuthData
{
    private const string AgreementKey = "IsAgreement";
    private const string NameKey = "AuthenticationName";
    private const string IdNumberKey = "AuthenticationIdNumber";
    private const string TokenKey = "AuthenticationPi";
    private const string VerifiedKey = "AuthenticationSuc";
    private const string CloudUserKey = "AuthCosGetUser";

    /// <summary>Whether this build and its channel ask for consent and a real name.</summary>
    public static bool IsUseAuthUser => Run.Current.Settings.Flag("realNameFlow") && Tools.Channel
        is not (ChannelID.Oppo or ChannelID.Vivo or ChannelID.HuaWei or ChannelID.Xiaomi or ChannelID.M233 or ChannelID.IOS_EN
        or ChannelID.GooglePlay or ChannelID.Infinix or ChannelID.DOZ or ChannelID.Honor or ChannelID.WhiteFree);

    public static bool IsAgreement => Tools.Str2Int(Preferences.GetString(AgreementKey, "0")) > 0;

    public static bool IsGetCosUser => !IsUseAuthUser || Preferences.GetInt(CloudUserKey) > 0;

    internal static bool IsVerified => Preferences.Has(VerifiedKey);

    public static string GetName() => SealedPreferences.Get(NameKey);

    public static string GetIDNumber() => SealedPreferences.Get(IdNumberKey);

    /// <summary>The real-name service's token for this player.</summary>
    public static string GetPi() => SealedPreferences.Get(TokenKey);

    public static long GetServerTime() => Tools.GetNowTimeStamp();

    public static int CalculateAge() => IdNumber.Age(GetIDNumber());

    public static void SaveAgreement() => Preferences.SetString(AgreementKey, "1");

    public static void SaveAuthenticationSuc() => Preferences.SetString(VerifiedKey, "1");

    public static void SavePi(string pi) => SealedPreferences.Set(TokenKey, pi);

    public static void SaveGetCosUserState() => Preferences.SetInt(CloudUserKey, 1);

    /// <summary>Records a verified identity. Analytics have waited for this, and start now.</summary>
    public static void SaveAuthentication(string name, string idNumber)
    {
        SealedPreferences.Set(NameKey, name);
        SealedPreferences.Set(IdNumberKey, idNumber);
        SaveAgreement();
        SaveAuthenticationSuc();
        TalkingDataInit.Init();
    }

    /// <summary>Records a stand-in adult, where nobody has to be verified.</summary>
    internal static void SavePlaceholder() => SaveAuthentication("免验证", IdNumber.SyntheticAdult);

    internal static void SaveMinorAge(int age) => Preferences.SetInt("AuthenticationNonage", age);
}
