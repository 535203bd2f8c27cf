/*
 * Checks the analytics reports that play and game events cause. The game starts with its reports
 * logged, and _game.Analytics() returns them oldest first, so a test can search the list, filter
 * it by a word or look only at what one step added. The first tests play through real screens,
 * while the later ones mostly broadcast events through EventCentre, many by way of Expect. Reports
 * cover the whole run, so an exact comparison has to leave out those sent earlier or for other
 * reasons.
 */
using ChalkDays.Achieve;
using ChalkDays.AnswerGameSystem;
using ChalkDays.Character;
using ChalkDays.GameView;
using ChalkDays.V_SDK;
using static ChalkDays.GameEventType;

namespace ChalkDays.Tests.Sdk;

public sealed class AnalyticsTests : IDisposable
{
    private readonly Game _game = new(SdkStates.LoggingAnalytics);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void APlayedRiddleReachesThePlugIn()
    {
        _game.EnterRiddle(1001);
        _game.Answer<Pop_Riddle_Fail>(isRight: false);

        Assert.Contains("解谜卡关: 答错=关卡1001_步骤0", _game.Analytics());
    }

    [Fact]
    public void AClassroomVisitIsCountedAndItsPurchaseReported()
    {
        _game.EnterClassroom();
        // The points are granted first so that the item can be paid for; without a purchase there
        // would be no upgrade report.
        PlayerDataCtrl.Instance.AppendLearnPoint("100000", showMessage: false);
        _game.Step();
        _game.Click(_game.ItemButton(1001));

        Assert.Contains(_game.Analytics(), sent => sent.StartsWith("道具升级: 道具1001=等级", StringComparison.Ordinal));
        // The visit count is read after a kill and not an ordinary exit, so it must have been
        // saved during play.
        _game.KillAndRestart();
        Assert.Equal(1, LocalDataCtrl.Instance._PlayState.PlayHangupStates.EnterHangUpGameTimes);
    }

    [Fact]
    public void AQuizReportsItsStartItsMissesAndItsLength()
    {
        _game.WithQuizUnlocked().BeginQuiz();
        _game.SwipeQuiz(2).SwipeQuiz(correctly: false);
        // Two right swipes and one wrong one leave a single missed question, and Single throws if
        // there are more or none.
        var missed = AnswerGameCtrl.Instance.Statistics.Values.Single(question => !question.AnswerChooseRight);
        // Setting the count by hand stands in for watching an advert to go on after the miss,
        // which is what the report with the question's Order is about.
        missed.WatchAdTimes = 1;
        EventCentre.Broadcast(OnGetAnswerBonus_NoArgs);

        Assert.Equal(
            [
                "开始抢答: 今日次数=1",
                $"抢答答错: 题目=题目{missed.QuestionID}_答案{missed.ShownAnswerID.ToLanguage().Replace(' ', '_')}",
                $"抢答答错: 继续挑战的题序={missed.Order}",
                "抢答结算: 完成题数=2",
            ],
            _game.Analytics().Where(sent => sent.Contains("抢答", StringComparison.Ordinal)));
    }

    [Fact]
    public void ClaimedMissionsAndAchievementsAreReportedOnce()
    {
        var mission = _game.WithClassOf(5, scoreLevel: 1).Restart().WithMissions(1014, 1006).Mission(1006);
        mission.SetProgress(1);
        _game.Click(_game.OpenPopUp<Pop_Mission>().RowOf(1006)._Button);
        _game.WaitFor<Pop_MissionBonusDouble>();
        _game.Click("Pop_MissionBonusDouble/Double");
        // First throws unless the class set up above has already completed an achievement, so the
        // test depends on that set-up.
        var achievement = AchieveCtrl.Instance._Achieves.Values.First(achieve => achieve.AchieveData.HasDone);
        achievement.GetAchieveBonus();
        // The second claim must add nothing: the exact list below would show a repeated report as
        // an extra entry.
        achievement.GetAchieveBonus();

        var config = achievement._AchieveConfig;
        Assert.Equal(
            ["完成任务: 任务=_1006", $"领取成就: 成就={config.NameID.ToLanguage().Replace(' ', '_')}_{config.ID}"],
            _game.Analytics().Where(sent => sent.Contains("任务", StringComparison.Ordinal) || sent.Contains("成就", StringComparison.Ordinal)));
    }

    [Fact]
    public void EachGameEventHasItsOwnReport()
    {
        // Each call lists all the reports its event may send, in order, so a call without any
        // asserts silence, as for the promotion from 5 to 6. Numbers may shift on the way: teacher
        // level 4 is reported as 等级5. One event can also send several reports, as the end of guide
        // 9 does with two.
        Expect(AD_ItemLevelUpContinue, new AD_ItemLevelUpContinueArgs { isAdBonus = true }, "道具连升: 选择=接受");
        Expect(OnSignSuc, new OnSignSucArgs(), "签到: 领取方式=普通领取");
        Expect(AD_MonthTest, new AD_MonthTestArgs { isAdBonus = true }, "月考: 领取方式=加倍领取");
        Expect(AD_FinalTest, new AD_FinalTestArgs(), "期末考: 领取方式=普通领取");
        Expect(AD_OffLine, new AD_OffLineArgs { isAdBonus = true }, "离线收益: 领取方式=加倍领取");
        Expect(OnClickNotification, new OnClickNotificationArgs { NotificationID = 1 }, "点击通知: 类型=HpRecoverFull");
        Expect(SaveError, new SaveErrorArgs(), "存档异常: 类型=保存失败");
        Expect(LoadError, new LoadErrorArgs(), "存档异常: 类型=读取失败");
        Expect(OnChooseRateUsButton, new OnChooseRateUsButtonArgs((OnChooseRateUsButtonType)3));
        Expect(OnTeacherLevelUp, new OnTeacherLevelUpArgs("1001", 4), "老师升级: 老师=老师1001_等级5");
        Expect(TeacherProfessionalUp, new TeacherProfessionalUpArgs(0, 1), "职称晋升: 职称=职称1");
        Expect(TeacherProfessionalUp, new TeacherProfessionalUpArgs(5, 6));
        Expect(OnEnterExcavateGame, new OnEnterExcavateGameArgs(), "挖宝: 操作=进入");
        Expect(GuideCompleteAll, new GuideCompleteAllArgs(5), "完成引导: 引导=抢答");
        Expect(GuideCompleteAll, new GuideCompleteAllArgs(9), "完成引导: 引导=办公室", "职称晋升: 职称=职称0");
        Expect(GuideCompleteAll, new GuideCompleteAllArgs(1));
        Expect(
            PopNotificationClose,
            new PopNotificationCloseArgs { clickedNotifi = true, openNotiAndGetBonus = true },
            "通知弹窗: 操作=自动弹出", "通知弹窗: 操作=前往开启", "通知弹窗: 操作=开启并领奖");
    }

