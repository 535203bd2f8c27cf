using ChalkDays.GameView;

namespace ChalkDays.Harness;

/// <summary>Ways to bring a game to some point of the riddles.</summary>
public static class RiddleStates
{
    /// <summary>
    /// Clears the levels 1 to <paramref name="count"/> at once, with the students and teachers that they bring but without
    /// hearts or gifts. It works on any screen; an open map shows it from its next opening.
    /// </summary>
    public static Game WithClearedLevels(this Game game, int count)
    {
        var riddles = RiddleCtrl.Instance;
        foreach (int id in Enumerable.Range(PlayRiddleStates.FirstLevelID, count).Where(id => riddles._PlayRiddleStates.Get(id).ClearCount == 0))
        {
            riddles.LoadLevel(id);
            var state = riddles.Playing._RiddleLevelState;
            (state.PlayCount, state.HasGetFreeHP) = (1, true);
            Preferences.SetInt(GameRiddleHelper.FirstLevelOf(GameRiddleHelper.PageOf(id)).ToText(), 1);
            riddles.OnClearLevel();
        }

        return game;
    }
}
