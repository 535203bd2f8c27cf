/*
 * Checks the settings pop-up and what it governs: the sound switch, the music's pause around an
 * advert, the hidden log viewer and the "rate us" button. Tests click the real buttons or
 * broadcast the game's events, then look at the outcome in the audio source, the visible texts,
 * the toast or the addresses handed to the host.
 */
namespace ChalkDays.Tests.Framework;

public sealed class SettingsTests : IDisposable
{
    private readonly Game _game = new();

    /// <summary>
    /// Looks up the manager on each read, so it follows the new instance after a restart, and asks
    /// the audio source itself instead of trusting the saved setting.
    /// </summary>
    private static bool MusicPlays => GameManager.Instance.Node.Require<AudioSource>().IsPlaying;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheSoundSwitchSilencesTheMusicAndIsSavedOnClosing()
    {
        Assert.True(MusicPlays);
        var settings = _game.OpenPopUp<Pop_Setting>();
        _game.Click(settings.BtnToggleAudio);
        Assert.False(MusicPlays);
        _game.Click(settings.defaultCloseButton!);

        // After this only what was saved can keep the music silent, so the switch must have been
        // stored by the time the pop-up closed.
        _game.KillAndRestart();

        Assert.False(MusicPlays);
        _game.Click(_game.OpenPopUp<Pop_Setting>().BtnToggleAudio);
        Assert.True(MusicPlays);
    }

    [Fact]
    public void TheMusicRestsDuringAnAdvertAndStaysOffIfItWasOff()
    {
        EventCentre.Broadcast(GameEventType.StartPlayReward, new PlayRewardArgs(""));
        Assert.False(MusicPlays);
        EventCentre.Broadcast(GameEventType.RewardClosed_Noargs);
        Assert.True(MusicPlays);

        // The same pair of events must now leave the music silent: the end of an advert gives back
        // the earlier state and does not simply start the music.
        SoundManager.IsOpenSound = false;
        EventCentre.Broadcast(GameEventType.StartPlayReward, new PlayRewardArgs(""));
        EventCentre.Broadcast(GameEventType.RewardClosed_Noargs);
        Assert.False(MusicPlays);
    }

    /// <summary>
    /// Nine and eleven surround the one count that works, which rules out both "at least ten" and
    /// an early trigger.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(11, false)]
    public void ExactlyTenTogglesOpenTheLogViewer(int toggles, bool opens)
    {
        var settings = _game.OpenPopUp<Pop_Setting>();
        for (int i = 0; i < toggles; i++)
        {
            _game.Click(settings.BtnToggleAudio);
        }

        // The toggles alone show nothing; the count is judged when this button is pressed.
        _game.Click(settings.BtnRateUs);

        Assert.Equal(opens, _game.Texts().Exists(text => text.Contains("== Data Load total", StringComparison.Ordinal)));
    }

    /// <summary>"Rate us" opens the store's rating page where the build has one, and otherwise says that there is none.</summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("https://store.example/rate", true)]
    public void RateUsOpensTheStoreOrSaysThatThereIsNone(string address, bool opens)
    {
        // The address is a start option, so the shared _game cannot be used. With two dollar signs
        // only double braces are filled in, which leaves the JSON's single braces as they are.
        using var game = new Game(new() { Settings = $$"""{"storeRateUrl": "{{address}}"}""" });
        game.Click(game.OpenPopUp<Pop_Setting>().BtnRateUs);
        game.Wait(0.5);

        // The pop-up closes in both cases; only one of browser and toast may then have been used.
        Assert.Null(game.OpenPop);
        Assert.Equal(opens ? [new Uri(address)] : [], game.Host.Browsed);
        Assert.Equal(opens ? "" : "Msg_Setting_RateUs_NoStore".ToLanguage(), game.Toast);
    }
}
