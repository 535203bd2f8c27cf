/*
 * Checks what the running game does at its turning points: local midnight, quitting, falling back
 * to another text and drawing from a pool. Time moves only through the stage or game, by waiting,
 * minimising or restarting, so the order of those calls is part of each case.
 */
namespace ChalkDays.Tests.Framework;

public sealed class MainLoopTests
{
    [Fact]
    public void EachLocalMidnightIsAnnouncedOnce()
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("Half", TimeSpan.FromHours(5.5), "Half", "Half");
        // With the offset of five and a half hours the clock starts at 23:59:45 local time.
        // Waiting 8 seconds stops short of midnight, and 15 more reach 00:00:08.
        using var game = new Game(new() { Clock = new() { Zone = zone, UtcNow = new(2026, 3, 2, 18, 29, 45, TimeSpan.Zero) } });
        int days = 0;
        EventCentre.AddListener(GameEventType.OnPassDayInGame_NoArgs, () => days++);

        game.Wait(8);
        Assert.Equal(0, days);
        game.Wait(15);
        Assert.Equal(1, days);
        // A whole day away crosses one more midnight, which must raise the count by one.
        game.Minimise(TimeSpan.FromDays(1).TotalSeconds);
        game.Wait(5);
        Assert.Equal(2, days);
    }

    [Fact]
    public void QuittingBeforeTheRecordsAreLoadedWritesNoSave()
    {
        using var stage = new Stage();
        Plugins.DesktopPlugins.Install();
        GameStart.Boot();

        stage.Scene.Pause(true);
        stage.Scene.Quit();

        Assert.False(Directory.Exists(Path.Combine(stage.DataFolder, "Local")));
    }

    [Fact]
    public void AFailingListenerDoesNotCostTheLastSave()
    {
        using var game = new Game(new() { ExpectedErrors = ["boom"] });
        EventCentre.AddListener(GameEventType.OnAppExit_NoArgs, () => throw new InvalidOperationException("boom"));
        game.Minimise(600);
        // Read after the 600 seconds away, so a stamp saved when the minimising began would be too
        // old to match.
        int quitAt = TimeHelp.NowTimeStampTicks;

        game.Restart();

        Assert.Equal(quitAt, LocalDataCtrl.Instance._PlayerData.lastFocusLoseTimestamp);
    }

    [Fact]
    public void TextsFallBackToChineseAndThenToTheirId()
    {
        using var game = new Game();
        var texts = LanguageManager.Instance;
        texts.AppendLanguageInfo(new() { languageText = [new() { ID = "7", Chinese = "上</n>下" }] });

        // The mark </n> becomes a line break in a text that was found, while an unknown id comes
        // back untouched.
        Assert.Equal(["上\n下", "No</n>Such", ""], [texts.GetText(7), texts.GetText("No</n>Such"), texts.GetText(null)]);
        texts.ChangeLanguage(MultiLanguageType.English);
        Assert.Contains("Chalk Days", game.Texts());
    }

    [Fact]
    public void APoolStopsAtItsLimitAndReusesWhatComesBack()
    {
        using var stage = new Stage();
        var pools = PoolManager.Instace;
        pools.RequestPool(PoolLoadType.Hangup_Papers, 2, Template.Parse("Paper.xml", "<Node/>"));
        var first = pools.Spawn(PoolLoadType.Hangup_Papers)!;
        pools.Spawn(PoolLoadType.Hangup_Papers);

        Assert.Null(pools.Spawn(PoolLoadType.Hangup_Papers));
        pools.UnSpawn(PoolLoadType.Hangup_Papers, first);
        Assert.False(first.Active);
        Assert.Same(first, pools.Spawn(PoolLoadType.Hangup_Papers));
    }
}
