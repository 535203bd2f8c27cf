/*
 * Lists the shots of the exceptional students' list and of the pop-up that announces a new one,
 * each a name with a set-up that drives the game to the state to be pictured. The shots of the
 * list share OpenList, which prepares the same students and stars and returns the open list for
 * further scrolling or clicking.
 */
using ChalkDays.Character;

namespace ChalkDays.Harness;

public sealed class CharacterShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new(nameof(Pop_ExceptionalStudent), game => OpenList(game)),
        new(nameof(Pop_ExceptionalStudent) + ".locked", game =>
        {
            game.Wheel(OpenList(game)._List.mMask.CanvasRect.Centre, -10);
            game.Wait(1);
        }),
        new(nameof(Pop_ExceptionalStudent) + ".obtained", game =>
        {
            // This row can be clicked in its unlocked state because OpenList unlocks 1012 but
            // gives it no level.
            game.Click(OpenList(game).RowOf("1012").UnlockedState.Button);
            game.Wait(0.3);
        }),
        new(nameof(Pop_ExceptionalStudent) + ".duration", game =>
        {
            var list = OpenList(game, also: () => game.WithCharacter("1005", 2).WithCharacter("1017", 1));
            game.Wheel(list._List.mMask.CanvasRect.Centre, -2);
            game.Wait(1);
        }),
        new(nameof(Pop_NewExStudentUnlock), game =>
        {
            game.EnterMap();
            CharacterCtrl.Instance.UnlockCharacter("1008", showMessage: false);
            game.WaitFor<Pop_NewExStudentUnlock>();
            game.Wait(0.4);
        }),
    ];

    private static Pop_ExceptionalStudent OpenList(Game game, Action? also = null)
    {
        game.WithClearedLevels(11).EnterClassroom().WithCharacter("1003", 3).WithCharacter("1014", 2).WithCharacter("1001", 1);
        // Extra students join before the list opens, so that it already shows them.
        also?.Invoke();
        CharacterCtrl.Instance.UnlockCharacter("1012", showMessage: false);
        // The unlock announces itself with this pop-up, which has to be closed before the list is
        // opened.
        game.Click(game.WaitFor<Pop_NewExStudentUnlock>().defaultCloseButton!);
        PlayerDataCtrl.Instance.AppendStarPoint(30, showMessage: false);
        game.Wait(2);
        return game.OpenCharacterList();
    }
}
