using ChalkDays.GameView;
using ChalkDays.Utility;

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
            LevelPageLock.MarkOpen(GameRiddleHelper.FirstLevelOf(GameRiddleHelper.PageOf(id)));
            riddles.OnClearLevel();
        }

        return game;
    }

    /// <summary>Goes to the map from any screen, and dismisses what greets the player there.</summary>
    public static Window_ChooseLevel EnterMap(this Game game)
    {
        if (game.Showing<Window_Start>() is not null)
        {
            game.Start();
        }
        else
        {
            SceneUtility.GotoChooseLevel();
        }

        return game.SettleOnMap();
    }

    /// <summary>Waits for the map, and closes its prompts one after another.</summary>
    public static Window_ChooseLevel SettleOnMap(this Game game)
    {
        var map = game.WaitFor<Window_ChooseLevel>();
        game.DismissPopUps();
        return map;
    }

    /// <summary>Enters a level from any screen, locked or not, and waits until it takes a marker.</summary>
    public static GameView_Riddle EnterRiddle(this Game game, int levelID)
    {
        game.EnterMap();
        RiddleCtrl.Instance.EnterLevel(levelID);
        return game.SettleInRiddle();
    }

    /// <summary>Waits for the riddle view, and closes its help box.</summary>
    public static GameView_Riddle SettleInRiddle(this Game game)
    {
        var view = game.WaitFor<GameView_Riddle>();
        if (view.help.Active)
        {
            game.Click(view.helpCloseBtn);
        }

        return view;
    }

    /// <summary>Clicks the middle of the step's clue, or else the picture's upper left corner, and submits.</summary>
    public static T Answer<T>(this Game game, bool isRight = true)
        where T : PopWindowBase
    {
        var view = game.Showing<GameView_Riddle>()!;
        var picture = view.boradImage.Node.CanvasRect.Grow(-1);
        game.Click(isRight ? view.currentTriggerTarget!.CanvasPosition : new(picture.X, picture.Top));
        game.Click(view._BtnExpose);
        return game.WaitFor<T>();
    }

    /// <summary>Solves the steps that the open riddle has left.</summary>
    public static Pop_Riddle_AllRight SolveRiddle(this Game game)
    {
        var level = RiddleCtrl.Instance.Playing;
        while (level.Step < level.LevelCount - 1)
        {
            game.Click(game.Answer<Pop_Riddle_Suc>().defaultCloseButton!);
            game.Step(2);
        }

        return game.Answer<Pop_Riddle_AllRight>();
    }

    /// <summary>Taps the gift box that is showing, and waits for its buttons.</summary>
    public static UIGiftBox UnwrapGift(this Game game)
    {
        var box = game.WaitFor<UIGiftBox>();
        game.Click(box._ClickRange);
        game.WaitUntil(() => box._AdsButtons.Active);
        game.Wait(0.5);
        return box;
    }

    /// <summary>Waits out the count-down, and then taps at that pace until the chase is over.</summary>
    public static void RunChase(this Game game, int tapsPerSecond, double atMostSeconds = 10)
    {
        var chase = game.WaitFor<GameView_Educate>();
        game.WaitUntil(() => chase.IsChasing);
        for (int taps = 0; chase.IsChasing && taps < tapsPerSecond * atMostSeconds; taps++)
        {
            long due = Time.FrameCount + (Time.StepsPerSecond / tapsPerSecond);
            game.Click(chase.btnChase);
            game.WaitUntil(() => Time.FrameCount >= due || !chase.IsChasing);
        }
    }
}
