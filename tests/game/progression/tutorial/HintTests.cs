/*
 * Checks the hints that come outside the step-by-step tutorial: the hand that tips a single
 * element, and the swipe and item hints for an idle classroom. Game time is moved on by steps and
 * waits, so the delays are exact and nothing depends on the real clock. The swipe test measures
 * inside the Stepped callback, which runs during the later waits, and gathers its findings for one
 * assertion at the end.
 */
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
        // Added while the office is still being entered, this tip queues behind the one for
        // TeacherLevelUp. The touch below ends that first tip, and this one then goes by itself
        // after its 2 seconds.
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
        // Items 1002 and 1004 tie at level 3, and the hand goes to 1002. Finding the same node
        // under all the items shows that it is the first hand there.
        Assert.Same(_game.Find("Item1002/Hand"), _game.Find("Items/Hand"));
        Assert.Equal((0f, 0f, 1f), (_game.Find("SwipeHint/Sweep").Alpha, _game.Find("Board/SwipeCaption").Alpha, _game.Find("Board/Motto").Alpha));

        // At level 8 the notice stays, although 1004 with its level 3 is now the lowest; it goes
        // when 1002 reaches 9.
        _game.WithItemLevel(1002, 8);
        Assert.NotNull(_game.Showing<Classroom_NoticeGuide>());
        _game.WithItemLevel(1002, 9);
        Assert.Null(_game.Showing<Classroom_NoticeGuide>());
    }

    /// <summary>
    /// However full the class, the board says what the hand shows, where it covers no face, button or word; and the hand keeps
    /// moving over the desks, where it leaves every face in sight, both when it is shown once and in the tutorial's loop.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(StudentCtrl.RosterLimit)]
    public void TheSwipeHintHidesNoFace(int students)
    {
        _game.EnterClassroom().WithStudents(students);
        var caption = _game.Find("Board/SwipeCaption");
        var sweep = _game.Find("SwipeHint/Sweep");
        var hidden = new List<string>();
        var last = sweep.CanvasPosition;
        _game.Stepped += () =>
        {
            if (sweep.Alpha >= 0.5f)
            {
                // Along a row, that is; stepping down to the next one it crosses the aisle, as a finger would.
                var tip = sweep.CanvasPosition;
                hidden.AddRange(_game.Features()
                    .Where(face => tip.Y == last.Y && sweep.Children.Any(part => part.CanvasRect.Overlaps(face.Face)))
                    .Select(face => $"the hand at {tip} over {face.Who}"));
                if (tip == last)
                {
                    hidden.Add($"the hand stands at {tip}");
                }

                // Updated in visible frames only, so the first frame of a new sweep is compared
                // with the last place where the hand was seen.
                last = tip;
            }
        };

        _game.WaitUntil(() => caption.Alpha == 1, seconds: 40);
        var buttons = _game.Scene.Root.GetAllInChildren<UIButton>().Where(button => button.Node.ActiveInHierarchy);
        hidden.AddRange(_game.Faces()
            .Concat(buttons.Select(button => (button.Node.Name, button.Node.CanvasRect)))
            .Where(under => under.Item2.Overlaps(caption.CanvasRect))
            .Select(under => $"the caption over {under.Item1}"));
        // Looks both ways: at words of the board that something covers, and at words that
        // something on the board covers.
        hidden.AddRange(CoveredText.In(_game.Scene)
            .Where(found => found.Text.Node.IsWithin(caption.Parent!) || found.Cover.IsWithin(caption.Parent!))
            .Select(found => $"\"{found.Text.Text}\" under {found.Cover}"));
        // The single showing must have faded before the loop is played, or the two would be
        // measured as one.
        _game.WaitUntil(() => sweep.Alpha == 0);
        _game.Find("SwipeHint").Get<Animator>()!.Play("Loop");
        _game.Wait(5.2);

        Assert.True(hidden.Count == 0, string.Join('\n', hidden.Distinct()));
    }

    /// <summary>
    /// Takes the topmost hit at the hand's own position, so something must lie there while the hand
    /// is up; a hidden hand gives null.
    /// </summary>
    private static string? NameUnderHand() => Hand.Active ? Input.HitTest(Hand.CanvasPosition)[0].Name : null;
}
