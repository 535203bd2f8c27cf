/*
 * Checks when a stored minor may play. MinorAt starts the game at a chosen Taipei time with a
 * minor's identity saved, and Passes asks Pop_NonageTip.IfNeedOpen: either the callback runs and
 * play is allowed, or a notice appears and it is barred. Holidays and working rest days come from
 * the shared RealNameServer, so a test sets its Calendar before it asks.
 */
using System.Globalization;
using ChalkDays.V_SDK;

namespace ChalkDays.Tests.Online;

public sealed class MinorsGateTests : IDisposable
{
    /// <summary>
    /// 4 March 2026 is a Wednesday made into a holiday, and 8 March is a Sunday made into a working
    /// day.
    /// </summary>
    private readonly RealNameServer _server = new() { Calendar = """{"holiday": ["20260304"], "notrestday": ["20260308"]}""" };

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// The last column counts calendar requests. 19:59 and 21:00 are barred with none, so the hour
    /// is judged before the calendar is fetched.
    /// </summary>
    [Theory]
    [InlineData("2026-03-07 20:30", true, 1)] // Saturday
    [InlineData("2026-03-07 19:59", false, 0)]
    [InlineData("2026-03-07 21:00", false, 0)]
    [InlineData("2026-03-04 20:10", true, 1)] // a holiday
    [InlineData("2026-03-11 20:10", false, 1)] // Wednesday
    [InlineData("2026-03-08 20:15", false, 1)] // a working Sunday
    public void AMinorPlaysOnlyInTheEveningHourOfADayOfRest(string localTime, bool plays, int requests)
    {
        using var game = MinorAt(localTime);

        Assert.Equal(plays, Passes(game));
        // The second answer must match the first without another request, so a fetched calendar is
        // kept.
        Assert.Equal(plays, Passes(game));
        Assert.Equal(requests, _server.Count("getHolidayDate"));
    }

    [Fact]
    public void SummerTimeCounts()
    {
        // 08:30 in Taipei is 00:30 UTC, which is 20:30 on Saturday 4 July in New York with summer
        // time. Without it the clock would read 19:30 and the minor would be barred.
        using var game = MinorAt("2026-07-05 08:30", TimeZoneInfo.FindSystemTimeZoneById("America/New_York"));

        Assert.True(Passes(game));
    }

    [Fact]
    public void AnUnreadableCalendarBarsUntilTheNextDay()
    {
        _server.Calendar = "<html>";
        using var game = MinorAt("2026-03-06 20:10");
        Assert.False(Passes(game));

        // The calendar is readable now, but a restart on the same day must still bar. 86400
        // seconds later it is Saturday at 20:10, and play is allowed.
        _server.Calendar = "{}";
        Assert.False(Passes(game.Restart()));
        Assert.True(Passes(game.Restart(awaySeconds: 86400)));
    }

    [Theory]
    [MemberData(nameof(Rig.Faults), MemberType = typeof(Rig))]
    public void AFaultyCalendarServerBars(string fault)
    {
        using var faulty = new LoopbackHttpServer(request => request.Path.Contains("Holiday") ? Rig.Misbehave(fault) : "");
        // This time passes with a working calendar, so a bar can only come from the fault. The
        // faulty host is given last and so replaces the one in the server's settings.
        using var game = MinorAt("2026-03-07 20:30", null, Rig.Patience(fault), new { webServiceHost = faulty.Url });

        Assert.False(Passes(game));
        Assert.Contains(faulty.Requests, request => request.Path == "/api/getHolidayDate.php");
    }

    [Fact]
    public void ComingBackTooLateBringsTheNoticeWhichQuits()
    {
        using var game = MinorAt("2026-03-07 20:30");
        Assert.True(Passes(game));

        // 3600 seconds after 20:30 it is 21:30, past the end of the hour at 21:00.
        game.Minimise(3600);
        var tip = game.WaitFor<Pop_NonageTip>();
        Authentication_Flow.ShowMsg("A toast takes the mask away.");
        // The notice must still be the first thing hit after the toast, or clicks would reach the
        // game beneath it.
        Assert.Equal(tip.Node, Input.HitTest(new(-540, 0)).First());
        game.Click(tip.Btn_Know);

        Assert.True(game.Host.QuitRequested);
    }

    /// <summary>
    /// Waits for whichever outcome comes first. A notice still open from an earlier call also ends
    /// the wait, with false.
    /// </summary>
    private static bool Passes(Game game)
    {
        bool passed = false;
        Pop_NonageTip.IfNeedOpen(() => passed = true);
        game.Until(() => passed || Pop_NonageTip.instance is not null);
        return passed;
    }

    /// <summary>
    /// The time is read as UTC+8 whatever zone the device has; zone changes only the device's local
    /// time. Later settings override the server's.
    /// </summary>
    private Game MinorAt(string taipeiTime, TimeZoneInfo? zone = null, params object[] settings)
    {
        var now = DateTimeOffset.Parse(taipeiTime + " +08:00", CultureInfo.InvariantCulture);
        var clock = new SteppedClock { UtcNow = now.ToUniversalTime() };
        clock.Zone = zone ?? clock.Zone;
        var game = new Game(Rig.With([_server.Settings, .. settings]) with { Clock = clock });
        AuthData.SaveAuthentication("測試生", IdNumber.SyntheticMinor);
        return game;
    }
}
