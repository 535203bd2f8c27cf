using ChalkDays.V_SDK;

namespace ChalkDays.Vantor.Login;

/// <summary>The game's end of the Google sign-in plug-in.</summary>
public sealed class GoogleAuthAdapter : MonoSingleton<GoogleAuthAdapter>
{
    private const string PluginClass = "com.vantor.googleauth.GoogleLogin";
    private const string NotOnIos = "IOS 暂不支持 Google 登录";

    private Plugin? androidCall;
    private Action<string>? callback;
    private bool isInit;

    /// <param name="callback">Takes the ID of each sign-in; an empty one when it failed.</param>
    public void Init(Action<string> callback)
    {
        this.callback = callback;
        Log.i("==GoogleAuthAdapter Init");
        androidCall = Platform.IsAndroid ? Bridge.Find(PluginClass) : null;
        if (androidCall is null)
        {
            Log.i(Platform.IsiOS ? NotOnIos : "==androidCall is NULL");
        }

        androidCall?.Call("Init");
        isInit = true;
    }

    public void SignIn()
    {
        if (!isInit)
        {
            Log.e(nameof(GoogleAuthAdapter), "还未初始化");
        }
        else if (Platform.IsEditor)
        {
            NativeCallBack("Google_Editor_xxxx");
        }
        else if (Platform.IsiOS)
        {
            Log.i(NotOnIos);
        }
        else
        {
            androidCall?.Call("OnSignIn");
        }
    }

    /// <summary>The plug-in's message with the account's data.</summary>
    [Message]
    public void NativeCallBack(string jsonStr) =>
        callback?.Invoke(string.IsNullOrEmpty(jsonStr) ? "" : "gp_" + Tools.md5(jsonStr));
}

/// <summary>Where the release tools find the store's signing key. Nothing reads it while the game runs.</summary>
public static class GoogleAPPBundle
{
    public const string ksPath = "", ksPass = "", alias = "", aliasPass = "";
}
