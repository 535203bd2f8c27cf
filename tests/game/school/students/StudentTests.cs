/*
 * Checks how students fill their desks with books, what a harvest pays and how the roster is kept.
 * The tests set the book counts by hand, let game time run or harvest, and then compare the
 * player's saved students with the seats that show them. Several depend on order: a base value is
 * read before a bonus is granted, and points are set to zero before a harvest is measured.
 */
namespace ChalkDays.Tests.School;

public sealed class StudentTests : ClassroomTest
{
    [Theory]
    [InlineData("1006", 0, 2)]
    [InlineData("1006", 1, 3)]
    [InlineData("1012", 4, 2.5)]
    public void StudentsWriteAtTheFastRateAndTheirCharactersSpeedThemUp(string character, int level, double rate)
    {
        // Read before the character joins, so this is the delay without the character's bonus.
        float bookSeconds = StudentCtrl.Instance.GetBookCreateDelay();
        Game.EnterClassroom().WithCharacter(character, level);
        var desk = Player.studentTotal[0];
        SetBooks(0);
        // Timing starts as the first book lands, which leaves out the unknown part of a book under
        // way. At rate 2.5 the second must follow after 0.4 of the base delay.
        Game.WaitUntil(() => desk.nowBookNumber == 1);
        double start = Time.Now;

        Game.WaitUntil(() => desk.nowBookNumber == 2);

        Assert.Equal(bookSeconds / rate, Time.Now - start, tolerance: 0.03);
        Assert.Equal(2, Seats[0].Node.Search("Books")!.Children.Count(book => book.Active));
    }

    /// <summary>
    /// The exams pay in minutes of income, so that minute is what a full classroom earns: its collectors harvesting what
    /// the exceptional students make fast and rich, with the monitor on her round or sent away.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMinuteOfIncomeIsWhatTheCollectorsHarvestInAMinute(bool patrolling)
    {
        Game.WithFullClassroom(itemLevel: 188).EnterClassroom();
        Player._ClassCommitteeEternalActive = patrolling;
        // The harvest settles for 20 seconds before the measured minute begins.
        Game.Wait(20);
        string before = Player.learnPoint;

        Game.Wait(60);

        Assert.Equal(patrolling, ClassCommittee.IsClassCommitteePatroling);
        float earned = BigDecimal.Sub(Player.learnPoint, before).ToFloat();
        // The estimate may miss the real harvest by 15 percent below or 5 percent above.
        Assert.InRange(earned / StudentCtrl.MinuteOfIncome().ToFloat(), 0.85f, 1.05f);
    }

    [Fact]
    public void AHarvestPaysOnceHoweverManyBooksItTakes()
    {
        Game.EnterClassroom().WithCharacter("1014", 2);
        Player.learnPoint = "0";
        SetBooks(1);

        // Asking for three books from a desk with one succeeds and empties it; the next request
        // finds nothing and returns false.
        Assert.True(Seats[0].TryGetBook(3));
        Assert.False(Seats[0].TryGetBook(1));
        Assert.False(Seats[^1].TryGetBook(1));

        Assert.Equal(0, Player.studentTotal[0].nowBookNumber);
        // The bonus is a percentage applied once to the harvest: a bonus of 50 would multiply the
        // value by 1.5.
        Assert.Equal(HarvestValue * (1 + (Character.CharacterCtrl.Instance.BonusOf(1014) / 100)), LearnPoints, tolerance: 0.001);
    }

