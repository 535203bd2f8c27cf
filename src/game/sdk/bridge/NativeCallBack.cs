namespace ChalkDays.V_SDK;

/// <summary>Receives the plug-ins' messages to "NativeCallBack": each method that takes one text is a message.</summary>
public sealed class NativeCallBack : Component
{
    /// <summary>Start hook: makes the receiving nodes and gives the plug-ins a way into the log.</summary>
    public static void Create()
    {
        new Node(nameof(NativeCallBack), VSDK.Root).Add<NativeCallBack>();
        Quietly.Run(() => Bridge.Open("com.vantor.sdk.AppTools").Call("regLog", (Action<string>)new AndroidLog().ShowLog));
    }

    public void InterstitialClose(string str) => EventCenter.SendEvent(EventCenterName.InterstitialClose);

    public void RewardClose(string str) => EventCenter.SendEvent(EventCenterName.RewardClose);

    public void RewardCallBack(string flag) => EventCenter.SendEvent(EventCenterName.RewardComplete);

    public void InitCallBack(string str) => Log.i("===InitCallBack:" + str);

    public void AdLog(string str) => Log.i("[NativeLog]" + str);

    public void UidCallBack(string str)
    {
        Log.i("[UidCallBack]" + str);
        Preferences.SetString("ThirdUID", str);
        Preferences.Save();
        EventCenter.SendEvent(EventCenterName.UserInfo, str);
    }

    public void OnGooglePlayInstallReferrer(string referrer)
    {
        GooglePlayInstallReferrer.Trace("=== [NativeCallBack] [OnGooglePlayInstallReferrer]" + referrer);
        Loom.QueueOnMainThread(_ => new GooglePlayInstallReferrer().Parse(referrer));
    }

    public void OnMetaInstallReferrer(string referrer)
    {
        MetaInstallReferrer.Trace("=== [NativeCallBack] [OnMetaInstallReferrer]" + referrer);
        Loom.QueueOnMainThread(_ => new MetaInstallReferrer().Parse(referrer));
    }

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
