/*
 * Plays the classroom screen through simulated clicks, drags and waits, then compares the player's
 * data with what the scene shows. A test sets up its state first (cleared levels, students, book
 * counts, balance), enters the classroom and steps the game until the effect is due. Seats, player
 * and helpers such as StopWriting and SetBooks come with the base class, and tests that count
 * exact books or points use them to shut out other income. Several assertions follow an action
 * with no wait between, because the effect must be there at once.
 */
using ChalkDays.HangupGame;
using ChalkDays.HangupGame.Classroom;
using ChalkDays.Utility;

namespace ChalkDays.Tests.School;

public sealed class ClassroomScreenTests : ClassroomTest
{
    /// <summary>
    /// Looked up anew at each use, so it is valid only while the classroom window is showing;
    /// before that the lookup gives null.
    /// </summary>
    private Window_HangUp Window => Game.Showing<Window_HangUp>()!;

    /// <summary>
    /// One cleared level too few gives a toast that names the needed level and opens no classroom.
    /// After that the way in goes from the classroom out to the map and back through the map's own
    /// button.
    /// </summary>
    [Fact]
    public void TheMapLeadsInOnceTheRiddleIsClearedAndNewStudentsAreWelcomedOnce()
    {
        Game.WithClearedLevels(Config.UnlockFunc_ClassRoom_Level - 1);
        SceneUtility.GotoHangUpGameClassroom();
        Game.Wait(1);
        Assert.Contains(Config.UnlockFunc_ClassRoom_Level.ToText(), Game.Toast, StringComparison.Ordinal);
        Assert.Null(Game.Showing<GameView_HangUp>());

        Game.EnterClassroom().Click("Window_HangUp/Patrol");
        Game.WaitFor<Window_ChooseLevel>();
        PopWindowManager.Instance.ClearProcess(closeCurrent: true);
        // The two students join while the map is open, so the classroom has to report them on the
        // next entry, as one sum: "+2".
        StudentCtrl.Instance.AddStudent();
        StudentCtrl.Instance.AddStudent();
        Game.Wait(1);
        Game.Click(Game.Showing<EnterClassroomButton>()!);

        Assert.Equal("+2", Game.WaitFor<Pop_GetStudent>().studentNumber.Text);
        Game.Click("Pop_GetStudent/Welcome");
        Game.Wait(1);
        // A second opening of the same view must find no new students left to announce, hence no
        // pop-up.
        GameViewManager.Instance.OpenWindow<GameView_HangUp>(GameViewName.GameView_HangUp);
        Game.Wait(1);
        Assert.Null(Game.OpenPop);
    }

    [Fact]
    public void EmptySeatsAreLoggedOnceAnOpeningWithTheirCount()
    {
        Game.EnterClassroom();
        GameViewManager.Instance.OpenWindow<GameView_HangUp>(GameViewName.GameView_HangUp);
        Game.Wait(1);

        int empty = Seats.Count(seat => seat._Render is null);
        // At least one seat must be empty or the test proves nothing. More empty seats than those
        // left over by the students would mean a student without a picture.
        Assert.InRange(empty, 1, Seats.Length - Player.studentTotal.Count);
        var lines = Game.Log.Where(line => line.Text.StartsWith(Student.NoRender, StringComparison.Ordinal)).ToList();
        // EnterClassroom and the OpenWindow call are two openings, so the same line is expected
        // exactly twice. A line for each empty seat would make the list longer.
        Assert.Equal(Enumerable.Repeat($"{Student.NoRender} {empty}", 2), lines.Select(line => line.Text));
    }

