/*
 * Tests two update checks against a local HTTP server: VersionUpdateManager, which fetches its
 * record as the game starts and offers a pop-up, and CheckVersion, which answers a callback. It
 * also tests how RemoteConfig reads booleans. A server is declared before its game, so it is
 * disposed after it and outlives it. Tests of the manager wait for the web call to end before they
 * look at the outcome, since the check works on the fetched record.
 */
using ChalkDays.V_SDK;

namespace ChalkDays.Tests.Online;

public sealed class VersionTests
{
    [Theory]
    [InlineData("https://games.example/new", true)]
    [InlineData("file:///etc/passwd", false)]
    public void ANewerVersionIsOfferedOnceOnTheMap(string url, bool opens)
    {
        // The doubled backslash reaches the game as a backslash and an n, which the game must turn
        // into a line break itself. A JSON parser would already resolve a single one.
        using var server = new LoopbackHttpServer(_ =>
            $$"""{"update": true, "version": 9999999, "title": "新", "content": "一\\n二", "url": "{{url}}", "splash": 100}""");
        using var game = new Game(Rig.With(new { webServiceHost = server.Url }));
        game.Until(() => VersionUpdateManager.Instance.IsVersionInfoReady);

        game.Start().WaitUntil(() => game.OpenPop is not null);
        (game.OpenPop as Pop_Sign)?.Close();
        var pop = game.WaitFor<Pop_NewVersion>();
        game.Click(pop.Download);
        game.Click(pop.defaultCloseButton!);
        // A second check, after the pop-up was closed, must neither open it again nor send another
        // request.
        VersionUpdateManager.Instance.CheckVersionUpdate();
        game.Wait(1);

        Assert.Equal("/api/ravovar_aridadiriv_aruzov_uvu.php", Assert.Single(server.Requests).Path);
        Assert.Equal("一\n二", pop.Content.Text);
        Assert.Equal(opens ? [new Uri(url)] : [], game.Host.Browsed);
        Assert.False(pop.IsOpen);
        Assert.True(VersionUpdateManager.Instance.SimulateSplashProb);
    }

    [Theory]
    [InlineData("""{"update": false, "version": 9999999}""", "server close update")]
    [InlineData("""{"update": true, "version": 0}""", "version new:0")]
    [InlineData("<html>", "Can not ready update info from server")]
    public void AnyOtherReplyOpensNothing(string reply, string note)
    {
        using var server = new LoopbackHttpServer(_ => reply);
        using var game = new Game(Rig.With(new { webServiceHost = server.Url }));
        game.Until(() => WebCall.InFlight == 0);
        game.Step(2);

        VersionUpdateManager.Instance.CheckVersionUpdate();
        game.Wait(0.5);

        Assert.True(game.Logged(note));
        Assert.Null(game.OpenPop);
    }

    [Theory]
    [MemberData(nameof(Rig.Faults), MemberType = typeof(Rig))]
    public void AFaultyServerLeavesNoVersion(string fault)
    {
        using var server = new LoopbackHttpServer(_ => Rig.Misbehave(fault));
        using var game = new Game(Rig.With(Rig.Patience(fault), new { webServiceHost = server.Url }));
        // InFlight is also 0 before the first request leaves, so the number of requests must be
        // checked as well.
        game.Until(() => server.Requests.Count > 0 && WebCall.InFlight == 0);
        game.Wait(5);

        Assert.False(VersionUpdateManager.Instance.IsVersionInfoReady);
        // Garbage must log no request warning, unlike the other faults.
        Assert.Equal(fault != "garbage", game.Logged("Version update request warning : www "));
        Assert.Equal(0, WebCall.InFlight);
    }

    [Fact]
    public void TheSdkCheckFindsItsChannelsRecordOrNone()
    {
        using var server = new LoopbackHttpServer(_ =>
            """{"data": [{"name": "taptap", "version": 1}, {"name": "TapTap", "version": 2}]}""");
        using var game = new Game();

        Assert.Null(Check(ChannelID.DOZ));
        // Checked at this point because later channels do send requests, while DOZ gets its null
        // without one.
        Assert.Empty(server.Requests);
        Assert.Equal(2, Check(ChannelID.TapTap)?.version);
        Assert.Null(Check(ChannelID.HYKB));
        double asked = Time.Uptime;
        Assert.Null(Check(ChannelID.GooglePlay));
        // GooglePlay gets its null only after 30 to 31 seconds.
        Assert.InRange(Time.Uptime - asked, 30, 31);

        VersionInfo? Check(ChannelID channel)
        {
            Tools.SetChannelID(channel);
            return game.Await<VersionInfo?>(done => CheckVersion.Instance.StartCheck(done, server.Url));
        }
    }

    [Fact]
    public void RemoteValuesAreEmptyUntilFetched()
    {
        using var stage = new Stage();
        (RemoteConfig.allValues["on"], RemoteConfig.allValues["odd"]) = ("YES", "maybe");
        // A stored "YES" still reads as false until isFetchComplete is set.
        Assert.False(RemoteConfig.GetBoolean("on"));

        RemoteConfig.isFetchComplete = true;

        Assert.True(RemoteConfig.GetBoolean("on"));
        Assert.Contains("'maybe'", Assert.Throws<FormatException>(() => RemoteConfig.GetBoolean("odd")).Message);
    }
}