    /// <summary>The sheets that fly off the desks of a sweep pass behind the faces, and over none that shows.</summary>
    [Fact]
    public void TheSheetsOfAHarvestHideNoFace()
    {
        Game.WithStudents(StudentCtrl.RosterLimit).EnterClassroom();
        SetBooks(8);
        var hidden = new List<string>();
        int sheets = 0;
        // The check runs inside every step, because the sheets are in flight for a few frames and
        // a look afterwards would miss them.
        Game.Stepped += () =>
        {
            var faces = Game.Features().ToDictionary(face => face.Who, face => face.Face);
            var drawnFaces = new List<(string Who, Rect Face)>();
            // Drawing order decides what covers what. A face enters drawnFaces when its seat's
            // first other graphic comes up, so sheets are compared with faces already painted
            // beneath them, while faces painted later cover the sheets.
            foreach (var drawn in Game.Scene.Drawn())
            {
                if (drawn.Graphic.Node.GetInParents<Student>() is not { } seat)
                {
                    continue;
                }

                if (drawn.Graphic is Particles particles)
                {
                    var pieces = particles.Pieces.Select(piece => piece.Transform(particles.Node.CanvasMatrix)).ToList();
                    sheets += pieces.Count;
                    hidden.AddRange(drawnFaces
                        .Where(face => pieces.Any(piece => piece.Overlaps(face.Face)))
                        .Select(face => $"{particles.Node} over {face.Who}"));
                }
                else if (faces.Remove(seat.Node.Name, out var face))
                {
                    drawnFaces.Add((seat.Node.Name, face));
                }
            }
        };

        Game.SwipeClass().Wait(1);

        // A sweep that threw no sheets would otherwise pass unnoticed.
        Assert.True(sheets > 0);
        Assert.True(hidden.Count == 0, string.Join('\n', hidden.Distinct()));
    }

    [Fact]
    public void DesksFillWhileThePlayerIsOnTheMapButNotWhileTheClassIsPaused()
    {
        Game.EnterClassroom();
        SetBooks(0);
        // The pause spans ten seconds, and the desks must still be empty at its end.
        GameBase.SetPauseAll(true);
        Game.Wait(10);
        Assert.All(Player.studentTotal, student => Assert.Equal(0, student.nowBookNumber));
        GameBase.SetPauseAll(false);

        Game.Click("Window_HangUp/Patrol");
        Game.WaitFor<Window_ChooseLevel>();
        SetBooks(1);
        // Each desk starts with one book and gains three in 3.3 delays, making four; the extra 0.3
        // keeps the count clear of a boundary.
        Game.Wait(3.3 * StudentCtrl.Instance.GetBookCreateDelay());
        Assert.False(StudentCtrl.Instance._IsFullBookNowEstimate);
        GameViewManager.Instance.OpenWindow<GameView_HangUp>(GameViewName.GameView_HangUp);

        Assert.All(Player.studentTotal, student => Assert.Equal(4, student.nowBookNumber));
        // Even the largest possible time must stop at the full desk instead of overflowing.
        StudentCtrl.Instance.AddBookByPassTime(int.MaxValue);
        Assert.All(Player.studentTotal, student => Assert.Equal(Config.MaxBookNumber, student.nowBookNumber));
    }

    [Fact]
    public void TheRosterEndsAtItsSeats()
    {
        Game.WithStudents(30).EnterClassroom();

        // 30 students plus 50 would exceed the 36 seats, so the surplus is dropped and a later
        // AddStudent returns false.
        StudentCtrl.Instance.FindBackStudent(true, 50);

        Assert.False(StudentCtrl.Instance.AddStudent());
        Assert.Equal(Player.studentTotal, Seats.Select(seat => seat._Data));
        Assert.Equal(36, Seats.Select(seat => seat.Node.CanvasPosition).Distinct().Count());
    }

    [Fact]
    public void LostStudentsAreBroughtBackOnTheMap()
    {
        Game.WithClearedLevels(6);
        // One student is left although six levels are cleared, and that gap is what brings up the
        // retrieval pop-up.
        Player.studentTotal.RemoveRange(1, Player.studentTotal.Count - 1);
        GameViewManager.Instance.OpenWindow<GameView_HangUp>(GameViewName.GameView_HangUp);

        Game.Click(Game.WaitFor<Pop_StudentRetrieve>()._Retrieve);
        Game.WaitFor<Window_ChooseLevel>();

        Assert.Equal(6, Player.studentTotal.Count);
        Assert.Null(Game.Showing<Window_HangUp>());
    }
}
