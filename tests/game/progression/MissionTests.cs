/*
 * Tests the daily missions: the draw, the progress, the claim and the change at midnight.
 * WithMissions fixes the day's list, so that a test need not depend on the draw. Progress then
 * comes from SetProgress or from game events, and claims go through the Pop_Mission window.
 * Mission 1001 heads the list and counts the claims of the others, so it is fulfilled last.
 */
using ChalkDays.DailyMission;
using ChalkDays.RedPoint;

namespace ChalkDays.Tests.Progression;

public sealed class MissionTests : IDisposable
{
    private readonly Game _game = new();

    private static List<string> Today => DailyMissionCtrl.Instance._ExcutingDailyMissions.ConvertAll(mission => mission.ID);

    private static bool HasDot => !RedPointManager.Instance.IfChecked(new() { _Type = RedPointType.MissionComplete });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ADayDrawsSixDifferentMissionsThatThePlayerCanDo()
    {
        var drawn = new HashSet<string>();
        for (int day = 0; day < 10; day++)
        {
            Assert.Equal(("1001", 7, 7), (Today[0], Today.Count, Today.Distinct().Count()));
            drawn.UnionWith(Today);
            _game.PlayPastMidnight();
        }

        // Seven missions besides 1001 are open to a new player and six are drawn, so a day leaves
        // out one. Two days that leave out different ones are enough to collect all eight ids.
        Assert.Equal(["1001", "1002", "1004", "1005", "1006", "1007", "1011", "1014"], drawn.Order());
    }

    [Fact]
    public void LaterFeaturesBringTheirMissionsAndTheLastRiddleEndsItsOwn()
    {
        // None of these is in the draws of a new player. Clearing 36 levels opens them and closes
        // 1006, which counts cleared levels.
        int[] late = [1003, 1008, 1010, 1012, 1013];
        _game.WithClearedLevels(36);

        Assert.All(late, id => Assert.True(_game.Mission(id).IsConditionToActive()));
        Assert.False(_game.Mission(1006).IsConditionToActive());
    }

    [Fact]
    public void EachKindCountsItsOwnEventOnce()
    {
        // The missions are set twice, so a listener left over from the first time could make an
        // event count double. The events must stay in order of id, because the check below takes
        // the lower ids as done.
        _game.WithMissions([.. Enumerable.Range(1002, 13)]).WithMissions([.. Enumerable.Range(1002, 13)]);
        (int Id, Action Happen)[] kinds =
        [
            (1002, () => EventCentre.Broadcast(GameEventType.PopFinalTestComplete, _game.SitFinalTest())),
            (1003, () => _game.WithCharacter("1001")),
            (1004, () => EventCentre.Broadcast(GameEventType.OnGetAnswerBonus_NoArgs)),
            (1005, () => EventCentre.Broadcast(GameEventType.OnItemLvUp, new OnItemLvUpArgs { itemID = "1002", itemLv = "2" })),
            (1006, () => _game.WithClearedLevels(1)),
            (1007, () => EventCentre.Broadcast(GameEventType.OnAddCmTimeFromPop_NoArgs)),
            (1008, () => EventCentre.Broadcast(GameEventType.OnPrepareComplete, new OnPrepareCompleteArgs("1001"))),
            (1009, () => EventCentre.Broadcast(GameEventType.OnEnterExcavateGame, new OnEnterExcavateGameArgs())),
            (1010, () => Array.ForEach(["2001", "3001", "none"], id => EventCentre.Broadcast(GameEventType.OnAddItemFrag, new OnAddItemFragArgs(id)))),
            (1011, () => PlayerDataCtrl.Instance.GetOfflineBonus("5", "1")),
            (1012, () => EventCentre.Broadcast(GameEventType.SchoolMasterAddTime, new SchoolMasterAddTimeArgs())),
            (1013, () => EventCentre.Broadcast(GameEventType.OnTeacherLevelUp, new OnTeacherLevelUpArgs("1001", 1))),
            (1014, () => EventCentre.Broadcast(GameEventType.MonthTestDone_NoArgs)),
        ];

        foreach (var (id, happen) in kinds)
        {
            happen();
            // After 1005, for example, 1002 to 1005 stand at 1 and 1006 to 1014 at 0, so an event
            // that counted for a wrong mission shows.
            Assert.All(kinds, kind => Assert.Equal((kind.Id, kind.Id <= id ? 1 : 0), (kind.Id, _game.Mission(kind.Id)._MissionProgress.CurrentCount)));
        }
    }

