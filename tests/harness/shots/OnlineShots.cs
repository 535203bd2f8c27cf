/*
 * Stages pop-ups for versions, ads, permissions, identity checks, feedback and saved archives.
 * Most are opened by static calls that take no game, so OnOverlay wraps them: it runs the opening
 * action and then lets 0.6 seconds pass. The identity shots share OpenRealNameForm and differ in
 * what is stored before it or pressed after it. The filled archive list has its own steps, because
 * its archives must exist before it opens.
 */
using ChalkDays.V_SDK;
using ChalkDays.Vantor;
using ChalkDays.Vantor.Core;

namespace ChalkDays.Harness;

public sealed class OnlineShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new(nameof(Pop_NewVersion), game => game.OpenPopUp<Pop_NewVersion>().SetWindow(new()
        {
            title = "粉筆時光 1.1 開學了！",
            content = @"・新增六道看圖解謎\n・教室多了新的佈置\n・修正了一些小問題",
        })),
        Shot.OfPopUp<Pop_Ads_privacy>(),
        Shot.OfPopUp<Pop_Ads_Open>(),
        OnOverlay(nameof(Pop_PermissionsRequest), () => Pop_PermissionsRequest.Open(null)),
        OnOverlay("Pop_PermissionsRequest.list", () =>
            Pop_PermissionsRequest.Open(null, [.. PermissionCfg.Load().permissionItems.SelectMany(item => item.permission)])),
        OnOverlay(nameof(Pop_AgeTip), () => Authentication_Flow.OpenAgeTip()),
        OnOverlay(nameof(Pop_ContentTip), () => Pop_ContentTip.Open(1)),
        OnOverlay("Pop_ContentTip.terms", () => Pop_ContentTip.Open(2)),
        OnOverlay(nameof(Pop_ExitAccountTip), () => Pop_ExitAccountTip.Open(null)),
        OnOverlay(nameof(Pop_Authentication), OpenRealNameForm),
        OnOverlay("Pop_Authentication.refused", () =>
        {
            OpenRealNameForm();
            // The button's event is invoked directly, with no name or number entered by these
            // steps, which leads to the refusal.
            Pop_Authentication.instance!.Btn_IDcheck.onClick.Invoke();
        }),
        OnOverlay(nameof(Pop_AlreadyRegister), () =>
        {
            // Name and number are stored before the form is asked for, so the check finds a player
            // who is already registered. The number is a synthetic one.
            UserData.GetData().SetIDName("測試員");
            UserData.GetData().SetIDNumber(IdNumber.SyntheticAdult);
            OpenRealNameForm();
        }),
        OnOverlay(nameof(Pop_NonageTip), () => Pop_NonageTip.IfNeedOpen()),
        OnOverlay(nameof(VVLoading), () => VVLoading.Show("連線中")),
        OnOverlay(nameof(Pop_SelfAD), () => Authentication_Flow.AddChild<Pop_SelfAD>().SetData("粉筆時光：暑假篇", "", "")),
        OnOverlay(nameof(Pop_BugFeedback), Pop_BugFeedback.OpenBugFeedback),
        OnOverlay(nameof(CosTest), () => Authentication_Flow.AddChild<CosTest>()),
        OnOverlay(nameof(Pop_ArchivName), Pop_ArchivName.Open),
        OnOverlay("Pop_ArchivList.empty", Pop_ArchivList.Open),
        new(nameof(Pop_ArchivList), game =>
        {
            ArchiveUtil.BakArchiv("期末考之前");
            ArchiveUtil.BakArchiv("");
            // Archiving may finish later, so the list opens only once both are there. The count
            // must equal 2 exactly, so the shot relies on starting with no archives.
            game.WaitForWork(() => ArchiveUtil.GetArchivList().Count == 2);
            Pop_ArchivList.Open();
            game.Wait(0.6);
        }),
    ];

    private static Shot OnOverlay(string name, Action open) => new(name, game =>
    {
        open();
        game.Wait(0.6);
    });

    /// <summary>
    /// The channel is set first, so that IfNeedOpen decides under that channel.
    /// </summary>
    private static void OpenRealNameForm()
    {
        Tools.SetChannelID(ChannelID.HYKB);
        Pop_Authentication.IfNeedOpen(null);
    }
}
