/*
 * Checks where the game's clock takes its time from and which answers it refuses. An answer from
 * an NTP server or a time page reaches ServerTimeUtil, which sets the clock only when two
 * different sources agree, each carried forward by the uptime since it came. Tests over the
 * network start loopback servers first, boot a game through Offline with their addresses in its
 * settings, then make the network reachable and wait; others call AddTime directly. The last test
 * covers counters that refill with passing time.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using ChalkDays.V_SDK;

namespace ChalkDays.Tests.Framework;

public sealed class ClockTests
{
    /// <summary>
    /// The time in whole seconds that the fake sources tell, and that the clock must show once two
    /// of them agree.
    /// </summary>
    private const int NetworkTime = 1_900_000_000;

    [Fact]
    public void TwoTimeServersSetTheClockWithoutAJumpAhead()
    {
        // The servers' clocks run with the game's uptime, as real ones do: the first answer is carried forward by the time
        // until the stammering server's second, and that time truly passed, however slowly this machine runs.
        Game? game = null;
        double start = 0;
        // The servers must exist before the game, whose settings name their hosts; until there is
        // a game the difference is 0 and this gives NetworkTime.
        long ServersNow() => NetworkTime + (long)((game?.Clock.Uptime ?? start) - start);
        using var first = new LoopbackNtpServer((_, request) => LoopbackNtpServer.Reply(request, ServersNow()));
        // The first answer is cut to 44 of the 48 bytes and loses the end of its transmit stamp,
        // so this server has to be asked a second time.
        using var stammering = new LoopbackNtpServer((count, request) =>
            LoopbackNtpServer.Reply(request, ServersNow())[..(count == 1 ? 44 : 48)]);
        using var booted = Offline($$"""{"ntpHostsChinese": ["{{first.Host}}", "{{stammering.Host}}"]}""");
        game = booted;
        game.Minimise(500);
        // Read after the game was minimised, so the servers stand at NetworkTime just as the
        // network comes up.
        start = game.Clock.Uptime;
        game.Host.IsNetworkReachable = true;

        game.WaitForWork(() => GetServerTime.IsGetServerTime);
        long moved = ServersNow() - GetServerTime.LocalTime();
        // A day's jump of the system clock must not show in the time below: once set, the clock no
        // longer follows UtcNow.
        game.Clock.UtcNow += TimeSpan.FromDays(1);

        Assert.InRange(TimeHelp.NowTimeStampTicks, ServersNow() - 1, ServersNow() + 1);
        Assert.Equal(2, stammering.Requests.Count);
        byte[] sent = first.Requests.Single();
        // 0x1B is NTP version 3, mode 3, a client's request. All else is zero up to the transmit
        // stamp in the last eight bytes, which a server echoes, so that an answer can be matched
        // to its request.
        Assert.Equal([0x1B, .. new byte[39]], sent[..40]);
        Assert.NotEqual(new byte[8], sent[40..]);
        string accepted = Assert.Single(
            game.Log, line => line.Text.StartsWith("Network time accepted", StringComparison.Ordinal)).Text;
        Assert.Contains(first.Host, accepted);
        Assert.Contains(stammering.Host, accepted);
        string shift = Regex.Match(accepted, @"by (-?\d+) s").Groups[1].Value;
        // The shift in the log is the gap measured above; two seconds either way allow for
        // rounding and for time passing between the readings.
        Assert.InRange(long.Parse(shift, CultureInfo.InvariantCulture), moved - 2, moved + 2);
    }

    [Theory]
    [InlineData("mode 7")]
    [InlineData("mode 3")]
    [InlineData("kiss of death")]
    [InlineData("all ones")]
    [InlineData("transmit stamp all ones")]
    [InlineData("other originate")]
    [InlineData("no transmit stamp")]
    [InlineData("stratum 16")]
    public void AnAnswerThatNoServerWouldSendToThisRequestIsNoTime(string fault)
    {
        byte[] Answer(byte[] request)
        {
            // Starts from a good reply and applies only the named fault, so a refusal can be put
            // down to that fault.
            byte[] packet = LoopbackNtpServer.Reply(request, NetworkTime);
            switch (fault)
            {
                case "mode 7":
                    packet[0] = 0x1F;
                    break;
                case "mode 3":
                    packet[0] = 0x1B;
                    break;
                case "kiss of death":
                    (packet[0], packet[1]) = (0xDC, 0);
                    "DENY"u8.CopyTo(packet.AsSpan(12));
                    // Stratum 0 with a code in the reference ID, from byte 12, is how an NTP
                    // server tells a client to stop asking.
                    break;
                case "all ones":
                    Array.Fill(packet, (byte)0xFF);
                    break;
                case "other originate":
                    // Byte 31 ends the originate stamp, which should repeat the request's transmit
                    // stamp; one flipped bit makes it an answer to some other request.
                    packet[31] ^= 1;
                    break;
                case "transmit stamp all ones":
                    Array.Fill(packet, (byte)0xFF, 40, 8);
                    break;
                case "no transmit stamp":
                    Array.Clear(packet, 40, 8);
                    break;
                case "stratum 16":
                    // Stratum 16 marks a server that is not synchronised.
                    packet[1] = 16;
                    break;
            }

            return packet;
        }

        using var good = new LoopbackNtpServer(NetworkTime);
        using var bad = new LoopbackNtpServer((_, request) => Answer(request));
        using var worse = new LoopbackNtpServer((_, request) => Answer(request));
        using var game = Offline($$"""{"ntpHostsChinese": ["{{bad.Host}}", "{{worse.Host}}"]}""");
        game.Host.IsNetworkReachable = true;

        // A server that says DENY is not waited on for a second request; with the other faults the
        // first host is asked again.
        game.WaitForWork(() => bad.Requests.Count >= (fault == "kiss of death" ? 1 : 2) && worse.Requests.Count >= 1);
        // Answers arrive on other threads, so real time must pass before their absence means
        // anything.
        Thread.Sleep(300);
        Assert.False(GetServerTime.IsGetServerTime);
        Assert.Equal(fault == "kiss of death", game.Logged($"{bad.Host} asks not to be asked for the time again."));

        // Neither bad answer pairs with a good one.
        new RequestNtp(good.Host).AsyncStart();
        game.WaitForWork(() => good.Requests.Count >= 1);
        Thread.Sleep(300);
        // One good answer is not enough by itself. Had a bad one been kept with its NetworkTime,
        // the two would agree and set the clock.
        Assert.False(GetServerTime.IsGetServerTime);
    }

    [Fact]
    public void AHostOrPortThatCannotBeReadIsSkippedWithOneWarning()
    {
        using var first = new LoopbackNtpServer(NetworkTime);
        using var second = new LoopbackNtpServer(NetworkTime);
        string[] unreadable = ["127.0.0.1:99999", "127.0.0.1:0", "127.0.0.1:", "127.0.0.1:12a", ":123", "a b", "1:2:3"];
        string hosts = string.Join(", ", unreadable.Select(host => $"\"{host}\""));
        using var game = Offline($$"""{"ntpHostsChinese": [{{hosts}}, "{{first.Host}}", "{{second.Host}}"]}""");
        game.Host.IsNetworkReachable = true;

        game.WaitForWork(() => GetServerTime.IsGetServerTime);
        // Runs on after the clock is set, since a second warning for a host would break the
        // Assert.Single below.
        game.Wait(3);
        Thread.Sleep(300);

        Assert.All(unreadable, host =>
            Assert.Single(game.Log, line => line.Text == $"\"{host}\" names no NTP host and port, and is not asked."));
        Assert.DoesNotContain(game.Log, line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void TwoTimePagesSetTheClock()
    {
        // Both pages answer only once both have been asked, and no frame runs after that: both answers come at one
        // uptime, so the carry-forward adds nothing however slowly the machine runs, and the clock is exact.
        using var bothAsked = new ManualResetEventSlim();
        using var server = new LoopbackHttpServer(request =>
        {
            bothAsked.Wait(TimeSpan.FromSeconds(30));
            // One page tells seconds in XML, the other milliseconds in JSON, so 1900000000123 has
            // to come out as 1900000000.
            return request.Path == "/checktime"
                ? $"<root><t>{NetworkTime}</t></root>"
                : $$"""{"currentTime": {{NetworkTime}}123}""";
        });
        using var game = Offline($$"""{"timeHostVideo": "{{server.Url}}", "timeHostRetail": "{{server.Url}}"}""");
        game.Host.IsNetworkReachable = true;

        game.WaitForWork(() => server.Requests.Count == 2);
        bothAsked.Set();
        for (var watch = Stopwatch.StartNew(); !GetServerTime.IsGetServerTime && watch.Elapsed.TotalSeconds < 30;)
        {
            Thread.Sleep(10);
        }

        Assert.True(GetServerTime.IsGetServerTime);
        Assert.Equal(NetworkTime, TimeHelp.NowTimeStampTicks);
    }

    /// <summary>
    /// ParseText returns 0 for no time. The first number is a hundredth of NetworkTime and the
    /// second is beyond an int; the third body is an array with no member to look up, and the last
    /// hides its time behind a DTD entity.
    /// </summary>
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
        // No pair here will do: 5 and 6 agree but are no sane time, c given twice is one source,
        // and d is 100 seconds away from c.
        foreach (var (source, time) in new[] { ("a", 5), ("b", 6), ("c", NetworkTime), ("c", NetworkTime), ("d", NetworkTime + 100) })
        {
            ServerTimeUtil.AddTime(source, time);
        }

        Assert.False(GetServerTime.IsGetServerTime);
        ServerTimeUtil.AddTime("e", NetworkTime + 60);
        // This answer lies 40 seconds from d and 60 from c, and the clock takes the newest
        // answer's time, not an average.
        Assert.Equal(NetworkTime + 60, TimeHelp.NowTimeStampTicks);
    }

    [Fact]
    public void AnAnswerIsCarriedForwardByTheTimeSinceItCame()
    {
        using var game = Offline("{}");
        ServerTimeUtil.AddTime("a", NetworkTime);
        game.Wait(90);
        // After 90 seconds a stands at NetworkTime + 90, so b is 120 seconds off and the two do
        // not agree.
        ServerTimeUtil.AddTime("b", NetworkTime + 210);
        Assert.False(GetServerTime.IsGetServerTime);

        game.Wait(30);
        // By now a has been carried to NetworkTime + 120, only 30 seconds from c; compared as it
        // came, it would be 150 off.
        ServerTimeUtil.AddTime("c", NetworkTime + 150);

        Assert.Equal(NetworkTime + 150, TimeHelp.NowTimeStampTicks);
        game.Wait(10);
        Assert.Equal(NetworkTime + 160, TimeHelp.NowTimeStampTicks);
    }

    [Fact]
    public void TwoNamesOfOneServerAreOneSource()
    {
        using var server = new LoopbackNtpServer(NetworkTime);
        // The second host is the same port under the name localhost, so both requests reach one
        // server and their equal answers must not confirm each other.
        string port = server.Host.Split(':')[1];
        using var game = Offline($$"""{"ntpHostsChinese": ["{{server.Host}}", "localhost:{{port}}"]}""");
        game.Host.IsNetworkReachable = true;

        game.WaitForWork(() => server.Requests.Count >= 2);
        Thread.Sleep(300);
        Assert.False(GetServerTime.IsGetServerTime);

        using var other = new LoopbackNtpServer(NetworkTime);
        new RequestNtp(other.Host).AsyncStart();
        // The answer kept from the first server pairs with that of a truly different one.
        game.WaitForWork(() => GetServerTime.IsGetServerTime);
        Assert.InRange(TimeHelp.NowTimeStampTicks, NetworkTime, NetworkTime + 1);
    }

    /// <summary>
    /// With a cycle of 600 and a limit of 5, 1500 seconds are two cycles and 300 over: 3 becomes 5,
    /// and 4 stops at 5 but still carries the 300. A full counter carries nothing, and a stamp 900
    /// seconds ahead is set back to now without a refill.
    /// </summary>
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

    /// <summary>
    /// Starts with the network down, so that a test can take its readings first and choose when the
    /// requests begin.
    /// </summary>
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
