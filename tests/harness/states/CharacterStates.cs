using ChalkDays.Character;

namespace ChalkDays.Harness;

/// <summary>Ways to give a game its exceptional students.</summary>
public static class CharacterStates
{
    /// <summary>Puts a student at a level, for nothing and without an announcement. Level 0 waits to be obtained.</summary>
    public static Game WithCharacter(this Game game, string id, int level = 1)
    {
        var own = CharacterCtrl.Instance.FindOwnCharacterData(id);
        var config = CharacterCtrl.Instance.FindConfig(id)!;
        (own.IsUnlock, own.Level) = (true, level);
        if (level > 0)
        {
            EventCentre.Broadcast(GameEventType.OnCharacterLevelUp, new OnCharacterLevelUpArgs(config, own));
            EventCentre.Broadcast(GameEventType.OnCharacterLevelUpFirst, new OnCharacterLevelUpFirstArgs(config));
        }

        return game;
    }

    /// <summary>Clicks the classroom's button, and waits for the list.</summary>
    public static Pop_ExceptionalStudent OpenCharacterList(this Game game)
    {
        game.Click(game.Showing<OpenCharacterListButton>()!);
        return game.WaitFor<Pop_ExceptionalStudent>();
    }

    /// <summary>The row of the open list that shows that student.</summary>
    public static ExceptionalStudentInfoRect RowOf(this Pop_ExceptionalStudent list, string id) =>
        list.Node.GetAllInChildren<ExceptionalStudentInfoRect>().Single(row => row._OwnCharacterData?.ID == id);
}
