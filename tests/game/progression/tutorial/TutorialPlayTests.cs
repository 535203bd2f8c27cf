/*
 * Plays the tutorial through NewPlayer and checks what the player meets on the way. The Script
 * table holds the expected groups and steps; Steps flattens it for comparison, and Interruptions
 * turns it into test cases. The tests about covered or cut-off things hook into Stepped before the
 * play begins, collect their findings as text, and assert once at the end, so that one failure
 * lists all the places. EnterOfficeGuide jumps straight to the teachers' office for the tests that
 * need only that group.
 */
using ChalkDays.GuideSystem;
using ChalkDays.HangupGame;
using ChalkDays.Teacher;
using ChalkDays.Teacher.Office;
using ChalkDays.Teacher.Professional;
using static ChalkDays.GuideSystem.GuideGroupID;

namespace ChalkDays.Tests.Progression;

public sealed class TutorialPlayTests : IDisposable
{
    /// <summary>
    /// The groups in the order in which a new player meets them, with the orders of their steps,
    /// which may be negative and may have gaps. TheHandLeadsThroughEveryStepOnce compares the whole
    /// sequence, so a step that is added, removed or moved in the game must be changed here too.
    /// </summary>
    private static readonly (GuideGroupID Group, int[] Orders)[] Script =
    [
        (EnterRiddle, [-1, 0]),
        (Riddle, [0, 1]),
        (HangUpGame, [0, 1, 10, 11, 12, 13, 14, 15]),
        (AnswerGame, [0, 1]),
        (AnswerGamePlay, [0, 1]),
        (ExStudent, [0, 1]),
        (ExStudentPop, [0]),
        (TeacherOffice, [0, 1, 10, 11, 12, 13, 14, 15]),
        (ExcavateGuide, [0, 1]),
    ];

    private readonly Game _game = new(new() { Tutorial = true });

    /// <summary>
    /// Pairs each step with false and true: (EnterRiddle, -1, false), (EnterRiddle, -1, true),
    /// (EnterRiddle, 0, false) and so on. The 29 steps of the script make 58 cases.
    /// </summary>
    public static TheoryData<GuideGroupID, int, bool> Interruptions =>
        [.. Steps.SelectMany(step => (bool[])[false, true], (step, isKill) => (step.Group, step.Order, isKill))];

    private static IEnumerable<(GuideGroupID Group, int Order)> Steps =>
        Script.SelectMany(run => run.Orders, (run, order) => (run.Group, order));

    private static GuideManager Guide => GuideManager.Instance;

    /// <summary>The upper middle of each working teacher's place, where the head is.</summary>
    private IEnumerable<(string Who, Rect Face)> TeacherFaces() =>
        _game.Scene.Root.GetAllInChildren<TeacherSlot_Active>()
            .Where(slot => slot.Node.ActiveInHierarchy)
            .Select(slot => slot._Button.Node.CanvasRect)
            .Select(place => ("a teacher", Rect.Around(place.Centre + new Vector2(0, place.Height / 4), new(90, 70))));

