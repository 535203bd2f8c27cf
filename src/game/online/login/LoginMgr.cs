namespace ChalkDays.Vantor.Login;

/// <summary>The registry of sign-in adapters. One sign-in runs at a time: only the latest caller is answered.</summary>
public sealed class LoginMgr : MonoSingleton<LoginMgr>
{
    private readonly Dictionary<LoginType, IAppLogin> dicLogins = [];
    private Action<bool, LoginInfo?>? loginCallBack;

    /// <summary>The first adapter of a type stays, though every one is initialised.</summary>
    public void Register(LoginType type, IAppLogin login)
    {
        dicLogins.TryAdd(type, login);
        login.Init(LoginCallBack);
    }

    public void Login(LoginType type, Action<bool, LoginInfo?>? loginCallBack)
    {
        this.loginCallBack = loginCallBack;
        if (dicLogins.TryGetValue(type, out var login))
        {
            login.Login();
            return;
        }

        LoginCallBack(false, null);
        Logger.Warning("未发现登录类型:{0}的桥接脚本".Fill(type));
    }

    public void LoginCallBack(bool success, LoginInfo? info) => loginCallBack?.Invoke(success, info);

    public void Logout(LoginType type) => dicLogins.GetValueOrDefault(type)?.Logout();

    /// <summary>No adapter has a user ID to give, so this never answers.</summary>
    public void GetUID(Action<string> callback)
    {
    }
}
