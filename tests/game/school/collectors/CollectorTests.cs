/*
 * Checks the classroom's collectors: when they harvest, where they may roam, how their pictures
 * are drawn and how characters strengthen them. Each test enters the classroom, takes the
 * collectors from the scene and steps the game, either to a given moment or frame by frame for a
 * long roam. The long tests also pin the number of collectors, since checks over an empty list
 * would pass.
 */
using ChalkDays.HangupGame;

namespace ChalkDays.Tests.School;

public sealed class CollectorTests : ClassroomTest
{
    private const int Plane = 1005;

    [Fact]
    public void ACollectorHarvestsOnContactAndThenAtItsInterval()
    {
        // The row is changed before the classroom opens. The second value is the interval in
        // seconds: contact takes one book, 5 to 4, and the following second takes two more at 0.5
        // s each, 4 to 2.
        var row = ClassroomAbilityCtrl.GetConfig(Plane);
        (row.BonusValue, row.BonusValue2) = ("0", "0.5");
        StopWriting();
        Game.WithStudents(2).EnterClassroom();
        SetBooks(5);

        // Single fails unless exactly one occupied seat has this place, so the plane cannot be put
        // on an empty desk.
        var seat = Seats.Single(seat => seat._Data is not null && seat.seatRowColumn == new Vector2(2, 1));
        Game.Find("Collectors/Plane").CanvasPosition = seat.Node.CanvasPosition;
        Game.Wait(0.1);
        Assert.Equal(4, seat._Data!.nowBookNumber);
        Game.Wait(1);
        Assert.Equal(2, seat._Data.nowBookNumber);
    }

    [Fact]
    public void CollectorsEarnByThemselvesStayInTheRoomAndStandStillInAPause()
    {
        Game.WithFullClassroom(itemLevel: 199).EnterClassroom();
        var collectors = Game.Scene.Root.GetAllInChildren<ClassroomGameItem>();
        // Positions may go up to 30 units beyond the floor's edge.
        var room = Game.Find("Collectors/Floor").CanvasRect.Grow(30);
        float before = LearnPoints;

        for (int frame = 0; frame < 3000; frame++)
        {
            Game.Step();
            Assert.All(collectors, collector => Assert.True(room.Contains(collector.Node.CanvasPosition)));
        }

        Assert.Equal(4, collectors.Count);
        Assert.True(LearnPoints > before);
        GameBase.SetPauseAll(true);
        // Taken after the pause begins; a second later each collector must be exactly where it
        // was.
        var places = collectors.ConvertAll(collector => collector.Node.Position);
        Game.Wait(1);
        Assert.Equal(places, collectors.ConvertAll(collector => collector.Node.Position));
    }

    /// <summary>
    /// However fast and big the collectors are, their pictures keep to the desks' tops under the pupils' faces, where they
    /// may hide no more than the hair of the next row, and go from row to row as the collectors roam.
    /// </summary>
    [Fact]
    public void TheCollectorsPicturesRideTheDesksAndHideNoFace()
    {
        Game.WithFullClassroom(itemLevel: 199).EnterClassroom().WithCharacter("1008", 5);
        var figures = Game.Scene.Root.GetAllInChildren<CollectorFigure>().ConvertAll(figure => figure.Node.GetAllInChildren<Image>()[0].Node);
        // The faces are gathered once, before the roam, and every later frame is compared with
        // these rectangles.
        var faces = Game.Features().ToList();
        var rows = figures.ConvertAll(_ => new HashSet<float>());

        for (int frame = 0; frame < 3000; frame++)
        {
            Game.Step();
            for (int i = 0; i < figures.Count; i++)
            {
                var drawn = figures[i].CanvasRect;
                Assert.False(
                    faces.Any(face => face.Face.Overlaps(drawn)), $"{figures[i].Parent!.Parent} covers a face at {drawn}");
                // Turns the height into a row number, with rows 94 units apart: 100 gives 1 and
                // 180 gives 2. The set keeps each row once, so its size tells how many rows were
                // visited.
                rows[i].Add(MathF.Round(drawn.Centre.Y / 94));
            }
        }

        Assert.Equal(4, figures.Count);
        Assert.All(rows, lanes => Assert.True(lanes.Count >= 3));
    }

    [Fact]
    public void CharactersSpeedTheCollectorsUpAndEnlargeThePointerAtOnce()
    {
        Game.WithStudents(2).EnterClassroom().WithCharacter("1008");
        var (plane, pointer) = (Game.Find("Collectors/Plane").Require<ReboundItem>(), Game.Find("Collectors/Pointer"));
        var (speed, size) = (plane.moveSpeed, pointer.Scale.X);

        // The plane and pointer found earlier are compared without a step in between, so existing
        // collectors must take up the bonus in place.
        Game.WithCharacter("1009").WithCharacter("1008", 2);

        Assert.True(plane.moveSpeed > speed && pointer.Scale.X > size);
    }
}
