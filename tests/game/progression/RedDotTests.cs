/*
 * Tests that red dots lead to new things and go out once those have been met. A point is kept
 * under a type and an id: a RedPointReceiverMeet row answers for one id, while a
 * RedPointReceiverPass button stays lit as long as a point is left under one of its types. Meet
 * plays the part of such a row, and FollowMenu goes from a dot to what it marks.
 */
using ChalkDays.RedPoint;

namespace ChalkDays.Tests.Progression;

public sealed class RedDotTests
{
    [Fact]
    public void AButtonsDotStaysUntilEveryRowBehindItHasBeenMetEvenAcrossARestart()
    {
        using var game = new Game();
        RedPointManager.Instance.AddUncheckedPoint(RedPointType.NewCharacter, "1001");
        RedPointManager.Instance.AddUncheckedPoint(RedPointType.RecallItemFragFullCollect, "2001");
        Meet(game, "NewCharacter", "1001");

        game.KillAndRestart();
        var dot = game.Show("""
            <Node><RedPointReceiverPass _NoticeTypes="NewCharacter RecallItemFragFullCollect" _RedPoint="#Dot"/><Node name="Dot"/></Node>
            """).Children[0];

        // This point was met before the restart, so false shows that the meeting was saved. The
        // next row has an id without a point and must not clear 2001.
        Assert.False(Meet(game, "NewCharacter", "1001"));
        Assert.False(Meet(game, "RecallItemFragFullCollect", "2002"));
        Assert.True(dot.Active);
        Assert.True(Meet(game, "RecallItemFragFullCollect", "2001"));
        Assert.False(dot.Active);

        EventCentre.Broadcast(GameEventType.OnUnlockCharacter, new OnUnlockCharacterArgs("1002"));
        Assert.True(dot.Active);
    }

    [Fact]
    public void DotsLeadFromTheMapToAnAchievementAndToTheSignIn()
    {
        using var game = new Game().WithClearedLevels(4);
        game.EnterMap();
        Assert.Null(game.TryFind("ClassroomNotice/Dot"));
        // The map shows its notice only after a visit to the classroom, even with four levels
        // cleared.
        game.EnterClassroom().EnterMap();
        Assert.NotNull(game.TryFind("ClassroomNotice/Dot"));

        game.EnterClassroom();
        FollowMenu(game, "Achievements/Dot");
        game.WaitFor<Pop_Mission>();
        game.Click("Pop_Mission/Achievements/Claim");
        game.Click("Pop_Mission/Close");
        FollowMenu(game, "Sign/SignDot");
        game.Click(game.WaitFor<Pop_Sign>().btnSign);

        Assert.Null(game.TryFind("SidePanel/Achievements/Dot"));
        Assert.Null(game.TryFind("SidePanel/SignDot"));
    }

    private static void FollowMenu(Game game, string dot)
    {
        game.Wait(0.3);
        game.Click("SidePanel/Menu");
        game.Wait(0.4);
        // The click goes to the dot's parent, so an entry can be followed only where its dot is
        // found.
        game.Click(game.Find($"SidePanel/{dot}").Parent!);
    }

    /// <summary>Shows a row and hides it again, and tells whether it had a dot.</summary>
    private static bool Meet(Game game, string type, string id)
    {
        var row = game.Show($"""<Node><RedPointReceiverMeet _NoticeType="{type}" _NeedMessage="{id}" _Notice="#Dot"/><Node name="Dot"/></Node>""");
        // Read while the row is showing. Showing and hiding it uses up the point, so a second call
        // with the same id returns false.
        bool hadDot = row.Children[0].Active;
        row.Active = false;
        return hadDot;
    }
}
