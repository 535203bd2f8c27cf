/*
 * Lists the shots of the classroom, its window and its pop-ups, each a name with a set-up that
 * runs only when it is invoked, not when the list is read. A set-up brings the game to the wanted
 * state through helper calls and direct writes to the player data, then waits for a moment, a
 * condition or a pop-up. The order within it matters: what the classroom should open with comes
 * before EnterClassroom, and what should happen to a running classroom comes after.
 */
using ChalkDays.Character;
using ChalkDays.HangupGame;

namespace ChalkDays.Harness;

public sealed class ClassroomShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new(nameof(Window_HangUp), game => game.EnterClassroom().Wait(20)),
        // The README's classroom: on the sixth day or so, when 35 levels have brought the 36th pupil. The levels have opened
        // the office and the exceptional students, each of those a level short of the most that they allow, the sign-in
        // of the third day has brought the pointer's owner, and the items and the stars are those of a player at that point.
        new(nameof(GameView_HangUp), game =>
        {
            // Serves both as the levels cleared and as the limit for the students unlocked below,
            // which keeps the two in step.
            const int Levels = 35;
            PlayerDataCtrl.Instance._PlayerData.starPoint = 105;
            // Given by hand, since the loop below adds only students who are unlocked by levels.
            game.WithClearedLevels(Levels).EnterClassroom().WithCharacter(ClassroomAbility_Cudgel.OwnerCharacter.ToText(), 2);
            (int Item, int Level)[] items = [(1001, 145), (1002, 145), (1003, 145), (1004, 133), (1005, 145), (1006, 143), (1007, 137), (1008, 138)];
            foreach (var (item, level) in items)
            {
                game.WithItemLevel(item, level);
            }

            foreach (var (id, character) in CharacterCtrl.Instance._CharacterConfigs.CharacterDic)
            {
                // The type is tested first because UnlockValue is a number of levels only for this
                // type. A value of 35 is let in, 36 is not.
                if (character._UnlockType == CharacterUnlockType.Level && character.UnlockValue.ToInt() <= Levels)
                {
                    // A student with a maximum of 5 gets level 4, and one with a maximum of 1
                    // still gets 1, since level 0 would mean not obtained.
                    game.WithCharacter(id, Math.Max(1, character.MaxLevel - 1));
                }
            }

            game.Wait(29);
            game.SwipeClass();
        }),
        new("GameView_HangUp.full", game => game.WithFullClassroom(itemLevel: 188).EnterClassroom().ItemButton(1008)),
        new("GameView_HangUp.tooDear", game =>
        {
            game.WithStudents(StudentCtrl.RosterLimit).EnterClassroom().Wait(2);
            // Emptied after the wait and right before the click, so that points earned in those
            // two seconds cannot pay for the item. The amount is kept as text.
            PlayerDataCtrl.Instance._PlayerData.learnPoint = "0";
            game.Click(game.ItemButton(ClassroomAbilityCtrl.BookValueItem));
            game.Wait(0.3);
        }),
        new("GameView_HangUp.skill", game =>
        {
            game.WithFullClassroom(itemLevel: 44).EnterClassroom();
            // While there is no Storm, the comparison with null is false, so the wait goes on
            // until one exists and has come past -200, for at most 70 seconds.
            game.WaitUntil(() => game.TryFind("Storm")?.Position.X > -200, seconds: 70);
        }),
        new("GameView_HangUp.asleep", game =>
        {
            game.WithStudents(15).EnterClassroom().ItemButton(1008);
            // Switched off before the long wait, so that the 40 seconds in which the class is to
            // fall asleep pass without it.
            PlayerDataCtrl.Instance._PlayerData._ClassCommitteeEternalActive = false;
            game.Wait(40);
        }),
        new("Window_HangUp.levelHint", game =>
        {
            game.EnterClassroom().ItemButton(1001)._Render.ShowHandtips(4);
            game.Wait(0.5);
        }),
        new("Window_HangUp.menu", game =>
        {
            game.EnterClassroom().Click("SidePanel/Menu");
            game.Wait(0.5);
        }),
        new(nameof(Pop_GetStudent), game =>
        {
            game.EnterClassroom().WithClearedLevels(8);
            // The levels were cleared after the classroom had been entered, so its view is opened
            // once more to bring up the pop-up for the new students.
            GameViewManager.Instance.OpenWindow<GameView_HangUp>(GameViewName.GameView_HangUp);
            game.WaitFor<Pop_GetStudent>();
        }),
        new(
            nameof(Pop_LvUpBonus),
            game => game.EnterClassroom().WithItemLevel(ClassroomAbilityCtrl.BookValueItem, 10).WaitFor<Pop_LvUpBonus>()),
        new(nameof(Pop_StudentRetrieve), game =>
        {
            game.EnterClassroom();
            // Takes out the fifth to seventh entries, which leaves a gap inside the list for
            // FindLoseStudent to find. The list must hold at least seven, or RemoveRange throws.
            PlayerDataCtrl.Instance._PlayerData.studentTotal.RemoveRange(4, 3);
            StudentCtrl.Instance.FindLoseStudent();
            game.WaitFor<Pop_StudentRetrieve>();
        }),
        new(nameof(Pop_ClassCommittee), game => game.EnterClassroom().OpenPopUp<Pop_ClassCommittee>()),
        new("Pop_ClassCommittee.idle", game => game.OpenPopUp<Pop_ClassCommittee>()),
        new(nameof(Pop_ClassCommitteeGP), game => game.EnterClassroom().OpenPopUp<Pop_ClassCommitteeGP>()),
    ];
}
