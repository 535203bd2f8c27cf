/*
 * Checks the general services around the game: start-up and its counters, native alerts, messages
 * from the platform side, the stored user record, the day's end, exit, the device id and the
 * channel. Each test has its own game and often restarts it, so that values are read back from
 * storage and not from memory. Alerts and platform messages are handled on a later frame, which is
 * why a Step follows them.
 */
using ChalkDays.V_SDK;
using ChalkDays.Vantor.Core;

namespace ChalkDays.Tests.Sdk;

public sealed class FacadeTests : IDisposable
{
    private readonly Game _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ADefaultStartIsQuietAndCountedOnce()
    {
        // The checks for things that must be absent mean something only once start-up has
        // finished, so the test waits for its last sign first.
        _game.WaitUntil(() => _game.Logged("VSDK IsSdkInit true"));

        Assert.Equal((ChannelID.DOZ, ChannelType.GooglePlay), (Tools.Channel, ChannelString.GetChannelID()));
        Assert.Equal((1, 5), (Tools.StartCount, Tools.GameTotalTime));
        Assert.True(TalkingDataGA.isInit);
        Assert.NotNull(VSDK.Instance.font);
        Assert.Null(_game.TryFind("SystemDialog"));
        Assert.Empty(_game.Host.Browsed);
        Assert.False(_game.Logged("InstallReferrer"));
    }

    [Theory]
    [InlineData("First", "yes")]
    [InlineData("Second", "no")]
    public void AnAlertAnswersByMessage(string button, string expected)
    {
        string answer = "";
        // The second alert replaces this one before it is answered. If the first callback
        // survived, "old" would turn up in the answer.
        Tools.ShowNativeAlert("Title", "Replaced", "OK", onFirst: () => answer += "old");
        Tools.ShowNativeAlert("Title", "Sure?", "Yes", "No", () => answer += "yes", () => answer += "no");
        _game.Step();

        _game.Click($"SystemDialog/{button}");
        _game.Step();

        Assert.Equal(expected, answer);
        Assert.Null(_game.TryFind("SystemDialog"));
    }

    [Fact]
    public void OnlyListedMessagesAndWellFormedDeviceInfoCount()
    {
        // The desktop's own start message has come; these stand for a phone's.
        _game.Step();
        // A stored id is not replaced, as "second" shows below, so it must be cleared before
        // "first" can be taken.
        UserData.GetData().deviceID = null;
        // ShowWeb is a method of the receiver but not a listed message, so sending its name must
        // open no page.
        Bridge.Send("V_SDK", nameof(VSDK.ShowWeb), "https://example.com");
        foreach (string info in new[] { "", "[1]", "{broken", "{}", """{"device_id": "first"}""", """{"device_id": "second"}""" })
        {
            Bridge.Send("V_SDK", "DeviceInfo", info);
        }

        _game.Step();

        Assert.Empty(_game.Host.Browsed);
        Assert.Equal(Tools.md5("first"), UserData.GetData(reload: true).deviceID);
    }

    [Theory]
    [InlineData("not base 64", 1)]
    [InlineData("AAAA", 1)]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==", 1)]
    [InlineData("{\"startCount\": ", 1)]
    [InlineData("{\"startCount\": 6}", 7)]
    public void AnyUserRecordIsRewrittenEncipheredAndPrivate(string stored, int starts)
    {
        // A record that cannot be read starts the count afresh, so the restart makes it 1. Plain
        // JSON is still accepted, and 6 becomes 7. Either way the file is written back without
        // readable field names.
        File.WriteAllText(UserData.filePath, stored);
        _game.KillAndRestart();

        Assert.Equal(starts, UserData.GetData(reload: true).startCount);
        Assert.DoesNotContain("startCount", File.ReadAllText(UserData.filePath));
        // Unix file modes do not exist on Windows, where reading one throws.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(UserData.filePath));
        }
    }

    [Theory]
    [InlineData("Asia/Taipei", "2026-03-02T15:59:59Z", 2)]
    [InlineData("Asia/Taipei", "2026-03-02T16:00:00Z", 86401)]
    [InlineData("Asia/Kolkata", "2026-03-02T18:40:00Z", 85801)]
    [InlineData("Europe/Berlin", "2026-07-01T22:10:00Z", 85801)]
    public void TheDayEndsASecondAfterTheDevicesOwnMidnight(string zone, DateTimeOffset now, int secondsLeft)
    {
        _game.Clock.Zone = TimeZoneInfo.FindSystemTimeZoneById(zone);
        // Restarting moves the clock on, so it is set a minute early and then advanced by exactly
        // what is still missing.
        _game.Clock.UtcNow = now.AddMinutes(-1);
        _game.KillAndRestart();
        _game.Clock.Advance(now.ToUnixTimeSeconds() - Tools.GetNowTimeStamp());

        Assert.Equal(secondsLeft, Tools.GetNow24OverTimeStamp());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnExitAfterARestoreSkipsTheLastSave(bool afterRestore)
    {
        LocalDataCtrl.Instance._PlayState.PlayHangupStates.EnterHangUpGameTimes = 9;
        // After a restore the exit must not save, since the state in memory would overwrite the
        // restored data. Here the 9 is therefore lost and the restart reads 0.
        Tools.ExitGame(afterRestore);
        Assert.True(_game.Host.QuitRequested);

        _game.Restart();
        Assert.Equal(afterRestore ? 0 : 9, LocalDataCtrl.Instance._PlayState.PlayHangupStates.EnterHangUpGameTimes);
    }

    [Fact]
    public void TheDeviceIdOutlivesItsFilesButNotItsPreference()
    {
        string id = Tools.GetDeviceID();
        // With both files deleted, the id can only come from the preference; once that is emptied
        // as well, a different id is made.
        File.Delete(Path.Combine(_game.DataFolder, "device"));
        File.Delete(Path.Combine(_game.Run.SystemFolder, "device"));
        Assert.Equal(id, Tools.GetDeviceID());

        Preferences.SetString("vantor_device", "");
        Assert.NotEqual(id, Tools.GetDeviceID());
    }

    [Theory]
    [InlineData("com.vantor.game.gg10", ChannelID.GooglePlay)]
    [InlineData("com.vantor.mini.gg10", ChannelID.Xiaomi)]
    [InlineData("TapTap", ChannelID.TapTap)]
    [InlineData("com.vantor.game", ChannelID.Other)]
    public void ThePackageNameTellsTheChannel(string packageName, ChannelID channel) =>
        Assert.Equal(channel, Tools.GetChannel(packageName));
}
