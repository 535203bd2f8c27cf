namespace ChalkDays.Vantor.Login;

public enum LoginType
{
    None = -1,
    Guest = 1,
    WeChat = 2,
    Apple = 3,
    Google = 4,
    Facebook = 5,
}

public sealed class LoginInfo
{
    public LoginType LoginType = LoginType.None;
    public string LoginID = "";
}

/// <summary>One way to sign in.</summary>
public interface IAppLogin
{
    /// <param name="authSucCall">Told how each sign-in ends; a failed one has no info.</param>
    void Init(Action<bool, LoginInfo?> authSucCall);

    void Login();

    void Logout();
}
