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

        Assert.False(Meet(game, "NewCharacter", "1001"));
        Assert.False(Meet(game, "RecallItemFragFullCollect", "2002"));
        Assert.True(dot.Active);
        Assert.True(Meet(game, "RecallItemFragFullCollect", "2001"));
        Assert.False(dot.Active);

        EventCentre.Broadcast(GameEventType.OnUnlockCharacter, new OnUnlockCharacterArgs("1002"));
        Assert.True(dot.Active);
    }

    /// <summary>Shows a row and hides it again, and tells whether it had a dot.</summary>
    private static bool Meet(Game game, string type, string id)
    {
        var row = game.Show($"""<Node><RedPointReceiverMeet _NoticeType="{type}" _NeedMessage="{id}" _Notice="#Dot"/><Node name="Dot"/></Node>""");
        bool hadDot = row.Children[0].Active;
        row.Active = false;
        return hadDot;
    }
}
