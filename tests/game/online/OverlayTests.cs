/*
 * Exercises the overlay and the consent, account and ad popups in a running game. The tests click
 * as a player would and then read callbacks, toasts, stored flags and the log. Loading texts and
 * toasts are children of one overlay, which goes inactive once the last of them has gone.
 */
using ChalkDays.V_SDK;

namespace ChalkDays.Tests.Online;

public sealed class OverlayTests : IDisposable
{
    /// <summary>
    /// The terms address and the analytics log are switched on because tests below read the browsed
    /// page and a logged event.
    /// </summary>
    private readonly Game _game = new(Rig.With(new { termsUrl = "https://studio.example/terms", logAnalytics = true }));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheOverlayShowsWhileItHasChildren()
    {
        // A toast asked for before the overlay exists must not create it.
        Authentication_Flow.ShowMsg("too early");
        Assert.False(Authentication_Flow.isInit);

        VVLoading.Show("一");
        // The second text replaces the first, and adding the same child again must neither
        // duplicate nor disable it.
        VVLoading.Show("二");
        Authentication_Flow.AddChild(Authentication_Flow.GetChildByName(nameof(VVLoading)));
        var overlay = Authentication_Flow.root!;
        Assert.Equal(["二"], _game.Texts(overlay.Node));
        Assert.True(overlay.Node.GetInChildren<Label>()!.Enabled);

        Authentication_Flow.ShowMsg("好了");
        VVLoading.Hide();
        // The loading text is gone but the toast is not, so the overlay stays active until the
        // toast runs out during the wait.
        Assert.True(overlay.m_root.Active);
        _game.Wait(3);
        Assert.False(overlay.m_root.Active);
        Assert.Empty(overlay.m_Content.Children);
    }

    [Fact]
    public void OnlyAgreeingLeadsPastTheConsentScreen()
    {
        // A counter rather than a flag, so that a callback run twice would show.
        int closings = 0;
        Pop_PermissionsRequest.Open(() => closings++);
        var pop = _game.WaitFor<Pop_PermissionsRequest>();

        _game.Click("Pop_PermissionsRequest/Terms");
        _game.Click(pop.Btn_Refuse);
        Assert.Equal(["須同意才能進入遊戲"], _game.OverlayToasts());
        // Neither reading the terms nor refusing may close the screen, which must still catch
        // clicks at this point.
        Assert.Equal(pop.Node, Input.HitTest(new(-540, 0)).First());
        Assert.Equal((0, false), (closings, AuthData.IsAgreement));

        _game.Click(pop.Btn_Permissions);
        Assert.Equal((1, true), (closings, AuthData.IsAgreement));
        Assert.Equal("/terms", Assert.Single(_game.Host.Browsed).AbsolutePath);
    }

    [Theory]
    [InlineData("Ok", true)]
    [InlineData("Cancel", false)]
    public void AnAccountIsClosedOnlyWhenConfirmed(string button, bool expected)
    {
        bool closed = false;
        Pop_ExitAccountTip.Open(() => closed = true);

        // Both buttons close the popup, but only Ok runs the callback.
        _game.Click("Pop_ExitAccountTip/" + button);

        Assert.Equal(expected, closed);
        Assert.Null(_game.Showing<Pop_ExitAccountTip>());
    }

    [Fact]
    public void TheAdPromptExplainsOnceAndThenRemindsEveryOtherDay()
    {
        // Merely running the game must not mark the explanation as shown, or the first prompt
        // below would be a reminder.
        _game.Wait(3);
        Assert.False(Preferences.Has("FirstShowAdsPrivacy"));

        // The first prompt explains, and a second in the same session shows nothing. After a
        // restart comes a reminder, a day (86400 seconds) later nothing, and a day after that a
        // reminder again.
        Assert.IsType<Pop_Ads_privacy>(Prompt());
        Assert.Null(Prompt());
        _game.Restart();
        Assert.IsType<Pop_Ads_Open>(Prompt());
        _game.Restart(awaySeconds: 86400);
        Assert.Null(Prompt());
        _game.Restart(awaySeconds: 86400);
        Assert.IsType<Pop_Ads_Open>(Prompt());
        // Three prompts were confirmed above, yet the event may be logged only once.
        Assert.Single(_game.Log, line => line.Text.Contains("触发方式=点击允许按钮"));

        // Asks for a prompt, confirms whatever opened and returns it, or null. Confirming clears
        // the screen for the next call, and the returned object still tells its type.
        PopWindowBase? Prompt()
        {
            Pop_Ads_privacy.ExplainOrRemind(() => Pop_Ads_Open.Remind("0000-0000-0000-0000"));
            _game.Wait(1);
            var pop = _game.OpenPop;
            if (pop is not null)
            {
                _game.Click(pop.Node.Search("Confirm")!);
                _game.Wait(1);
            }

            return pop;
        }
    }
}
