using ChalkDays.Character;
using ChalkDays.GameNotification;
using ChalkDays.HangupGame;
using ChalkDays.Utility;

namespace ChalkDays.Harness;

/// <summary>Ways to bring a game into the classroom, and to work there.</summary>
public static class ClassroomStates
{
    /// <summary>
    /// Clears the riddles that open the classroom, if need be, and goes there. No pop-up or toast is left over.
    /// </summary>
    public static Game EnterClassroom(this Game game)
    {
        game.WithClearedLevels(HangUpGame_Classroom_Ctrl.Instance.UnlockFuntion_NeedClearLv);
        LocalNotificationCtrl.Instance.SetAutoPopNotifi();
        SceneUtility.GotoHangUpGameClassroom();
        game.WaitFor<Window_HangUp>();
        PopWindowManager.Instance.ClearProcess(closeCurrent: true);
        game.WaitUntil(() => game.OpenPop is null && game.Toast.Length == 0);
        game.Step();
        return game;
    }

    /// <summary>Enrols students until there are that many.</summary>
    public static Game WithStudents(this Game game, int count)
    {
        StudentCtrl.Instance.FindBackStudent(false, count - StudentCtrl.Instance._PlayerData.studentTotal.Count);
        return game;
    }

    /// <summary>Puts an item at a level, for nothing. In the classroom a multiple of ten offers its bonus.</summary>
    public static Game WithItemLevel(this Game game, int itemID, int level)
    {
        var items = ClassroomAbilityCtrl.Instance;
        items.LevelUp(itemID, level - items.GetItemState(itemID).lv.ToInt(), forceUp: true);
        return game;
    }

    /// <summary>
    /// The classroom at its busiest: every seat taken, every exceptional student at the top, every item at that level.
    /// </summary>
    public static Game WithFullClassroom(this Game game, int itemLevel)
    {
        game.WithStudents(StudentCtrl.RosterLimit);
        ClassroomAbilityCtrl.Instance.GetAbilityConfigs().ForEach(item => game.WithItemLevel(item, itemLevel));
        foreach (var (id, character) in CharacterCtrl.Instance._CharacterConfigs.CharacterDic)
        {
            game.WithCharacter(id, character.MaxLevel);
        }

        return game;
    }

    /// <summary>Draws the pointer along each row of desks.</summary>
    public static Game SwipeClass(this Game game)
    {
        foreach (var row in game.Showing<GameView_HangUp>()!._AllClassmateNode.GroupBy(seat => seat.seatRowColumn.Y))
        {
            var places = row.Select(seat => seat.Node.CanvasPosition).OrderBy(place => place.X).ToList();
            game.Drag(places[0], places[^1], frames: 20);
        }

        return game;
    }

    /// <summary>
    /// Where each face in the room lies on the canvas: those of the seated pupils, from the chin up, and the monitor's while
    /// she walks her round.
    /// </summary>
    public static IEnumerable<(string Who, Rect Face)> Faces(this Game game)
    {
        var room = game.Showing<GameView_HangUp>()!;
        foreach (var pupil in room._AllClassmateNode.Where(seat => seat._Data is not null))
        {
            yield return (pupil.Node.Name, Rect.Around(pupil.Node.CanvasPosition + new Vector2(0, 30), new(60, 60)));
        }

        foreach (var monitor in room.classCommittee.Node.GetAllInChildren<Image>().Where(image => image.Node.ActiveInHierarchy))
        {
            yield return ("the monitor", monitor.Node.CanvasRect);
        }
    }

    /// <summary>
    /// What must show of each seated pupil's face for it to be known: the eyes, the cheeks and the mouth, from the chin to the
    /// fringe. The hair above may be hidden for a moment, as a passing hand or a bubble hides its top.
    /// </summary>
    public static IEnumerable<(string Who, Rect Face)> Features(this Game game) => Features(game.Showing<GameView_HangUp>()!);

    /// <summary>The features of each pupil who sits in the room, as <see cref="Features(Game)"/> gives them.</summary>
    public static IEnumerable<(string Who, Rect Face)> Features(GameView_HangUp room) =>
        room._AllClassmateNode
            .Where(seat => seat._Data is not null)
            .Select(pupil => (pupil.Node.Name, Rect.Around(pupil.Node.CanvasPosition + new Vector2(0, 14), new(44, 28))));

    /// <summary>The button of an item, wheeled into view.</summary>
    public static ClassroomAbility ItemButton(this Game game, int itemID)
    {
        var item = game.Scene.Root.GetAllInChildren<ClassroomAbility>().Single(button => button._ItemID == itemID);
        var list = item.Node.GetInParents<ScrollView>()!.Node.CanvasRect.Centre;
        for (int turns = 0; !item._Render.IsInViewport() && turns < 20; turns++)
        {
            game.Wheel(list, Math.Sign(item.Node.CanvasPosition.Y - list.Y));
            game.Wait(0.3);
        }

        return item;
    }
}
