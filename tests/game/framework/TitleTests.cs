/*
 * Checks the way from the title screen into the game, including the stop that one channel makes to
 * fetch the network time, and the link to more games. Each test builds its own Game, since the
 * start options differ and the channel has to be set before the boot.
 */
using ChalkDays.V_SDK;
using ChalkDays.Vantor.Core;

namespace ChalkDays.Tests.Framework;

public sealed class TitleTests
{
    [Fact]
    public void TheFirstTapSkipsTheIntroAndTheSecondStartsTheGame()
    {
        using var game = new Game();
        var title = game.Showing<Window_Start>()!;
        Assert.False(title.isStandby);

        game.Click(title.clickStartRange);
        // The first tap only ends the intro. Had it also begun the transition, an impatient tap
        // would start the game unasked.
        Assert.Equal((true, false), (title.isStandby, game.IsInTransition));
        game.Click(title.clickStartRange);

        game.WaitFor<Window_ChooseLevel>();
        Assert.False(title.IsOpen);
    }

    [Fact]
    public void AChannelThatDistrustsTheDeviceWaitsForTheNetworkTime()
    {
        using var game = new Game(new() { BeforeBoot = () => BuildSetting.Setting.channelName = nameof(ChannelID.GooglePlay) });
        var title = game.WaitFor<Window_Start>();
        game.WaitUntil(() => title.isStandby);
        game.Click(title.clickStartRange);
        var pop = game.WaitFor<Pop_SyncServerTime>();
        // No time has arrived yet, so the retry only raises a toast and the pop-up stays for the
        // second attempt below.
        game.Click(pop.ReLink);
        game.Wait(0.3);
        Assert.Equal("連線伺服器失敗，請稍後重試", game.Toast);

        // Supplies the time that the next retry needs in order to close the pop-up.
        GetServerTime.SetGetTime(1_900_000_000);
        game.Step(2);
        game.Click(pop.ReLink);
        game.WaitUntil(() => game.OpenPop is null);
        game.Start().Restart(3600);

        // The stored first start must come from the supplied network time, with 5 seconds allowed
        // for the time that passes during the test.
        Assert.InRange(Preferences.GetInt("FirstInit"), 1_900_000_000, 1_900_000_005);
    }

    [Fact]
    public void TheMoreGamesLinkFallsBackToAPopUp()
    {
        using var game = new Game();

        UrlHelper.OpenURL(LinkType.MoreGame);

        game.WaitFor<Pop_MoreGameGP>();
        Assert.Empty(game.Host.Browsed);
    }
}
