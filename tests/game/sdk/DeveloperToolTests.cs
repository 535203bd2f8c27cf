/*
 * Checks the developer tools: the button panel and its pages, the speed keys, the test panel, the
 * frame counter and the real-name test case. Panel tests open it in a game, click entries by their
 * caption or position, and read the captions back through Captions. The frame counter needs only a
 * bare stage, and the real-name case talks to a local HTTP server.
 */
using ChalkDays.V_SDK;
using ChalkDays.Vantor.Develope;

namespace ChalkDays.Tests.Sdk;

public sealed class DeveloperToolTests
{
    [Fact]
    public void ThePanelsPagesAreWalkedByPointer()
    {
        using var game = new Game().OpenDevPanel();
        var entries = new Entries();
        // Init puts the entries under the "Ads" fold, so the first page gains just that one
        // caption.
        entries.Init();
        game.Step();
        Assert.Equal(["关闭", "Max调试1", "Max调试2", "Ads"], Captions(game));

        game.ClickGui("Ads");
        game.ClickGui("Shown 0");
        game.ClickGui("unit");
        // End moves the caret behind "unit", so the typed 7 is appended. The field and the label
        // then both read unit7, because the label asks its delegate for the current text.
        Input.Queue.Key(EditKey.End);
        game.Type("7");
        game.Step();
        Assert.Equal(["返回", "Shown 1", "unit7", "unit7"], Captions(game));

        game.ClickGui("返回");
        Assert.False(game.Host.IsTyping);
        game.ClickGui("关闭");
        Assert.Empty(Captions(game));
    }

    [Fact]
    public void ALongPageFillsColumnsAndScrolls()
    {
        using var game = new Game().OpenDevPanel();
        int clicked = 0;
        // The page already holds three entries, so numbering from 4 makes each caption equal its
        // position. The click below, 220 right and 40 down from the corner at (-568, 320), hits
        // 10, the top of the second column, so a column holds nine.
        foreach (int number in Enumerable.Range(4, 68))
        {
            DevViewMaker.AddContent("", new DevButtonDelegate($"{number}", () => clicked = number));
        }

        game.Step();
        game.Click(new Vector2(-568 + 220, 320 - 40));
        Assert.Equal(10, clicked);

        game.Wheel(Vector2.Zero, -20);
        game.Wait(1);
        game.ClickGui("71");
        Assert.Equal(71, clicked);
    }

    [Fact]
    public void APathThroughALabelIsAnErrorAndStaysOnItsPage()
    {
        using var game = new Game().OpenDevPanel();
        game.ExpectError("不是 IDevGUIContainer 类型");
        DevViewMaker.AddContent("", new DevLabel("Note"));
        // "Note" names a label, which cannot hold children, so the new entry is put on the root
        // page and an error is logged.
        DevViewMaker.AddContent("Note", new DevLabel("Inner"));

        Assert.NotNull(DevGUIRenderer.root.FindChild("Inner"));
        Assert.True(game.Logged("type==DevLabel"));
    }

    [Theory]
    [InlineData("...", 8)]
    [InlineData("m,,,,,", 0.01f)]
    [InlineData("../", 1)]
    public void KeysSetTheGamesSpeed(string keys, float scale)
    {
        using var game = new Game().OpenDevPanel();
        keys.ToList().ForEach(game.TapKey);
        Assert.Equal(scale, Time.Scale);
    }

    [Fact]
    public void TheTestPanelShowsWhatItsButtonsBring()
    {
        var plugin = new ScriptedMediation();
        using var game = plugin.Boot();
        var panel = game.OpenTestPanel();
        game.ClickGui("IsNotificationOpen");
        Assert.Equal("通知打开了", panel.Output.Text);

        // The advert has to be filled before the click, or there would be nothing to show. Each
        // later message replaces the panel's text, so it is checked before the next one is played.
        plugin.Fill(ScriptedMediation.Rewarded);
        game.ClickGui("ShowRewardAd");
        plugin.Play("RewardReceived");
        game.Step(2);
        Assert.Equal("服务器配置广告->发放了奖励", panel.Output.Text);

        plugin.Play("Hidden");
        game.Step(2);
        Assert.Equal("激励视频关闭了", panel.Output.Text);
    }

    [Fact]
    public void TheFrameCounterSamplesOnlyWhenSwitchedOnAndAfterEnoughFrames()
    {
        using var stage = new Stage();
        var counter = new Node("Counter").Add<FPS>(made => made.requiredFrames = 90);
        // Two seconds while hidden must not count. Once visible, 1.5 seconds at 60 frames a second
        // make 90 frames, which is not yet enough for a sample; a few more frames bring it.
        stage.Wait(2);
        counter.IsVisible = true;
        stage.Wait(1.5);
        Assert.Equal(0, counter.fps);

        stage.Wait(0.1);
        Assert.Equal(60, counter.fps, tolerance: 0.1);
    }

    [Theory]
    [InlineData(200, "认证成功")]
    [InlineData(404, "实名认证接口 请求错误")]
    public void ARealNameCaseGoesToItsTestPathAndLogsTheAnswer(int status, string logged)
    {
        // The body is the same for both statuses, so 404 must fail on the status alone, although
        // errcode is 0.
        using var server = new LoopbackHttpServer(_ => new ServedReply(status, """{"errcode": 0}"""));
        using var game = new Game(new()
        {
            Settings = $$"""
                {
                  "realNameTestMode": true, "realNameTestHost": "{{server.Url}}", "realNameTestAppId": "app", "realNameTestBizId": "biz",
                  "realNameTestSecretKey": "00112233445566778899aabbccddeeff",
                  "realNameTestNames": ["某一"], "realNameTestIdNumbers": ["110000190101010001"], "realNameTestAis": ["first"]
                }
                """,
        });

        new AuthenticationTest().testcase01("code1");
        game.WaitForWork(() => game.Logged(logged) && game.Showing<VVLoading>() is null);

        Assert.Equal(("POST", "/test/authentication/check/code1"), (server.Requests[0].Method, server.Requests[0].Path));
    }

    private static List<string> Captions(Game game) => game.Texts(game.Showing<DevPanelHost>()!.Node);

    private sealed class Entries : DevelopeButtonRegister
    {
        private int _shown;
        private string _unit = "";

        public override string foldRoot => "Ads";

        public override int index => 0;

        public override void Init()
        {
            AddDelegateButton(() => $"Shown {_shown}", () => _shown++);
            AddInput("Unit", "unit", typed => _unit = typed);
            AddLabel("Typed", () => _unit);
        }
    }
}