    [Fact]
    public void NamesFromThePlayersTablesAreSentWithUnderscoresForSpaces()
    {
        // This NameID has a row in the text table, so its translation is sent. The second
        // student's has none, so the key itself is sent, and "no such row" becomes no_such_row.
        var student = new CharacterConfig { ID = "1001", NameID = "UI_RateUs_Rate" };
        Expect(OnCharacterLevelUp, new OnCharacterLevelUpArgs(student, new() { Level = 3 }), "特长生升级: 去評分=1001=3");
        Expect(
            OnCharacterLevelUpFirst,
            new OnCharacterLevelUpFirstArgs(new() { ID = "1002", NameID = "no such row" }),
            "特长生首次升级: 特长生=no_such_row_1002");
    }

    [Theory]
    [InlineData(0, new[] { 5, 8 })]
    [InlineData(86401, new int[0])]
    public void EagerWatchersAreReportedOnceOnTheirFirstDay(int secondsSinceFirstStart, int[] reportedAt)
    {
        // 86401 seconds is one second more than a day, by which time no advert count may bring the
        // report.
        _game.Start().Clock.Advance(secondsSinceFirstStart);
        List<int> reports = [];
        for (int advert = 1; advert <= 10; advert++)
        {
            EventCentre.Broadcast(PlayRewardSuc, new PlayRewardArgs(""));
            // Only the newest report is read, so each advert has to send one of its own. Otherwise
            // the Ad_VipUser report of advert 5 would still be last at advert 6 and be counted
            // again.
            if (_game.Analytics()[^1].StartsWith("Ad_VipUser", StringComparison.Ordinal))
            {
                reports.Add(advert);
                Assert.Equal($"Ad_VipUser: 触发条件=Vip{advert}", _game.Analytics()[^1]);
            }
        }

        Assert.Equal(reportedAt, reports);
    }

    [Fact]
    public void AFailedReportDoesNotStopItsBroadcast()
    {
        bool heard = false;
        EventCentre.AddListener<PlayRewardArgs>(RewardNotFill, _ => heard = true);
        _game.ExpectError(nameof(FormatException));

        // The text asks for argument 1 but the array holds only argument 0, so formatting the
        // report throws. The listener added above must still be called, and the exception must end
        // up in the log.
        EventCentre.Broadcast(RewardNotFill, new PlayRewardArgs("{1}", ["one"]));

        Assert.True(heard);
        Assert.True(_game.Logged(nameof(FormatException)));
    }

    [Fact]
    public void EventsWaitInOrderForThePlugInsStart()
    {
        _game.NewRun();
        Plugins.DesktopPlugins.Install();
        NativeCallBack.Create();
        // These calls come before Init, so they have to be held back. Of the two levels only 7 is
        // sent, as the later 5 is no rise. Init alone delivers nothing; the reports arrive, in
        // order, with the next frame.
        AnalyticsGA.SetLevel(7);
        AnalyticsGA.SetLevel(5);
        AnalyticsGA.ChapterCompleted("3");
        TalkingDataInit.Init();
        Assert.Empty(_game.Analytics());

        _game.Step();
        Assert.Equal(["等级: Level=7", "Chapter3_Completed: 触发条件=1"], _game.Analytics());
    }

    [Fact]
    public void TheFirstRiddleIsTracedFromItsTutorialUntilItCloses()
    {
        // Guide 2 starts no trace, while guide 1 starts both. They end apart: step 5 ends the
        // second flag, and closing the riddle ends the first.
        EventCentre.Broadcast(GuideStart, new GuideStartArgs(2, 0));
        Assert.Equal((false, false), Tracing());
        EventCentre.Broadcast(GuideStart, new GuideStartArgs(1, 0));
        Assert.Equal((true, true), Tracing());
        GATalkingData_Helper.NewbieTaskClearStep(5);
        Assert.Equal((true, false), Tracing());
        EventCentre.Broadcast(OnCloseRiddleGame_NoArgs);
        Assert.Equal((false, false), Tracing());

        static (bool, bool) Tracing() => (GABeaconFirstGuide_Helper.isInTracing, GATalkingData_Helper.isInTracing);
    }

    private void Expect<T>(GameEventType type, T args, params string[] reports)
        where T : IGameEventArgs
    {
        // Counting first lets the comparison cover just the reports this broadcast adds, so calls
        // can follow one another in one game.
        int before = _game.Analytics().Count;
        EventCentre.Broadcast(type, args);
        Assert.Equal(reports, _game.Analytics()[before..]);
    }
}
