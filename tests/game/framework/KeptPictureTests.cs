/*
 * Runs the game with a window attached that compares its kept picture with a whole redraw, once
 * through the guided start and once in a busy classroom, then checks the faults it gathered.
 */
namespace ChalkDays.Tests.Framework;

/// <summary>The window keeps its picture and draws anew only what changed; on the game's own screens too.</summary>
public sealed class KeptPictureTests
{
    [Fact]
    public void ANewPlayerFollowingTheHandSeesWhatAWholeDrawShows()
    {
        using var game = new Game(new() { Tutorial = true });
        using var window = new KeptWindow(game);

        game.Start();
        game.FollowHand();

        AssertNoneStale(window);
    }

    [Fact]
    public void AClassroomAtWorkLooksAsWhenDrawnWhole()
    {
        using var game = new Game();
        using var window = new KeptWindow(game);

        game.EnterClassroom().WithFullClassroom(100);
        game.Wait(10);

        AssertNoneStale(window);
    }

    private static void AssertNoneStale(KeptWindow window)
    {
        // Without this lower bound a run that compared nothing would pass with an empty fault
        // list.
        Assert.True(window.Compared > 20, $"only {window.Compared} pictures compared");
        Assert.True(window.Faults.Count == 0, string.Join('\n', window.Faults.Take(20)));
    }
}
