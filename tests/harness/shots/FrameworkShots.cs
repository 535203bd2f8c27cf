/*
 * Lists shots of the start window, general pop-ups, the Reporter and on-screen tips; most only
 * open a pop-up, while the rest click, wait or call the UI root directly.
 */
namespace ChalkDays.Harness;

public sealed class FrameworkShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new(nameof(Window_Start), game => game.Wait(2.5)),
        Shot.OfPopUp<Pop_Setting>(),
        new("Pop_Setting.rated", game =>
        {
            game.Click(game.OpenPopUp<Pop_Setting>().BtnRateUs);
            game.Wait(0.5);
        }),
        Shot.OfPopUp<Pop_SyncServerTime>(),
        Shot.OfPopUp<Pop_SaveError>(),
        Shot.OfPopUp<Pop_LoadError>(),
        Shot.OfPopUp<Pop_MoreGame>(),
        Shot.OfPopUp<Pop_MoreGameGP>(),
        new(nameof(Reporter), game => game.Scene.Root.GetInChildren<Reporter>(includeInactive: true)!.Show()),
        new("Toast", game =>
        {
            // Both tips are raised before the one wait, so the shot holds them together.
            UIRoot.Instance.ShowMessage_Student("3");
            UIRoot.Instance.ShowHandTipClick(3, -2, 0);
            game.Wait(0.5);
        }),
    ];
}
