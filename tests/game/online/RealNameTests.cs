/*
 * Drives the identity check from the form to the stored result against RealNameServer. A test
 * decides the server's answers, starts the game through Boot or OpenForm, and steps it until a
 * popup closes, a toast shows or an answer arrives. It then compares what the server received with
 * the stored identity, the flags and the log. Other tests cover the fetched account, the session
 * report, an identity that is already known, and the age calculation.
 */
using ChalkDays.V_SDK;
using ChalkDays.Vantor.Core;

namespace ChalkDays.Tests.Online;

public sealed class RealNameTests : IDisposable
{
    private const string Name = "測試員";
    private const string Adult = IdNumber.SyntheticAdult;

    private readonly RealNameServer _server = new();
    /// <summary>
    /// Assigned by each test, because the settings differ. Dispose uses it, so a test that never
    /// starts a game would fail there.
    /// </summary>
    private Game _game = null!;

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void AnAdultIsVerifiedOnceAndLeavesNoTraceInTheClear()
    {
        // The submission is answered with status 1 and the later query with 0, so the game has to
        // ask once more before the form closes.
        _server.Verdict = request => RealNameServer.Status(request.Method == "POST" ? 1 : 0);
        var form = OpenForm();
        Assert.True(AuthData.IsAgreement);
        // While the form is open, the start area beneath it must not take clicks.
        Assert.False(_game.CanClick(_game.Showing<Window_Start>()!.clickStartRange.Node));

        Submit(form, Name, Adult);
        _game.Until(() => Pop_Authentication.instance is null);

        // The deciphered text is compared whole, so names, order and spacing count. The ai field
        // is the MD5 of the number.
        Assert.Equal($$"""{"name":"{{Name}}","idNum":"{{Adult}}","ai":"{{Tools.md5(Adult)}}"}""", Assert.Single(_server.Payloads));
        Assert.Equal(1, _server.Count("/idcard/authentication/query"));
        Assert.True(_game.CanClick(_game.Showing<Window_Start>()!.clickStartRange.Node));

        // After a restart the identity must come from storage: the form stays away, and the
        // getters return what was submitted and the token received.
        _game.Restart();
        Authentication_Flow.Init(null);
        _game.Wait(1);

        Assert.Null(Pop_Authentication.instance);
        Assert.Equal((Name, Adult, RealNameServer.Token), (AuthData.GetName(), AuthData.GetIDNumber(), AuthData.GetPi()));
        string[] secrets = [Name, Adult, Tools.md5(Adult), RealNameServer.Token, RealNameServer.Key];
        _game.AssertNotLogged(secrets);
        // The getters return these values, yet none may stand in the preferences file as plain
        // text.
        Assert.DoesNotContain(secrets, File.ReadAllText(Preferences.FilePath).Contains);
    }

    [Fact]
    public void TheIdentityThatWasSubmittedIsTheOneStored()
    {
        using var answer = new ManualResetEventSlim();
        // Holds the answer back until the test has changed the field. If ten seconds pass first,
        // the server hangs up instead of blocking on.
        _server.Verdict = _ => answer.Wait(10_000) ? RealNameServer.Status(0) : null;
        var form = OpenForm();

        Submit(form, Name, IdNumber.SyntheticMinor);
        // The number changes while the check is under way. The result belongs to the minor's
        // number that was sent, so that one must be stored.
        form.Inpt_IDnumber.Text = Adult;
        answer.Set();
        _game.Until(() => Pop_NonageTip.instance is not null);

        Assert.Equal(IdNumber.SyntheticMinor, AuthData.GetIDNumber());
        Assert.Equal(6, Preferences.GetInt("AuthenticationNonage"));
    }

