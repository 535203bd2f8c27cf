using ChalkDays.V_SDK;

namespace ChalkDays.Vantor.Login;

/// <summary>A sign-in whose platform answers with an ID, or with an empty text when it failed.</summary>
public abstract class OpenIdLogin(LoginType type, string editorPrefix) : IAppLogin
{
    private Action<bool, LoginInfo?>? authSucCall;

    public virtual void Init(Action<bool, LoginInfo?> authSucCall) => this.authSucCall = authSucCall;

    public void Login()
    {
        if (Platform.IsEditor)
        {
            LoginSucCall(editorPrefix + Tools.GetDeviceID());
        }
        else
        {
            AskPlatform();
        }
    }

    /// <summary>The platforms keep their own sessions.</summary>
    public void Logout()
    {
    }

    public void LoginSucCall(string? openID)
    {
        Log.i($"==={type} LoginSucCall:[{openID}]");
        var info = string.IsNullOrEmpty(openID) ? null : new LoginInfo { LoginType = type, LoginID = openID };
        authSucCall?.Invoke(info is not null, info);
    }

    protected abstract void AskPlatform();
}

public sealed class FacebookAuthAdapter() : OpenIdLogin(LoginType.Facebook, "FB_")
{
    public static void InitializeOnLoad() => LoginMgr.Instance.Register(LoginType.Facebook, new FacebookAuthAdapter());

    /// <summary>The plug-in is optional: without it nothing happens.</summary>
    protected override void AskPlatform() =>
        Quietly.Run(() => Bridge.Find("FBLogin")?.Call("Login", (Action<string>)LoginSucCall));
}

public sealed class GoogleLogin() : OpenIdLogin(LoginType.Google, "GP_")
{
    public static void InitializeOnLoad()
    {
        // On a node of its own name, to which the plug-in addresses its answers.
        new Node(nameof(GoogleAuthAdapter)).Add<GoogleAuthAdapter>();
        LoginMgr.Instance.Register(LoginType.Google, new GoogleLogin());
    }

    public override void Init(Action<bool, LoginInfo?> authSucCall)
    {
        base.Init(authSucCall);
        PluginStart.Schedule(() => GoogleAuthAdapter.Instance.Init(LoginSucCall));
    }

    protected override void AskPlatform() => GoogleAuthAdapter.Instance.SignIn();
}
