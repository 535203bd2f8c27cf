/*
 * Checks the sign-in paths of a desktop game: logins that fail, an account's late answer, the
 * player id and the TapTap identity check. xUnit builds a new instance for each test case, so no
 * two cases share a game. The tests play the native side by calling a callback or sending through
 * Bridge, and after a sent message they step the game before they assert.
 */
using ChalkDays.V_SDK;
using ChalkDays.Vantor.Core;
using ChalkDays.Vantor.GooglePGS;
using ChalkDays.Vantor.Login;

namespace ChalkDays.Tests.Online;

public sealed class SignInTests : IDisposable
{
    private readonly Game _game = new();

    public SignInTests() => _game.Wait(2.1);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(LoginType.Guest)]
    [InlineData(LoginType.Google)]
    [InlineData(LoginType.Facebook)]
    public void ADesktopSignInFails(LoginType type) => Assert.Equal(
        (false, null), _game.Await<(bool, LoginInfo?)>(done => LoginMgr.Instance.Login(type, (success, info) => done((success, info)))));

    [Fact]
    public void AnAccountAnswersTheLatestCaller()
    {
        var heard = new List<string?>();
        // Neither call is answered yet. The second callback replaces the first, so the one answer
        // below leaves a single entry in the list.
        LoginMgr.Instance.Login(LoginType.Google, (_, _) => heard.Add("first"));
        LoginMgr.Instance.Login(LoginType.Google, (_, info) => heard.Add(info?.LoginID));

        GoogleAuthAdapter.Instance.NativeCallBack("abc");

        Assert.Equal(["gp_900150983cd24fb0d6963f7d28e17f72"], heard);
    }

    [Fact]
    public void TheFirstPlayerIdStays()
    {
        Bridge.Send("PGS", "NativeCall", "another");
        _game.Step(2);

        Assert.Equal((Tools.GetDeviceID(), Tools.GetDeviceID()), (PGS.Instance.playid, UserData.GetData().pgsid));
    }

    [Fact]
    public void TheStoresCheckRepeatsUntilItPasses()
    {
        var store = new Store();
        Bridge.Register("com.vantor.taptap.TapTapLogin", () => store);
        Assert.True(TapTap.Instance.TapTapInit("client"));

        TapTap.Instance.TapTapAnti(null);
        Array.ForEach(["9002", "1001", "nonsense"], Tell);
        Assert.False(AuthData.IsAgreement);
        Tell("500");

        // One user id came from the opening call and two more from the codes. The second repeats
        // the first id, and the third is a new one.
        Assert.Equal((3, true, false), (store.Users.Count, store.Users[0] == store.Users[1], store.Users[1] == store.Users[2]));
        Assert.Equal("TapTap实名", AuthData.GetName());
        Assert.False(Authentication_Flow.isNonage);

        void Tell(string code)
        {
            Bridge.Send("TapTap", "AntiState", code);
            _game.Step(2);
        }
    }

    private sealed class Store
    {
        public List<string> Users { get; } = [];

        public void TapTapInit(string clientId) { }

        public void TapTapAnti(string userId) => Users.Add(userId);
    }
}
