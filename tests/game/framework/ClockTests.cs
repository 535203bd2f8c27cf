using ChalkDays.V_SDK;

namespace ChalkDays.Tests.Framework;

public sealed class ClockTests
{
    private const int NetworkTime = 1_900_000_000;

    [Fact]
    public void TwoTimeServersSetTheClockWithoutAJumpAhead()
    {
        using var first = new LoopbackNtpServer(NetworkTime);
        using var stammering = new LoopbackNtpServer(request =>
            LoopbackNtpServer.Packet(NetworkTime)[..(request == 1 ? 44 : 48)]);
        using var game = Offline($$"""{"ntpHostsChinese": ["{{first.Host}}", "{{stammering.Host}}"]}""");
        game.Minimise(500);
        game.Host.IsNetworkReachable = true;

        game.WaitForWork(() => GetServerTime.IsGetServerTime);
        game.Clock.UtcNow += TimeSpan.FromDays(1);

        Assert.InRange(TimeHelp.NowTimeStampTicks, NetworkTime, NetworkTime + 1);
        Assert.Equal(2, stammering.Requests.Count);
        Assert.Equal([0x1B, .. new byte[47]], first.Requests.Single());
    }

    [Fact]
    public void TwoTimePagesSetTheClock()
    {
        using var server = new LoopbackHttpServer(request =>
            request.Path == "/checktime" ? $"<root><t>{NetworkTime}</t></root>" : $$"""{"currentTime": {{NetworkTime}}123}""");
        using var game = Offline($$"""{"timeHostVideo": "{{server.Url}}", "timeHostRetail": "{{server.Url}}"}""");
        game.Host.IsNetworkReachable = true;

        game.WaitForWork(() => GetServerTime.IsGetServerTime);

        Assert.InRange(TimeHelp.NowTimeStampTicks, NetworkTime, NetworkTime + 1);
    }

    [Theory]
    [InlineData(TimePage.PlainText, "19000000")]
    [InlineData(TimePage.PlainText, "9900000000")]
    [InlineData(TimePage.TimeMember, "[1900000000]")]
    [InlineData(TimePage.Xml, """<!DOCTYPE root [<!ENTITY now "1900000000">]><root><t>&now;</t></root>""")]
    public void ABadPageGivesNoTime(TimePage page, string body) => Assert.Equal(0, new HttpServerTime("", page).ParseText(body));

    [Fact]
    public void OnlyTwoSourcesThatAgreeOnASaneTimeAreBelieved()
    {
        using var game = Offline("{}");
        game.ExpectError("SetServerTime Erorr");
        foreach (var (source, time) in new[] { ("a", 5), ("b", 6), ("c", NetworkTime), ("c", NetworkTime), ("d", NetworkTime + 100) })
        {
            ServerTimeUtil.AddTime(source, time);
        }

        Assert.False(GetServerTime.IsGetServerTime);
        ServerTimeUtil.AddTime("e", NetworkTime + 60);
        Assert.Equal(NetworkTime, TimeHelp.NowTimeStampTicks);
    }

    [Theory]
    [InlineData(3, 1500, 5, 300)]
    [InlineData(4, 1500, 5, 300)]
    [InlineData(3, 599, 3, 599)]
    [InlineData(5, 1500, 5, 0)]
    [InlineData(3, -900, 3, 0)]
    public void ACounterRefillsUpToItsLimitAndKeepsThePartCycle(int held, int passed, int expected, int carried)
    {
        using var game = new Game();
        var counter = new Counter { CurrentValue = held, RecoverTimestamp = TimeHelp.NowTimeStampTicks - passed };

        PassTimeUtility.UpdateInfo(counter);

        Assert.Equal((expected, carried), (counter.CurrentValue, TimeHelp.NowTimeStampTicks - counter.RecoverTimestamp));
    }

    private static Game Offline(string settings) =>
        new(new() { Settings = settings, Host = new() { IsNetworkReachable = false } });

    private sealed class Counter : IPassTime
    {
        public int RecoverTimestamp { get; set; }

        public int CurrentValue { get; set; }

        public int MaxValue => 5;

        public int RecoverCycle => 600;

        public void OnGetBonus(int count) => CurrentValue += count;
    }
}
