namespace ChalkDays.V_SDK;

/// <summary>The TapTap store's sign-in, and its own check of a player's age.</summary>
public sealed class TapTap : Vantor.Core.MonoSingleton<TapTap>
{
    private const string UserIdKey = "tatap_UserID";
    private const int Passed = 500;
    private const int AccountSwitched = 1001;
    private const int CheckClosed = 9002;

    private Plugin? taptaAdpter;
    private Action? antiEndCall;

    public bool isInit { get; private set; }

    /// <summary>An entry for an iOS bridge, which this game has none of.</summary>
    public static void tapTapInit(string sClientID)
    {
    }

    /// <inheritdoc cref="tapTapInit"/>
    public static void startTapAnti(string sUserID)
    {
    }

    public bool TapTapInit(string taptapClientID)
    {
        try
        {
            return isInit = Platform.IsiOS ? HasClientId(taptapClientID) : StartPlugin(taptapClientID);
        }
        catch (BridgeException error)
        {
            Logger.Warning("初始化TapTap失败 " + error.Message);
            return isInit = false;
        }
    }

    public void TapTapLogin() => taptaAdpter?.Call(nameof(TapTapLogin));

    public void GetAccessToken() => taptaAdpter?.Call(nameof(GetAccessToken));

    public void GetCurrentProfile() => taptaAdpter?.Call(nameof(GetCurrentProfile));

    /// <summary>Starts the store's check; <paramref name="endCall"/> runs when the player has passed it.</summary>
    public void TapTapAnti(Action? endCall)
    {
        antiEndCall = endCall;
        taptaAdpter?.Call(nameof(TapTapAnti), GetUserID());
    }

    /// <summary>The made-up ID by which the store knows this player.</summary>
    public string GetUserID()
    {
        if (Preferences.GetString(UserIdKey).Length == 0)
        {
            Preferences.SetString(UserIdKey, Tools.md5(Tools.RandomString(64, lowerCase: true)));
        }

        return Preferences.GetString(UserIdKey);
    }

    public void ResetUserID() => Preferences.SetString(UserIdKey, "");

    /// <summary>The plug-in's message with the state of its check.</summary>
    [Message]
    public void AntiState(string code)
    {
        Logger.Info("[NativeLog]" + code);
        switch (Tools.Str2Int(code))
        {
            case Passed:
                antiEndCall?.Invoke();
                AuthData.SaveAuthentication("TapTap实名", IdNumber.SyntheticAdult);
                break;
            case AccountSwitched:
                ResetUserID();
                TapTapAnti(antiEndCall);
                break;
            case CheckClosed:
                TapTapAnti(antiEndCall);
                break;
        }
    }

    /// <summary>The plug-in's message with a sign-in's result, which may hold an access token.</summary>
    [Message]
    public void NativeLoginCallBack(string text)
    {
        if (text is not ("LoginCancel" or "LoginError"))
        {
            Logger.Info("== TapTap Login Info:{0} characters".Fill(text.Length));
        }
    }

    protected override void OnAppPause(bool paused) => taptaAdpter?.Call(paused ? "leaveGame" : "enterGame");

    private static bool HasClientId(string clientId)
    {
        if (string.IsNullOrEmpty(clientId))
        {
            Logger.Warning("== TapTap ClientID is NULL");
        }

        return !string.IsNullOrEmpty(clientId);
    }

    private bool StartPlugin(string clientId)
    {
        string channel = VSDK.ChannelName;
        if (channel is "HYKB" or "M4399" or "M233" or "Oppo" or "Vivo" or "HuaWei" or "Xiaomi")
        {
            Logger.Info("渠道[" + channel + "]跳过TapTap初始化");
            return false;
        }

        taptaAdpter = Bridge.Open("com.vantor.taptap.TapTapLogin");
        if (!HasClientId(clientId))
        {
            return false;
        }

        taptaAdpter.Call(nameof(TapTapInit), clientId);
        return true;
    }
}
