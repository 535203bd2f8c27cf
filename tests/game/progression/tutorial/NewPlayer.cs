/*
 * Drives a game through its early stages by clicking as a player would, while the caller decides
 * how tutorials are met: followed, skipped or refused. PlayToTheDig raises the number of cleared
 * levels stage by stage, and Visit and PlayFirstRiddle skip what the save or a tutorial has
 * already brought about. Settle runs after each move, since a tutorial, pop-up or quiz may take
 * over the screen.
 */
using ChalkDays.AnswerGameSystem;
using ChalkDays.Excavate;
using ChalkDays.GameView;
using ChalkDays.GuideSystem;
using ChalkDays.Teacher.Office;
using ChalkDays.Utility;

namespace ChalkDays.Tests.Progression;

/// <summary>
/// Plays from the title screen to the dig, from any save. Only the riddles after the first and the saving-up are cut short.
/// </summary>
/// <param name="game">A game with the tutorial on.</param>
/// <param name="meetGuide">Deals with a tutorial, if one comes.</param>
internal sealed class NewPlayer(Game game, Action meetGuide)
{
    public void PlayToTheDig()
    {
        game.Start();
        Settle();
        PlayFirstRiddle();
        Visit<Window_HangUp>("Classroom", clearedLevels: 6);
        Visit<Window_HangUp>("Classroom", clearedLevels: 10);
        Assert.False(game.Showing<Window_HangUp>()!.IsPaused);
        Visit<Window_TeacherOffice>("Office", clearedLevels: 12);
        if (!ExcavateGameCtrl.Instance.IsFuncUnlocked)
        {
            game.EarnFirstTitle();
            Settle();
        }

        // A tutorial met in Settle may have opened the dig already; starting it again is needed
        // only if not.
        var dig = game.Showing<GameView_Excavate>() ?? game.StartDig();
        Assert.True(game.CanClick(dig.Node));
        Assert.False(UIRoot.Instance.m_HandTip.Node.Active);
    }

    private void PlayFirstRiddle()
    {
        if (RiddleCtrl.Instance._PlayRiddleStates.Get(PlayRiddleStates.FirstLevelID).ClearCount > 0)
        {
            return;
        }

        if (game.Showing<GameView_Riddle>() is null)
        {
            var card = ChooseLevel_PageItemRender.FindItem("1001")!;
            Assert.True(card.handTip.ActiveInHierarchy);
            game.Click(card);
        }

        game.SettleInRiddle();
        Settle();
        game.SolveRiddle();
    }

    private void Visit<T>(string mapButton, int clearedLevels)
        where T : Component
    {
        game.WithClearedLevels(clearedLevels);
        // A tutorial that begins on the map can lead to some other window, so the way back to the
        // map is repeated until the map or the wanted window shows.
        do
        {
            SceneUtility.GotoChooseLevel();
            Settle();
        }
        while (game.Showing<T>() is null && game.Showing<Window_ChooseLevel>() is null);

        if (game.Showing<T>() is null)
        {
            game.Click("Window_ChooseLevel/" + mapButton);
            Settle();
        }
    }

    /// <summary>Goes through tutorials, pop-ups and a quiz until the screen is the player's own.</summary>
    private void Settle()
    {
        // One obstacle is cleared per turn, so meetGuide gets its chance before the next one.
        // Thirty turns without rest fail the test instead of hanging it.
        for (int turns = 0; turns < 30; turns++)
        {
            meetGuide();
            game.Wait(1);
            if (GuideManager.Instance.IsGuiding)
            {
                continue;
            }

            if (game.OpenPop is { } pop)
            {
                pop.CloseImmediate();
            }
            else if (game.Showing<GameView_Answer>() is { } quiz)
            {
                // Gives the same answer whatever the question says, since the quiz only has to
                // end.
                game.Click(quiz._HelpBox._IsOpen ? quiz._HelpBox._Button : quiz._JudgeError);
            }
            else
            {
                return;
            }
        }

        Assert.Fail("The screen does not come to rest.");
    }
}
