/*
 * Drives a complete Game to check how pop-ups queue, close and are dropped, and how the screen
 * transition holds back input. Tests ask PopWindowManager or the Game for a window, then advance
 * time with Step, Wait or WaitFor before asserting, because showing and closing take effect over
 * later frames. The managers and UIRoot are reached through static instances, so each test builds
 * its own Game and disposes it at the end.
 */
namespace ChalkDays.Tests.Framework;

public sealed class PopQueueTests : IDisposable
{
    private readonly Game _game = new();

    private static PopWindowManager Queue => PopWindowManager.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void PopUpsShowOneAtATimeInOrderBehindOneMask()
    {
        var closed = new List<string>();
        // The listener is attached while the pop-up is still queued. The same window is opened and
        // closed again at the end, yet the list must hold a single "first", so the listener has to
        // be used up by the first close.
        Queue.OpenWindow<Pop_LoadError>(PopWindowName.Pop_LoadError).onCloseDoOnce.Add(() => closed.Add("first"));
        Queue.OpenWindow<Pop_MoreGame>(PopWindowName.Pop_MoreGame);
        // A repeated request must not give a second showing: once one Pop_MoreGame is closed,
        // nothing may be open.
        Queue.OpenWindow<Pop_MoreGame>(PopWindowName.Pop_MoreGame);

        _game.WaitFor<Pop_LoadError>();
        Assert.Null(_game.Showing<Pop_MoreGame>());
        Assert.False(_game.CanClick(_game.Find("StartRange")));
        _game.Click("Pop_LoadError/Confirm");
        // The mask has to stay up between two pop-ups, or a click could reach the screen behind
        // while the next one is on its way.
        Assert.True(UIRoot.Instance.m_popMask.Active);
        _game.Click(_game.WaitFor<Pop_MoreGame>().defaultCloseButton!);
        _game.Step();

        Assert.Null(_game.OpenPop);
        Assert.False(UIRoot.Instance.m_popMask.Active);
        _game.Click(_game.OpenPopUp<Pop_LoadError>().defaultCloseButton!);
        Assert.Equal(["first"], closed);
    }

    [Fact]
    public void AFailingCloseListenerOrSwapDoesNotBlockTheScreen()
    {
        _game.ExpectError("boom");
        var pop = _game.OpenPopUp<Pop_LoadError>();
        pop.onCloseDoOnce.Add(Fail);
        _game.Click(pop.defaultCloseButton!);
        UIRoot.Instance.ShowTransition(Fail);

        // Long enough for the transition to end; the transition test below finds input blocked at
        // 0.9 seconds and free at 1.1.
        _game.Wait(1.1);

        Assert.True(_game.CanClick(_game.Find("StartRange")));

        static void Fail() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void APopUpTakesNoClicksWhileItCloses()
    {
        var pop = _game.Show("""
            <Use template="kit/Notice" close="false">
              <Pop_LoadError defaultCloseButton="#Confirm" _Message="#Message"><_popEffect _popEffectType="Top2Center"/></Pop_LoadError>
            </Use>
            """).Require<Pop_LoadError>();
        pop.Init(PopWindowName.Pop_LoadError);
        pop.Open();
        _game.Wait(0.6);
        Assert.True(_game.CanClick(pop.defaultCloseButton!.Node));

        pop.Close();

        // Close only starts the closing effect. The pop-up still counts as open, but its button
        // must already refuse clicks, so that a second click cannot land on a window that is
        // leaving.
        Assert.True(pop.IsOpen);
        Assert.False(_game.CanClick(pop.defaultCloseButton.Node));
        _game.Wait(0.6);
        Assert.False(pop.IsOpen);
    }

    /// <summary>
    /// With 0 frames the window opens before the queue has run at all; with 2 the queue has had
    /// time to act on the requests first.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void OpeningAWindowDropsEveryPopUpButTheSaveError(int framesBefore)
    {
        Queue.OpenWindow<Pop_SaveError>(PopWindowName.Pop_SaveError);
        Queue.OpenWindow<Pop_MoreGame>(PopWindowName.Pop_MoreGame);
        _game.Step(framesBefore);

        WindowManager.Instance.OpenWindow<Window_Start>(WindowName.Window_Start);

        var error = _game.WaitFor<Pop_SaveError>();
        _game.Click(error._ExitGame);
        Assert.True(_game.Host.QuitRequested);
        // The exit button asks the host to quit and leaves the pop-up in place, so it is closed by
        // hand to show that no Pop_MoreGame is waiting behind it.
        error.Close();
        _game.Step(2);
        Assert.Null(_game.OpenPop);
    }

    [Fact]
    public void TheTransitionBlocksInputAndSwapsUnderFullCover()
    {
        float cover = 0;
        var range = _game.Find("StartRange");
        // The callback samples the cover's alpha at the moment of the swap. The value stays 0 if
        // the swap never runs, and is 1 only if the cover is opaque by then.
        UIRoot.Instance.ShowTransition(() => cover = _game.Find("Transition").Require<Image>().Color.A);

        _game.Wait(0.9);
        Assert.False(_game.CanClick(range));
        _game.Wait(0.2);

        Assert.Equal(1, cover);
        Assert.True(_game.CanClick(range));
    }
}
