/*
 * Checks how guide groups are started, queued, broken off and recorded, on small screens built for
 * the purpose. The constructor's listeners write guide events as text into one list, which two of
 * the tests compare in full, order included. Record reads what was saved for the Riddle group, so
 * a test can tell a finished run from one that left no trace.
 */
using ChalkDays.GuideSystem;
using static ChalkDays.GuideSystem.GuideGroupID;

namespace ChalkDays.Tests.Progression;

public sealed class GuideManagerTests : IDisposable
{
    private readonly Game _game = new(new() { Tutorial = true });
    private readonly List<string> _events = [];

    public GuideManagerTests()
    {
        EventCentre.AddListener<GuideStartArgs>(GameEventType.GuideStart, args => _events.Add($"start {args.order}"));
        EventCentre.AddListener<GuideCompleteStepArgs>(
            GameEventType.GuideCompleteStep, args => _events.Add($"done {args._GuideOrder}"));
        // Reading IsGuiding inside the listener shows that the run still counts as guiding while
        // this event is raised, hence "all True".
        EventCentre.AddListener<GuideCompleteAllArgs>(GameEventType.GuideCompleteAll, _ => _events.Add($"all {Guide.IsGuiding}"));
    }

    private static GuideManager Guide => GuideManager.Instance;

    private static string Record => GameDataManager.Instance._GameSettings.Get(nameof(Riddle));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ARunFromAPointRecordsItsLastOrderAndOnlyHigherOnesFollow()
    {
        ShowSteps(3, 1, 2);
        Guide.StartGuide(BaseGuidePoint.FindGroup(Riddle)[1]);
        _game.FollowHand();

        Assert.Equal(["start 1", "start 2", "done 2", "start 3", "done 3", "all True"], _events);
        Assert.Equal("""{"GuideID":"Riddle","LastCompleteOrder":3}""", Record);

        _game.KillAndRestart();
        // Orders 4 and 5 lie above the recorded 3, so the group may run again; order 3 does not,
        // so StartGuide returns false.
        ShowSteps(4, 5);
        Assert.True(Guide.CheckCanGuide(Riddle));
        ShowSteps(3);
        Assert.False(Guide.StartGuide(Riddle));
    }

    [Fact]
    public void ARequestThatIsDroppedFromTheQueueStillRunsItsExitCallback()
    {
        ShowSteps(0, 1);
        Guide.StartGuide(Riddle);
        // This request has to wait behind the first. Skipping records order 1 although step 1
        // never started, which leaves this one nothing to show, yet its callback must run.
        Guide.StartGuide(new GuideRequest(Riddle) { _OnExitGuide = () => _events.Add("exit") });

        _game.SkipGuides();

        Assert.Equal(["start 0", "done 0", "all True", "exit"], _events);
        Assert.EndsWith(":1}", Record);
    }

    [Fact]
    public void AGroupWaitsForAPopUpAndOutlivesItsScreenUnrecorded()
    {
        var screen = ShowSteps(0, 1);
        var pop = _game.OpenPopUp<Pop_Setting>();
        Guide.StartGuide(Riddle);
        Assert.False(_game.AwaitGuide());
        _game.Click(pop.defaultCloseButton!);
        Assert.True(_game.AwaitGuide());

        // Hiding the screen ends the run without a record, and showing it again must bring both
        // points back into the group.
        screen.Active = false;
        _game.Wait(0.5);
        screen.Active = true;

        Assert.Equal((false, ""), (Guide.IsGuiding, Record));
        Assert.Equal(2, BaseGuidePoint.FindGroup(Riddle).Length);
    }

    [Fact]
    public void ATapFinishesTheTypingAndOnlyTheNextGoesOn()
    {
        var button = _game.Show("""
            <Node>
              <Use template="kit/Button" name="Shown" at="0 100" order="7" active="false"/>
              <Use template="tutorial/Talk" group="Riddle" says="Guide_Welcome_1" shows="#Shown"/>
            </Node>
            """).Find("Shown")!;
        Guide.StartGuide(Riddle);
        _game.Wait(0.4);
        Assert.Equal((true, 310, false), (button.Active, button.SortingOrder, _game.CanClick(button)));

        // The first move completes the text; the second ends the step, which gives the button back
        // its order 7 and its hidden state.
        _game.MoveWithGuide();
        Assert.Contains("Guide_Welcome_1".ToLanguage(), _game.Texts());
        _game.MoveWithGuide();

        Assert.False(Guide.IsGuiding);
        Assert.Equal((false, 7, false), (button.Active, button.SortingOrder, button.IgnoresPointer));
    }

    private Node ShowSteps(params int[] orders) => _game.Show(
        $"<Node>{string.Concat(orders.Select(order => $"""<Use template="tutorial/Talk" group="Riddle" step="{order}" says="Guide_Name"/>"""))}</Node>");
}
