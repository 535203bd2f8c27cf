using ChalkDays.GuideSystem;
using ChalkDays.Teacher;

namespace ChalkDays.Tests.Progression;

public sealed class HintTests : IDisposable
{
    private readonly Game _game = new();

    private static Node Hand => UIRoot.Instance.m_HandTip.Node;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ATipWaitsForItsElementAndGoesAtATouchOrInTime()
    {
        _game.WithClearedLevels(12).EnterClassroom();
        _game.Click(_game.OpenPopUp<Pop_GotoTeacherOffice>()._GoToOffice);
        HandTipCtrl.Instance.AddClickTip(new("Collection", 2));
        _game.Step(2);
        Assert.False(Hand.Active);

        _game.WaitUntil(() => !_game.IsInTransition);
        Assert.Equal("TeacherLevelUp", NameUnderHand());
        _game.Click(new Vector2(0, 300));
        _game.Step(3);
        Assert.Equal("Collection", NameUnderHand());
        _game.Wait(2.1);
        Assert.False(Hand.Active);
    }

    [Fact]
    public void AnIdlePlayerIsShownTheSwipeAndThenTheLowestItem()
    {
        _game.EnterClassroom()
            .WithItemLevel(1001, 9)
            .WithItemLevel(1002, 3)
            .WithItemLevel(1003, 9)
            .WithItemLevel(1004, 3)
            .WithItemLevel(1005, 5);
        _game.SwipeClass();
        Assert.Null(_game.TryFind("Items/Hand"));

        _game.Wait(31);
        Assert.Equal(1, _game.Find("SwipeHint/Sweep").Alpha);
        _game.SwipeClass();
        Assert.Same(_game.Find("Item1002/Hand"), _game.Find("Items/Hand"));

        _game.WithItemLevel(1002, 8);
        Assert.NotNull(_game.Showing<Classroom_NoticeGuide>());
        _game.WithItemLevel(1002, 9);
        Assert.Null(_game.Showing<Classroom_NoticeGuide>());
    }

    private static string? NameUnderHand() => Hand.Active ? Input.HitTest(Hand.CanvasPosition)[0].Name : null;
}
