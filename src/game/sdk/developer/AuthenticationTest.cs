namespace ChalkDays.V_SDK;

/// <summary>
/// The real-name service's eight acceptance cases, for a developer to call by hand. Each takes the code that the service's test
/// platform issues for it; the identities are settings.
/// </summary>
public sealed class AuthenticationTest
{
    internal const int Logout = 0, Login = 1;
    internal const string Verified = "认证成功";

    public void testcase01(string testCode) => Check(0, testCode);

    public void testcase02(string testCode) => Check(1, testCode);

    public void testcase03(string testCode) => Check(2, testCode);

    public void testcase04(string testCode) => Query(0, testCode);

    public void testcase05(string testCode) => Query(1, testCode);

    public void testcase06(string testCode) => Query(2, testCode);

    public void testcase07(string testCode) => Report(Login, testCode);

    public void testcase08(string testCode) => Report(Logout, testCode);

    internal static Action<Authentication.ResponseData> LogAnswer(string success) => answer =>
    {
        VVLoading.Hide();
        Logger.Info(answer.errcode == 0 ? success : answer.Loggable);
    };

    private static void Check(int identity, string testCode) => Authentication.GetIdCard(
        Entry("realNameTestNames", identity), Entry("realNameTestIdNumbers", identity), Ai(identity), LogAnswer(Verified), testCode);

    private static void Query(int identity, string testCode) =>
        Authentication.QueryIdCard(Ai(identity), LogAnswer(Verified), testCode);

    private static void Report(int bt, string testCode) =>
        Authentication.Loginout(Ai(2), Run.Current.Settings.Text("realNameTestToken"), bt, testCode);

    private static string Ai(int identity) => Entry("realNameTestAis", identity);

    private static string Entry(string list, int index) => Run.Current.Settings.List(list).ElementAtOrDefault(index) ?? "";
}

/// <summary>The service's four operations for the developer's own identity, which is in the settings.</summary>
public sealed class AuthenticationTest2
{
    private static string IdNumber => Run.Current.Settings.Text("realNameDeveloperIdNumber");

    private static string Token => Run.Current.Settings.Text("realNameDeveloperToken");

    private static string Ai => Tools.md5(IdNumber);

    public void GetIdCard() => Authentication.GetIdCard(
        Run.Current.Settings.Text("realNameDeveloperName"), IdNumber, Ai, AuthenticationTest.LogAnswer(
            AuthenticationTest.Verified));

    public void QueryIdCard() => Authentication.QueryIdCard(Ai, AuthenticationTest.LogAnswer("查询成功"));

    public void LoginReport() => Authentication.Loginout(Ai, Token, AuthenticationTest.Login);

    public void OutReport() => Authentication.Loginout(Ai, Token, AuthenticationTest.Logout);
}