    [Theory]
    [InlineData("Single", 1)]
    [InlineData("Double", 2)]
    public void ADoublableClaimPaysOnceAndReturnsToTheList(string button, int factor)
    {
        var mission = _game.WithMissions(1014, 1006).Mission(1006);
        // More than the goal of 1, yet the row must read "1/1" and not "4/1".
        mission.SetProgress(4);
        int hearts = GoodsType.Heart.Stock();
        var row = _game.OpenPopUp<Pop_Mission>().RowOf(1006);
        Assert.Equal("1/1", row._TextProgress.Text);
        Assert.True(HasDot);

        _game.Click(row._Button);
        _game.WaitFor<Pop_MissionBonusDouble>();
        _game.Click($"Pop_MissionBonusDouble/{button}");
        // This click on the claimed row must bring only the toast; the stocks below show that
        // nothing was paid again.
        _game.Click(_game.WaitFor<Pop_Mission>().RowOf(1006)._Button);

        Assert.Equal("任務已經完成", _game.Toast);
        Assert.Equal(hearts + (mission._Config.BonusHP_Int * factor), GoodsType.Heart.Stock());
        Assert.Equal(mission._Config.BonusStar_Int * factor, GoodsType.Star.Stock());
        Assert.False(HasDot);
    }

    [Fact]
    public void QuittingAtTheOfferToDoubleStillPaysTheClaim()
    {
        var mission = _game.WithMissions(1006).Mission(1006);
        int stars = mission._Config.BonusStar_Int;
        mission.SetProgress(1);
        _game.Click(_game.OpenPopUp<Pop_Mission>().RowOf(1006)._Button);
        _game.WaitFor<Pop_MissionBonusDouble>();

        _game.Restart(awaySeconds: 5);

        Assert.Equal((stars, false), (GoodsType.Star.Stock(), _game.Mission(1006).IsClaimable));
    }

    [Fact]
    public void ClaimingEveryMissionCompletesTheFirst()
    {
        var window = _game.WithMissions(1007, 1012).OpenPopUp<Pop_Mission>();
        Assert.All([window.RowOf(1007), window.RowOf(1012)], present => Assert.Equal(
            ("1/1", 1f, false), (present._TextProgress.Text, present._FillProgress.Fill, present._Button_Disable.Active)));
        // The goal of 1001 is the number of other missions in the list, here two. Both are
        // complete already, yet it reads 0, because it counts claims and not completions.
        Assert.Equal("0/2", window.RowOf(1001)._TextProgress.Text);
        _game.Click(window.RowOf(1007)._Button);
        _game.Click(window.RowOf(1001)._Button);
        Assert.Equal("任務尚未完成", _game.Toast);

        _game.Click(window.RowOf(1012)._Button);

        Assert.Equal("2/2", window.RowOf(1001)._TextProgress.Text);
        Assert.True(_game.Mission(1001).IsClaimable);
        Assert.True(window.RowOf(1001).Node.Require<RedPointReceiverSimple>()._IsOn);
    }

    [Fact]
    public void AMidnightPutsOutOldDotsAndRefillsTheOpenWindow()
    {
        _game.WithMissions(1008).Mission(1008).SetProgress(9);
        var window = _game.OpenPopUp<Pop_Mission>();
        Assert.NotNull(_game.TryFind("MissionTab/Dot"));

        _game.PlayPastMidnight();
        // Mission 1008 is not in a new player's draw, so after midnight it is off the list, and
        // progress on it must light no dot.
        _game.Mission(1008).SetProgress(9);

        Assert.Null(_game.TryFind("MissionTab/Dot"));
        Assert.All(window.Node.GetAllInChildren<MissionRectRender>(), row => Assert.Contains(row._CurRenderInfo!.ID, Today));
        _game.KillAndRestart();
        Assert.False(HasDot);
    }

    [Fact]
    public void SettingTheClockBackKeepsTheList()
    {
        _game.WithMissions(1007).Mission(1007).SetComplete();
        _game.Clock.UtcNow -= TimeSpan.FromDays(1);

        _game.KillAndRestart();

        // A new draw would give seven missions, so these two show that the old list was kept.
        Assert.Equal(["1001", "1007"], Today);
        Assert.False(_game.Mission(1007).IsClaimable);
    }
}
