namespace ChalkDays.V_SDK;

/// <summary>Receives the plug-ins' messages to "NativeCallBack".</summary>
public sealed class NativeCallBack : Component
{
    /// <summary>Start hook: makes the receiving nodes and gives the plug-ins a way into the log.</summary>
    public static void Create()
    {
        new Node(nameof(NativeCallBack), VSDK.Root).Add<NativeCallBack>();
        Quietly.Run(() => Bridge.Open("com.vantor.sdk.AppTools").Call("regLog", (Action<string>)new AndroidLog().ShowLog));
    }

    [Message]
    public void InterstitialClose(string str) => EventCenter.SendEvent(EventCenterName.InterstitialClose);

    [Message]
    public void RewardClose(string str) => EventCenter.SendEvent(EventCenterName.RewardClose);

    [Message]
    public void RewardCallBack(string flag) => EventCenter.SendEvent(EventCenterName.RewardComplete);

    [Message]
    public void InitCallBack(string str) => Log.i("===InitCallBack:" + str);

    [Message]
    public void AdLog(string str) => Log.i("[NativeLog]" + str);

    [Message]
    public void UidCallBack(string str)
    {
        Log.i("[UidCallBack]" + str);
        Preferences.SetString("ThirdUID", str);
        Preferences.Save();
        EventCenter.SendEvent(EventCenterName.UserInfo, str);
    }

    [Message]
    public void OnGooglePlayInstallReferrer(string referrer)
    {
        GooglePlayInstallReferrer.Trace("=== [NativeCallBack] [OnGooglePlayInstallReferrer]" + referrer);
        Loom.QueueOnMainThread(_ => new GooglePlayInstallReferrer().Parse(referrer));
    }

    [Message]
    public void OnMetaInstallReferrer(string referrer)
    {
        MetaInstallReferrer.Trace("=== [NativeCallBack] [OnMetaInstallReferrer]" + referrer);
        Loom.QueueOnMainThread(_ => new MetaInstallReferrer().Parse(referrer));
    }

    [Message]
    public void onTalkingDataIntSuc(string str)
    {
        Log.i("=== [NativeCallBack] onTalkingDataIntSuc");
        TalkingDataGA.onInitSuc();
    }
}

/// <summary>The plug-ins' way into the SDK's log.</summary>
public sealed class AndroidLog
{
    public void ShowLog(string text) => Log.i("[NativeLog]" + text);
}
