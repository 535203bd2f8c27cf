using ChalkDays.GameView;
using ChalkDays.HangupGame.Classroom;

namespace ChalkDays.Harness.Player;

/// <summary>On the map: the next level, through the lock of its page, or else the way to the school.</summary>
internal sealed class MapHabits(Hand hand, Visit visit)
{
    public void Move(Window_ChooseLevel map)
    {
        // The map's own prompts come a moment after it has opened.
        hand.Pause(1.2);
        if (visit.Destination == Place.Map)
        {
            EnterLevel(map, Standing.NextLevelID!.Value);
        }
        else
        {
            hand.Tap(visit.Destination == Place.Office ? map._Office : map.The<EnterClassroomButton>()._Button);
        }
    }

    private void EnterLevel(Window_ChooseLevel map, int levelID)
    {
        int turns = GameRiddleHelper.PageOf(levelID) - 1 - map._CurrentSelectIndex;
        if (turns != 0)
        {
            hand.Tap(turns > 0 ? map.right : map.left);
            return;
        }

        var page = map.All<ChooseLevel_PageItemRender>().First(page => page.RenderedData.Contains(levelID));
        hand.Tap(page._LevelPageLock.Node.Active
            ? page._LevelPageLock._Lock1.Search("Free")!
            : page._Levels.First(card => card.BindDataID == levelID.ToText()).button.Node);
    }
}