    /// <summary>
    /// Climbs from the node through its parents, the node itself included, so the speech's own
    /// picture counts as well as what lies inside it. A node without such an ancestor ends at the
    /// root with false.
    /// </summary>
    private static bool IsInSpeech(Node node)
    {
        for (var place = node; place is not null; place = place.Parent)
        {
            if (place.Name == "GuideSpeech")
            {
                return true;
            }
        }

        return false;
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheHandLeadsThroughEveryStepOnce()
    {
        var done = new List<(GuideGroupID, int)>();
        EventCentre.AddListener<GuideCompleteStepArgs>(
            GameEventType.GuideCompleteStep, step => done.Add(((GuideGroupID)step._GuideID, step._GuideOrder)));
        EventCentre.AddListener(GameEventType.OnRiddleStepFail_NoArgs, () => Assert.Fail("The hand pointed at a wrong clue."));
        // A group may report its end only after one of its own steps was the last to be done. If
        // the event came before the first step, the empty list would throw here.
        EventCentre.AddListener<GuideCompleteAllArgs>(
            GameEventType.GuideCompleteAll, run => Assert.Equal((GuideGroupID)run._GuideID, done[^1].Item1));

        new NewPlayer(_game, () => _game.FollowHand()).PlayToTheDig();

        // Compares the whole sequence, so a step that is missed, repeated or out of turn fails.
        Assert.Equal(Steps, done);
        // Shows that the purchase the hand led to was really made, not just clicked past.
        Assert.Equal("2", ClassroomAbilityCtrl.Instance.GetItemState(1002).lv);
        AssertNoGuideComesAgain();
    }

    [Fact]
    public void OneHandPointsAtATime()
    {
        var crowded = new List<string>();
        _game.Stepped += () =>
        {
            // Looks for the picture itself, wherever it hangs, since hands belong to cards and
            // items as well as to the guide. Those at an alpha of 0.3 or less are left out, so one
            // may fade while the next appears.
            var hands = _game.Scene.Drawn()
                .Where(drawn => drawn is { Graphic: Image { Sprite.Name: "kit/hand" }, Alpha: > 0.3f })
                .Select(drawn => drawn.Graphic.Node.ToString())
                .ToList();
            if (hands.Count > 1)
            {
                crowded.Add($"{GuideManager.Instance.currentGuide}: {string.Join(", ", hands)}");
            }
        };

        new NewPlayer(_game, () => _game.FollowHand()).PlayToTheDig();

        Assert.True(crowded.Count == 0, string.Join('\n', crowded.Distinct()));
    }

    /// <summary>No bubble speaks under the guide: none begins under his figure or his speech, and one that is up stops.</summary>
    [Fact]
    public void NoBubbleIsUpUnderTheGuide()
    {
        var hidden = new List<string>();
        _game.Stepped += () =>
        {
            var guide = _game.Scene.Drawn()
                .Where(drawn => drawn is { Graphic: Image { Sprite: not null }, Alpha: > 0.3f } && IsInSpeech(drawn.Graphic.Node))
                .Select(drawn => drawn.Graphic.Node.CanvasRect)
                .ToList();
            // A bubble counts as soon as its box overlaps a single part of the figure or the
            // speech. The text names the group and the order, so the failure tells which step to
            // look at.
            hidden.AddRange(
                from pop in DialoguePop._ShownDialogues
                where guide.Exists(pop.Box.Overlaps)
                select $"{Guide.currentGuideID} {Guide.currentGuide?._order}: {pop._TextForShow}");
        };

        // The player reads each step a while, as the pupils chatter.
        BaseGuidePoint? read = null;
        new NewPlayer(_game, () => _game.FollowHand(() =>
        {
            if (Guide.currentGuide != read)
            {
                // Remembering the step makes the wait happen once for each new step, not at each
                // call. The callback is there for this pause and returns false, so the hand is
                // followed on to the end.
                read = Guide.currentGuide;
                _game.Wait(4);
            }

            return false;
        })).PlayToTheDig();

        Assert.True(hidden.Count == 0, string.Join('\n', hidden.Distinct()));
    }

    /// <summary>
    /// The hand shows whole, at the bottom of its tap too. The canvas shows whole in a window of any shape, so it does in
    /// every window.
    /// </summary>
    [Fact]
    public void TheHandShowsWhole()
    {
        var finger = UIRoot.Instance.m_HandFinger.Node;
        var cut = new Dictionary<string, Rect>();
        _game.Stepped += () =>
        {
            // The part inside the canvas is compared with the whole by area; one unit is allowed
            // for rounding. A hand of 100 by 100 that sticks out by 2 keeps 9800 of 10000 and is
            // reported.
            var reach = finger.CanvasRect;
            if (finger.ActiveInHierarchy && reach.Intersect(Screen.Canvas).Area < reach.Area - 1)
            {
                // TryAdd keeps the first finding for a step and drops the later ones, so the
                // message has one line per step.
                cut.TryAdd($"{Guide.currentGuideID} {Guide.currentGuide?._order}", reach);
            }
        };

        new NewPlayer(_game, () => _game.FollowHand()).PlayToTheDig();

        Assert.True(cut.Count == 0, string.Join('\n', cut.Select(step => $"{step.Key}: the hand reaches {step.Value}")));
    }

    /// <summary>On the first level the hand takes the size and place of the card's own hand, clear of its hearts.</summary>
    [Fact]
    public void TheHandOnTheFirstLevelHidesNoPictureOrWord()
    {
        _game.Start().FollowHandTo(EnterRiddle, 0);
        var card = ChooseLevel_PageItemRender.FindItem(PlayRiddleStates.FirstLevelID.ToText())!;
        // Takes the pictures that share a parent with the price. The query is run anew in each
        // frame below, so it follows changes in the card.
        var pictures = card.Node.GetAllInChildren<Image>().Where(picture => picture.Node.IsWithin(card._Price.Node.Parent!));
        var hand = UIRoot.Instance.m_HandTip.Node;
        var hidden = new List<string>();
        // Watches for one second of game time, so that the hand is measured in motion and not in a
        // single pose.
        for (int frame = 0; frame < Time.StepsPerSecond; frame++)
        {
            _game.Step();
            var reach = UIRoot.Instance.m_HandFinger.Node.CanvasRect;
            hidden.AddRange(pictures.Where(picture => picture.Node.CanvasRect.Overlaps(reach)).Select(picture => $"{picture.Node}"));
            hidden.AddRange(CoveredText.In(_game.Scene).Where(found => found.Cover.IsWithin(hand)).Select(found => found.Text.Text));
        }

        // Without this check a hand that had gone would pass, since a missing hand covers nothing.
        Assert.True(hand.ActiveInHierarchy);
        Assert.Equal(card.handTip.WorldPosition, hand.WorldPosition);
        Assert.True(hidden.Count == 0, string.Join('\n', hidden.Distinct()));
    }

    [Fact]
    public void NoToastOrHandCoversAText()
    {
        var hints = UIRoot.Instance._UIHints;
        var hand = UIRoot.Instance.m_HandTip.Node;
        var covered = new List<string>();
        _game.Stepped += () =>
        {
            // The search for covered text is made only while a toast is fully shown or the hand is
            // up. A toast that is still fading in or out does not start it, and _Home is left out
            // because it is not a toast.
            if (hints.Node.Children.Any(toast => toast != hints._Home && toast.Alpha == 1) || hand.ActiveInHierarchy)
            {
                covered.AddRange(CoveredText.In(_game.Scene)
                    .Where(found => found.Cover.IsWithin(hints.Node) || found.Cover.IsWithin(hand))
                    .Select(found => $"{found.Text.Node} (\"{found.Text.Text}\") under {found.Cover}"));
            }
        };

        new NewPlayer(_game, () => _game.FollowHand()).PlayToTheDig();

        Assert.True(covered.Count == 0, string.Join('\n', covered.Distinct()));
    }

    /// <summary>
    /// Once his speech has popped up, the guide, his speech and the skip button touch no word, whichever way the cat waves
    /// his chalk.
    /// </summary>
    [Fact]
    public void NothingOfTheGuideTouchesAWordWhileHeSpeaks()
    {
        var mask = GuideManager.Instance._mask.Node;
        var touched = new List<string>();
        (BaseGuidePoint? Step, int Frames) shown = (null, 0);
        _game.Stepped += () =>
        {
            // Counts the frames since the current step began. A change of step sets the count back
            // to 0, and so does the end of a guide, when the step becomes null.
            shown = Guide.currentGuide == shown.Step ? (shown.Step, shown.Frames + 1) : (Guide.currentGuide, 0);
            // Half a second passes before the first look, so the speech has finished popping up;
            // after that each fifth frame is enough. At 60 steps a second the first look would
            // come at frame 35, the first multiple of 5 above 30.
            if (shown.Step is not null && shown.Frames > Time.StepsPerSecond / 2 && shown.Frames % 5 == 0)
            {
                touched.AddRange(CoveredText.In(_game.Scene)
                    .Where(found => found.Cover.IsWithin(mask))
                    .Select(found => $"{Guide.currentGuideID} {Guide.currentGuide?._order}: \"{found.Text.Text}\" under {found.Cover}"));
            }
        };

        // The player reads each step a while, as the cat waves.
        BaseGuidePoint? read = null;
        new NewPlayer(_game, () => _game.FollowHand(() =>
        {
            if (Guide.currentGuide != read)
            {
                read = Guide.currentGuide;
                // Long enough for the looks above to catch the cat at many points of its wave; the
                // half second that is left out comes off this time.
                _game.Wait(3.2);
            }

            return false;
        })).PlayToTheDig();

        Assert.True(touched.Count == 0, string.Join('\n', touched.Distinct()));
    }

    /// <summary>The guide's speech leaves the pupils, the monitor and the teachers in sight.</summary>
    [Fact]
    public void TheGuideSpeaksOverNoFace()
    {
        var hidden = new List<string>();
        _game.Stepped += () =>
        {
            if (Guide.currentGuide is null)
            {
                return;
            }

            // Which faces count depends on the screen: teachers in the office, the class in the
            // classroom, none elsewhere. The office is asked for first.
            var faces = _game.Showing<Window_TeacherOffice>() is not null ? TeacherFaces()
                : _game.Showing<GameView_HangUp>() is not null ? _game.Faces()
                : [];

            // Takes pictures with or without a sprite, unlike the bubble test, so a plain coloured
            // panel counts as part of the speech too.
            var speech = _game.Scene.Drawn()
                .Where(drawn => drawn is { Graphic: Image, Alpha: >= 0.5f } && IsInSpeech(drawn.Graphic.Node))
                .Select(drawn => drawn.Graphic.Node.CanvasRect)
                .ToList();
            hidden.AddRange(faces
                .Where(face => speech.Any(part => part.Overlaps(face.Face)))
                .Select(face => $"{Guide.currentGuide}: {face.Who}"));
        };

        new NewPlayer(_game, () => _game.FollowHand()).PlayToTheDig();

        Assert.True(hidden.Count == 0, string.Join('\n', hidden.Distinct()));
    }

    [Fact]
    public void EveryGroupCanBeSkipped()
    {
        // Skipping has to leave the game as playable as following does: the same walk to the dig
        // must succeed.
        new NewPlayer(_game, () => _game.SkipGuides()).PlayToTheDig();

        // These two begin where a skipped group would have led.
        Assert.Equal([AnswerGamePlay, ExStudentPop], TutorialStates.Groups.Where(group => !Guide.HasGuide(group)));
        AssertNoGuideComesAgain();
    }

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void LeavingAtAnyStepLeavesAWayOn(GuideGroupID group, int order, bool isKill)
    {
        // The exception is the way out of the middle of PlayToTheDig. If the step never came up,
        // nothing would be thrown and the test would fail here, so a case cannot pass without its
        // interruption.
        Assert.Throws<OperationCanceledException>(new NewPlayer(_game, FollowAndLeave).PlayToTheDig);
        // A kill gives the game no orderly end and a short absence of 5 seconds; the ordinary
        // restart comes after 600.
        _ = isKill ? _game.KillAndRestart(5) : _game.Restart(600);

        // The second player starts from whatever the interruption left in the save and must still
        // reach the dig with the hand's help.
        new NewPlayer(_game, () => _game.FollowHand()).PlayToTheDig();

        void FollowAndLeave()
        {
            _game.FollowHandTo(group, order);
            // FollowHandTo also returns when another group has run to its end without meeting the
            // step. Then no guide is running, and the play goes on until the right group comes.
            if (Guide.IsGuiding)
            {
                throw new OperationCanceledException();
            }
        }
    }

    /// <summary>The lesson that was started before is still running, lies on the desk, or is one of a deskful.</summary>
    [Theory]
    [InlineData(0, 20)]
    [InlineData(60, 20)]
    [InlineData(60, 1)]
    public void ThePreparationStepCopesWithAnEarlierLesson(int awaySeconds, int mostBulbs)
    {
        // Follows the hand just until the lesson has begun, then breaks off, so the group has to
        // start over with a lesson it did not start itself.
        EnterOfficeGuide().FollowHand(() => TeacherCharacterCtrl.Instance.IsPreparing("1001"));
        _game.KillAndRestart(awaySeconds);
        // The limit has to be set before the hand goes on, since it decides how the lesson's yield
        // is split into bulbs on the desk.
        EnterOfficeGuide().Find("Desk_1001").GetInChildren<PreparePointBulbCreator>()!._LimitBulbCount = mostBulbs;

        _game.FollowHand();

        Assert.Equal(2, TeacherCharacterCtrl.Instance.GetTotalLv());
    }

    /// <summary>
    /// A player who reads the step that asks for the front of the desk a while finds the first bulbs there: a click picks
    /// them up as it always does, and the click on the bar where the hand points goes on.
    /// </summary>
    [Fact]
    public void TheDesksFrontTakesClicksWhileTheStepAsksForIt()
    {
        EnterOfficeGuide().FollowHandTo(TeacherOffice, 11);
        var bulbs = _game.Find("Desk_1001").GetInChildren<PreparePointBulbCreator>()!;
        _game.WaitUntil(() => bulbs._Count > 0 && _game.Showing<PreparePointBulb>() is { HasLanded: true }, 60);

        _game.Click(_game.Showing<PreparePointBulb>()!);
        _game.WaitUntil(() => bulbs._Count == 0, 3, "The bulbs on the desk cannot be picked up.");
        // Picking up the bulbs must not count as the click the step is waiting for, so the order
        // is still 11; the bar below moves it to 12.
        Assert.Equal(11, Guide.currentGuide?._order);

        _game.Click("Desk_1001/Prepare");
        _game.WaitFor<Pop_PrepareLessons>();
        Assert.Equal(12, Guide.currentGuide?._order);
    }

    [Fact]
    public void TheLevelUpStepEndsWhenItsClickClosesThePopUp()
    {
        // Back at level 0, the teacher gains one level from the click that step 13 asks for, so
        // the total is 1 here.
        EnterOfficeGuide().FollowHandTo(TeacherOffice, 13).WithTeacherLevels(0).FollowHand();

        Assert.Equal(1, TeacherCharacterCtrl.Instance.GetTotalLv());
        // Levelling up once more by hand shows that the pop-up still opens, pays and closes
        // normally after the tutorial.
        var teacher = _game.OpenTeacher("1001");
        _game.Click("Pop_TeacherInfo/LevelUp");
        _game.Click(teacher.defaultCloseButton!);
        Assert.Equal(2, TeacherCharacterCtrl.Instance.GetTotalLv());
    }

    [Fact]
    public void TheOfflineBonusKeepsWhileTheTutorialLeadsAway()
    {
        _game.WithoutGuides(TutorialStates.Groups).EnterClassroom().EnterMap();
        // The time away has to pass on the map, between two visits to the classroom, for a bonus
        // to be due.
        _game.Clock.Advance(3600);
        _game.WithGuides(AnswerGame).WithStudents(10).Click("Window_ChooseLevel/Classroom");

        // The group leads out of the classroom before the bonus has been shown. The next visit
        // must still offer it.
        _game.FollowHand().EnterMap();
        _game.Click("Window_ChooseLevel/Classroom");

        _game.WaitFor<Pop_OffLineBonus>();
    }

    private Game EnterOfficeGuide()
    {
        // The guides are turned off before the map is entered, so none starts there. Then the
        // office's own is turned on again, which makes it the one that runs on entering.
        _game.WithoutGuides(TutorialStates.Groups).WithClearedLevels(12).EnterMap();
        _game.WithGuides(TeacherOffice).EnterOffice();
        return _game;
    }

    private void AssertNoGuideComesAgain()
    {
        // Walks the whole way again from the save, with a player who fails the test as soon as a
        // guide turns up.
        _game.Restart(60);
        new NewPlayer(_game, () => Assert.False(_game.AwaitGuide())).PlayToTheDig();
    }
}