    /// <summary>
    /// With writing stopped, books change through harvests alone, which makes the counts below
    /// exact.
    /// </summary>
    [Fact]
    public void AFingerHarvestsOnceEachTimeThatItReachesAStudent()
    {
        StopWriting();
        Game.EnterClassroom();
        SetBooks(5);
        Player.learnPoint = "0";
        var place = Seats[0].Node.CanvasPosition;

        // The drag starts and ends on the same seat, so the finger rests there for 30 frames and
        // may still take only one book: 5 becomes 4.
        Game.Drag(place, place, frames: 30);
        Assert.Equal(4, Player.studentTotal[0].nowBookNumber);
        Game.SwipeClass().Wait(2);

        // The sweep reaches each of the seven students once. The first had already lost a book, so
        // it goes 5, 4, 3 while the others stop at 4; that is 1 + 7 = 8 harvests in all.
        Assert.Equal([3, 4, 4, 4, 4, 4, 4], Player.studentTotal.Select(student => student.nowBookNumber));
        Assert.Equal(8 * HarvestValue, LearnPoints, tolerance: 0.001);
        Assert.Equal(BigDecimal.ToScientific(Player.learnPoint), Window.learnPoint.Text);
    }

    [Fact]
    public void GainsInQuickSuccessionFlyAsOneSum()
    {
        StopWriting();
        Game.EnterClassroom();
        SetBooks(0);
        // Empty desks and two seconds of waiting let earlier gains fly off, so that only the ten
        // below are among the texts.
        Game.Wait(2);

        for (int gain = 0; gain < 10; gain++)
        {
            PlayerDataCtrl.Instance.AppendLearnPoint("5", false);
            Game.Step();
        }

        Game.Wait(0.4);
        // The first gain shows at once as 5, and the nine that follow in the next frames are
        // gathered into one text: 9 * 5 = 45.
        Assert.Equal(["5", "45"], Game.Texts(Window._textsCreator.Node));
    }

    /// <summary>The gains of a busy class rise and fly clear of what hangs on the wall and of the house outside.</summary>
    [Fact]
    public void GainsFlyClearOfTheWallsPictures()
    {
        var clock = new Vector2(-349, 238);
        (string What, Func<Rect, bool> Hidden)[] pictures =
        [
            ("the clock", chip => Vector2.Distance(Vector2.Clamp(clock, chip.Min, chip.Max), clock) < 22),
            ("the rainbow", chip => chip.Overlaps(new(-368, 173, 38, 38))),
            ("the plant", chip => chip.Overlaps(new(-437, 175, 19, 29))),
            ("the house", chip => chip.Overlaps(new(-448, 190, 32, 29))),
        ];
        Game.WithFullClassroom(itemLevel: 188).EnterClassroom();
        var covered = new List<string>();
        int seen = 0;
        // The check runs on every step and has to be attached before the sweep, or the first gains
        // would go unseen.
        Game.Stepped += () =>
        {
            // Gains that are less than half opaque are let off, so a fading text may pass over a
            // picture.
            foreach (var gain in Window._textsCreator.Node.Children.Where(gain => gain.ActiveInHierarchy && gain.Alpha >= 0.5f))
            {
                seen++;
                // The chip is the union of all graphics under the gain, so an icon or background
                // counts as well as the digits.
                var chip = gain.GetAllInChildren<Graphic>().Select(part => part.Node.CanvasRect).Aggregate((all, part) => all.Union(part));
                covered.AddRange(pictures.Where(picture => picture.Hidden(chip)).Select(picture => $"{gain.Get<Label>()!.Text} over {picture.What}"));
            }
        };

        Game.SwipeClass().Wait(3);

        // Without a visible gain the list of faults would be empty and the test would pass for
        // nothing.
        Assert.True(seen > 0);
        Assert.True(covered.Count == 0, string.Join('\n', covered.Distinct()));
    }

