using ChalkDays.HangupGame;

namespace ChalkDays.Harness;

public sealed class ClassroomShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new(nameof(Window_HangUp), game => game.EnterClassroom().Wait(20)),
        new(nameof(GameView_HangUp), game =>
        {
            game.WithStudents(33)
                .WithItemLevel(1001, 14)
                .WithItemLevel(1003, 21)
                .WithItemLevel(1004, 7)
                .EnterClassroom()
                .Wait(33);
            game.SwipeClass();
        }),
        new("GameView_HangUp.full", game => game.WithFullClassroom(itemLevel: 188).EnterClassroom().ItemButton(1008)),
        new("GameView_HangUp.tooDear", game =>
        {
            game.WithStudents(StudentCtrl.RosterLimit).EnterClassroom().Wait(2);
            PlayerDataCtrl.Instance._PlayerData.learnPoint = "0";
            game.Click(game.ItemButton(ClassroomAbilityCtrl.BookValueItem));
            game.Wait(0.3);
        }),
        new("GameView_HangUp.skill", game =>
        {
            game.WithFullClassroom(itemLevel: 44).EnterClassroom();
            game.WaitUntil(() => game.TryFind("Storm")?.Position.X > -200, seconds: 70);
        }),
        new("GameView_HangUp.asleep", game =>
        {
            game.WithStudents(15).EnterClassroom().ItemButton(1008);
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
            GameViewManager.Instance.OpenWindow<GameView_HangUp>(GameViewName.GameView_HangUp);
            game.WaitFor<Pop_GetStudent>();
        }),
        new(
            nameof(Pop_LvUpBonus),
            game => game.EnterClassroom().WithItemLevel(ClassroomAbilityCtrl.BookValueItem, 10).WaitFor<Pop_LvUpBonus>()),
        new(nameof(Pop_StudentRetrieve), game =>
        {
            game.EnterClassroom();
            PlayerDataCtrl.Instance._PlayerData.studentTotal.RemoveRange(4, 3);
            StudentCtrl.Instance.FindLoseStudent();
            game.WaitFor<Pop_StudentRetrieve>();
        }),
        new(nameof(Pop_ClassCommittee), game => game.EnterClassroom().OpenPopUp<Pop_ClassCommittee>()),
        new("Pop_ClassCommittee.idle", game => game.OpenPopUp<Pop_ClassCommittee>()),
        new(nameof(Pop_ClassCommitteeGP), game => game.EnterClassroom().OpenPopUp<Pop_ClassCommitteeGP>()),
    ];
}