    /// <summary>
    /// The last column counts requests to the service. A cut reply is tried twice, a check that
    /// stays pending makes one submission and ten queries, and a number that is too short is
    /// refused without any.
    /// </summary>
    [Theory]
    [InlineData("refusal", "實名認證失敗，請檢查你的網路\nCode:-1", 1)]
    [InlineData("cut", "實名認證失敗，請檢查你的網路\nCode:-1", 2)]
    [InlineData("garbage", "實名認證失敗，請檢查你的網路\nCode:-1", 1)]
    [InlineData("silence", "實名認證失敗，請檢查你的網路\nCode:-1", 1)]
    [InlineData("error", "實名認證失敗，請檢查姓名與身分證號碼\nCode:2001", 1)]
    [InlineData("rejected", "實名認證失敗，請檢查姓名與身分證號碼\nCode:0", 1)]
    [InlineData("pending", "實名認證失敗，請檢查姓名與身分證號", 11)]
    [InlineData("short", "實名認證失敗，請檢查姓名與身分證號碼\nCode:-2", 0)]
    public void AFailedCheckLeavesTheFormOpenAndBlocking(string fault, string toast, int requests)
    {
        _server.Verdict = _ => fault switch
        {
            "error" => $$"""{"errcode": 2001, "errmsg": "{{Adult}}"}""",
            "rejected" => RealNameServer.Status(2),
            "pending" => RealNameServer.Status(1),
            _ => Rig.Misbehave(fault),
        };
        var form = OpenForm();

        Submit(form, Name, fault == "short" ? Adult[1..] : Adult);
        _game.Until(() => _game.OverlayToasts().Length > 0);
        // One more frame, so that a second toast would show up in the comparison.
        _game.Step();

        Assert.Equal([toast], _game.OverlayToasts());
        Assert.Equal(requests, _server.Count("/idcard/"));
        Assert.False(Authentication_Flow.isAuth);
        // The player must be able to try again, while the form still keeps clicks from the game.
        Assert.True(_game.CanClick(form.Btn_IDcheck.Node));
        Assert.Equal(form.Node, Input.HitTest(new(-540, 0)).First());
        _game.AssertNotLogged(Adult, Tools.md5(Adult));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not hexadecimal, but 32 letters!")]
    public void ABadKeyAnswersWithTheRequestError(string realNameSecretKey)
    {
        // Overrides the server's valid key. The call must still report back, with -1, and send
        // nothing.
        Boot(new { realNameSecretKey });

        var answer = _game.Await<Authentication.ResponseData>(done => Authentication.GetIdCard(Name, Adult, "ai", done));

        Assert.Equal((-1, "实名认证接口 请求错误", 0), (answer.errcode, answer.errmsg, _server.Count("/idcard/")));
    }

    [Fact]
    public void TheStudiosAccountIsFetchedUntilItComes()
    {
        // Two failures come before the account, so reaching isReqAuthenticationOk takes three
        // requests.
        var script = new Queue<ServedReply>([new(500), new(500), $$"""
            {"selfAntiAddiction": true, "data": [{"name": "universal", "appID": "sent", "bizId": "2", "secretKey": "{{RealNameServer.Key}}"}]}
            """]);
        _server.StudioSettings = script.Dequeue;
        Boot(new { realNameSecretKey = "" });
        _game.Until(() => Authentication_Flow.isReqAuthenticationOk);

        Assert.Equal(0, _game.Await<Authentication.ResponseData>(done => Authentication.QueryIdCard("ai", done)).status);
        // The last request must carry the fetched "sent" and not the "app" of the local settings.
        // Its status of 0 also shows that the fetched key signed it properly.
        Assert.Equal("sent", _server.Http.Requests[^1].Headers["appId"]);
        Assert.True(Authentication_Flow.isUseSelf);
    }

    [Fact]
    public void TheFormComesEvenWhenTheSettingsNeverDo()
    {
        _server.StudioSettings = () => new(500);
        Boot();

        // If this callback is run, its exception must not keep the form from opening.
        Authentication_Flow.Init(() => throw new InvalidOperationException("The caller's own fault."));
        // The form is still absent after 9.9 seconds and present after 11.2, so waiting for the
        // settings ends between the two.
        _game.Wait(9.9);
        Assert.Null(Pop_Authentication.instance);
        _game.Wait(1.3);
        Assert.NotNull(Pop_Authentication.instance);
    }

    [Fact]
    public void ATestReportGoesToTheTestPath()
    {
        Boot(new
        {
            realNameTestMode = true,
            realNameTestHost = _server.Http.Url,
            realNameTestAppId = "test",
            realNameTestBizId = "1",
            realNameTestSecretKey = RealNameServer.Key,
            realNameTestDevice = "device",
            realNameSessionSalt = "salt",
        });

        Authentication.Loginout("ai", "pi", 1, "a/b");
        // Built straight after the call, before the game is stepped, so that both read the same
        // timestamp. The si field is the MD5 of the salt followed by the first argument, "saltai".
        string expected =
            $$"""{"no":1,"si":"{{Tools.md5("saltai")}}","bt":1,"ot":{{Authentication.GetTimeStamp()}},"di":"device","ct":2,"pi":"pi"}""";
        _game.Until(() => !_server.Payloads.IsEmpty);

        Assert.Equal($$"""{"collections":[{{expected}}]}""", _server.Payloads.Single());
        // The slash in the last argument is escaped, so it stays within one path segment.
        Assert.Equal(1, _server.Count("/test/collection/loginout/a%2Fb"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AKnownIdentityIsOfferedMasked(bool accept)
    {
        Boot();
        // The identity comes from the user's data, not from an earlier check, so the player is
        // asked to confirm it.
        UserData.GetData().SetIDName(Name);
        UserData.GetData().SetIDNumber(Adult);
        bool passed = false;

        Authentication_Flow.ShowAuthenticationPop(() => passed = true);
        var pop = _game.WaitFor<Pop_AlreadyRegister>();
        // Only the first character of the name and the first four digits of the number are shown.
        Assert.Equal("姓名：測** \n身分證：1100**************", pop.cardID.Text);
        _game.Click(accept ? pop.Btn_Know : pop.Btn_Cancel);

        // Accepting completes the flow at once; declining leaves the ordinary form open. Neither
        // asks the service.
        Assert.Equal((accept, accept, accept), (passed, Authentication_Flow.isAuth, Pop_Authentication.instance is null));
        Assert.Equal(0, _server.Count("/idcard/"));
    }

    [Fact]
    public void TheShippedGameAsksAndRecordsNothing()
    {
        // No settings are given, so this checks the defaults: the flow must not start by itself.
        _game = new Game();
        _game.Wait(3);

        Assert.Equal((false, false, false), (AuthData.IsUseAuthUser, AuthData.IsAgreement, Authentication_Flow.isInit));
    }

    /// <summary>
    /// Born on 2 March 2008 gives 18 and a day later 17, so a birthday counts from the day itself.
    /// The check letter may be x or X. The zeros come from a wrong last digit (6 where the weighted
    /// sum gives 5), the region 100000, 30 February and an empty text; the middle two have a
    /// correct check digit, so that cannot be what rejects them.
    /// </summary>
    [Theory]
    [InlineData(Adult, 36)]
    [InlineData("11000020200101000X", 6)]
    [InlineData("11000020200101000x", 6)]
    [InlineData("110000200803020008", 18)]
    [InlineData("110000200803030003", 17)]
    [InlineData("110000199001010006", 0)]
    [InlineData("100000199001010003", 0)]
    [InlineData("110000199002300004", 0)]
    [InlineData("", 0)]
    public void OnlyAValidNumberHasAnAge(string number, int age)
    {
        _game = new Game();

        Assert.Equal(age, Pop_NonageTip.CalculateAge(number));
    }

    /// <summary>
    /// The given settings come last and so override the server's. The channel is set before the
    /// game boots.
    /// </summary>
    private void Boot(object? settings = null) =>
        _game = new Game(
            Rig.With(_server.Settings, settings ?? new { }) with { BeforeBoot = () => Tools.SetChannelID(ChannelID.HYKB) });

    /// <summary>
    /// Returns the form after another half second, so tests do not click in the frame in which it
    /// appears.
    /// </summary>
    private Pop_Authentication OpenForm()
    {
        Boot();
        Authentication_Flow.Init(null);
        _game.Until(() => Pop_Authentication.instance is not null);
        _game.Wait(0.5);
        return Pop_Authentication.instance!;
    }

    /// <summary>
    /// Types and clicks through real input instead of calling the handler, so a covered or disabled
    /// field would make the test fail.
    /// </summary>
    private void Submit(Pop_Authentication form, string name, string number)
    {
        _game.Fill(form.Inpt_Name, name);
        _game.Fill(form.Inpt_IDnumber, number);
        _game.Click(form.Btn_IDcheck);
    }
}