    /// <summary>A long toast, such as the one for an item too dear, hides no face and no word of a full class.</summary>
    [Fact]
    public void AToastInTheClassroomHidesNoFaceAndNoWord()
    {
        Game.WithStudents(StudentCtrl.RosterLimit).EnterClassroom();
        // An empty balance makes the item too dear, which is what calls up the long toast.
        Player.learnPoint = "0";
        Game.Click(Game.ItemButton(ClassroomAbilityCtrl.BookValueItem));
        Game.Wait(0.3);

        var toast = Game.Find("Hints/Toast");
        var plate = toast.Find("Plate")!.CanvasRect;
        // Faces are tested against the plate alone, words against anything that belongs to the
        // toast.
        var hidden = Game.Features().Where(face => face.Face.Overlaps(plate)).Select(face => face.Who)
            .Concat(CoveredText.In(Game.Scene).Where(found => found.Cover.IsWithin(toast)).Select(found => found.Text.Text));

        // Pins the text, so that the plate measured above is the one stretched by this long
        // sentence.
        Assert.Equal("學習點不夠，滑過學生收作業吧！", Game.Toast);
        Assert.Empty(hidden);
    }

    [Fact]
    public void ThePlayerSitsAMonthTestEveryThirtyDaysAndTheFinalWhenNoPopUpIsInTheWay()
    {
        // The tests must pay far more than the books that a click happens to harvest.
        Game.EnterClassroom().WithItemLevel(ClassroomAbilityCtrl.ScoreItem, 61);
        // Starting at 31 brings the thirtieth day up quickly. The score list is still hidden at 30
        // and can be clicked once the counter has gone on to 29.
        Player.dayRemaining = 31;
        Game.WaitUntil(() => Player.dayRemaining == 30);
        Assert.False(Window.scoreList.Node.Active);
        Game.WaitUntil(() => Player.dayRemaining == 29);
        Assert.Equal("29 天", Window.learnDay.Text);
        Game.Click(Window.scoreList);
        var monthTest = Game.WaitFor<Pop_MonthTest>();

        // The days run out while the month test is still open. The final has to wait behind it,
        // and appears only after the month's bonus is taken.
        Player.dayRemaining = 0;
        Game.Wait(3 * Config.SecondPerDay);
        // Books and balance are cleared just before the bonus, so that the points read afterwards
        // are the month test's pay.
        SetBooks(0);
        Player.learnPoint = "0";
        Game.Click(monthTest.getBonus);
        var finalTest = Game.WaitFor<Pop_FinalTest>();
        // Read before the final pays. The later balance then holds one month's share plus the
        // final's five, which gives the ratio of 6.
        float monthReward = LearnPoints;
        Game.Click(finalTest._btnStartTest);
        // The bonus button is not usable as soon as the test starts, so the wait is for it to be
        // live and uncovered.
        Game.WaitUntil(() => finalTest.getBonus.IsLive && Game.CanClick(finalTest.getBonus.Node), seconds: 20);
        Game.Click(finalTest.getBonus);
        Game.Wait(2 * Config.SecondPerDay);

        Assert.True(monthReward > 100);
        // The final test pays five month tests; each draws its own average, which moves the reward a little.
        Assert.Equal(6, LearnPoints / monthReward, tolerance: 0.2);
        // The counter starts over at the full cycle, and the two days waited take one or two off
        // it, depending on where in a day the count began.
        Assert.InRange(Player.dayRemaining, Config.MatriculateCycle - 2, Config.MatriculateCycle - 1);
        Assert.Null(Game.OpenPop);
    }

    [Fact]
    public void DaysPassOnlyInTheClassroomAndEveryFifthIsSaved()
    {
        // Day 94 is reached but not saved; the restart falls back to 95, the last multiple of
        // five.
        Game.EnterClassroom().WaitUntil(() => Player.dayRemaining == 94, seconds: 60);
        Game.KillAndRestart();
        Assert.Equal(95, Player.dayRemaining);

        Game.EnterClassroom().Click("Window_HangUp/Patrol");
        Game.WaitFor<Window_ChooseLevel>();
        float days = Player.dayRemaining;
        // Three days' worth of time passes on the map, and the counter must not move.
        Game.Wait(3 * Config.SecondPerDay);
        Assert.Equal(days, Player.dayRemaining);
    }

    [Theory]
    [InlineData("Missions", PopWindowName.Pop_Mission, false)]
    [InlineData("Achievements", PopWindowName.Pop_Mission, false)]
    [InlineData("Sign", PopWindowName.Pop_Sign, false)]
    [InlineData("Setting", PopWindowName.Pop_Setting, false)]
    [InlineData("Store", PopWindowName.Pop_Store, true)]
    public void TheMenuOpensItsScreens(string button, PopWindowName pop, bool menuStays)
    {
        Game.EnterClassroom().Click("SidePanel/Menu");
        Game.Wait(0.5);

        Game.Click($"Drawer/{button}");
        Game.Wait(0.5);

        Assert.Equal(pop, Game.OpenPop?.m_PopWindowName);
        // A closed drawer is recognised by lying outside the canvas, not by being inactive. Only
        // the store leaves it in view.
        Assert.Equal(menuStays, Game.Find("Drawer").CanvasRect.Overlaps(Screen.Canvas));
    }

    [Fact]
    public void TheEndOfTheTutorialFillsEveryDesk()
    {
        Game.EnterClassroom();

        EventCentre.Broadcast(GameEventType.GuideCompleteAll, new GuideCompleteAllArgs(4));

        // No frame runs between the broadcast and this check, so the desks must be filled by the
        // listeners themselves.
        Assert.All(Player.studentTotal, student => Assert.Equal(Config.MaxBookNumber, student.nowBookNumber));
    }

    [Fact]
    public void EveryDeskShowsTheBooksThatASweepLeavesAtOnce()
    {
        StopWriting();
        Game.EnterClassroom();
        EventCentre.Broadcast(GameEventType.GuideCompleteAll, new GuideCompleteAllArgs(4));
        Assert.All(SeatedDesks(), desk => Assert.Equal(Config.MaxBookNumber, desk.Shown));

        Game.SwipeClass();

        Assert.All(SeatedDesks(), desk =>
        {
            Assert.Equal(desk.Books, desk.Shown);
            // The upper bound is one below the maximum because the sweep must have taken at least
            // one book from every student.
            Assert.InRange(desk.Books, 0, Config.MaxBookNumber - 1);
        });
    }

    [Theory]
    [InlineData("Window_HangUp/Office", 12)]
    [InlineData("Window_HangUp/Entries/Characters", 8)]
    public void AButtonLooksLockedUntilItsFeatureOpens(string path, int opensWith)
    {
        var button = Game.WithClearedLevels(opensWith - 1).EnterClassroom().Find(path);
        Assert.True(button.Grey);
        Assert.Equal((true, false), (button.Find("Lock")!.Active, button.Find("Icon")!.Active));

        // The button found on the first visit is kept and checked again after the trip to the map,
        // so the same node has to change its look.
        Game.WithClearedLevels(opensWith).EnterMap();
        Game.EnterClassroom();

        Assert.False(button.Grey);
        Assert.Equal((false, true), (button.Find("Lock")!.Active, button.Find("Icon")!.Active));
    }

    [Fact]
    public void TheBusiestClassroomAllocatesLittle()
    {
        const int Frames = 60 * Time.StepsPerSecond;
        // Twenty seconds of play let the start-up allocations pass before measuring.
        Game.WithFullClassroom(itemLevel: 199).EnterClassroom().Wait(20);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Game.Step(Frames);

        // The counter covers the current thread only. The result is an average per step, so a rare
        // larger allocation is allowed if the rest stay small.
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / Frames, 0, 2000);
    }

    /// <summary>
    /// Pairs the number in the student's data with the book nodes that are active on the desk;
    /// seats without a student are left out.
    /// </summary>
    private IEnumerable<(int Books, int Shown)> SeatedDesks() => Seats.Where(seat => seat._Data is not null)
        .Select(seat => (seat._Data!.nowBookNumber, seat.Node.Search("Books")!.Children.Count(book => book.Active)));
}
