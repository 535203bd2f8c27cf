/*
 * Stages missions, achievements, sign-in, offline rewards, the award plane, red dots and the
 * store. Progress is written into the game first and the screen opened afterwards, except where a
 * shot is about a change made while the screen is up. OpenMissions gives the mission shots one
 * common set of missions, and AwaitPlane and StoreAt do the same service for the plane and the
 * store. Rewards that the game brings up by itself are awaited, not opened.
 */
using ChalkDays.Achieve;
using ChalkDays.Emoji;
using ChalkDays.RedPoint;

namespace ChalkDays.Harness;

public sealed class ProgressionShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new(nameof(Pop_Mission), game => OpenMissions(game)),
        new("Pop_Mission.Achievements", game =>
        {
            game.WithClearedLevels(10).WithCharacter("1001").WithCharacter("1002");
            // Claimed before the pop-up is built, so the page opens with 1101 already collected;
            // the AchievementClaimed shot clicks the row on the open page instead.
            AchieveCtrl.Instance._Achieves["1101"].GetAchieveBonus();
            game.Click(OpenMissions(game)._AchieveToggleTag);
            game.Wait(2);
        }),
        new("Pop_Mission.AchievementClaimed", game =>
        {
            game.WithClearedLevels(10);
            game.Click(OpenMissions(game)._AchieveToggleTag);
            // Single demands exactly one row showing 1101; rows without a current achievement are
            // passed over.
            game.Click(game.Scene.Root.GetAllInChildren<AchieveRect>().Single(row => row._CurAchieve?.ID == "1101")._Butotn);
            game.Wait(0.5);
        }),
        new("Pop_Mission.MissionClaimed", game =>
        {
            var pop = OpenMissions(game);
            // OpenMissions leaves this mission at 3; raising it to 5 with the pop-up already open
            // makes its row ready to claim.
            game.Mission(1005).SetProgress(5);
            game.Click(pop.RowOf(1005)._Button);
            game.Wait(0.5);
        }),
        new(nameof(Pop_MissionBonusDouble), game =>
        {
            game.Click(OpenMissions(game).RowOf(1006)._Button);
            game.WaitFor<Pop_MissionBonusDouble>();
        }),
        new("Pop_MissionBonusDouble.confetti", game =>
        {
            // The paper at its highest, by the title.
            game.Click(OpenMissions(game).RowOf(1006)._Button);
            // The 0.2 seconds count from the moment the pop-up is first seen showing, which keeps
            // the confetti's timing steady.
            game.WaitUntil(() => game.Showing<Pop_MissionBonusDouble>() is not null, 10, () => "the reward does not show");
            game.Wait(0.2);
        }),
        new(nameof(Pop_Sign), game => game.WithSignedDays(1).OpenPopUp<Pop_Sign>()),
        new("Pop_Sign.Student", game => game.Click(game.OpenPopUp<Pop_Sign>()._SignRects[2])),
        new("Pop_Sign.Signed", game => game.WithSignedDays(5).WithCharacter("1008").WithTodaySigned().OpenPopUp<Pop_Sign>()),
        new(nameof(Pop_OffLineBonus), game =>
        {
            // 125 * 60 is 7500 seconds, a little over two hours away from the game.
            game.EnterClassroom().Minimise(125 * 60);
            game.WaitFor<Pop_OffLineBonus>();
        }),
        new("Pop_OffLineBonus.School", game =>
        {
            game.EnterClassroom().EnterMap();
            // The clock moves 25 minutes while the map is open, and the reward appears on going
            // back into the classroom.
            game.Clock.Advance(25 * 60);
            game.Click("Window_ChooseLevel/Classroom");
            game.WaitFor<Pop_OffLineBonus>();
        }),
        new(nameof(AwardPlane), game => AwaitPlane(game)),
        new(nameof(Pop_PlaneBonus), game =>
        {
            game.Click(AwaitPlane(game));
            game.WaitFor<Pop_PlaneBonus>();
        }),
        new("Window_ChooseLevel.Dots", game => game.WithClearedLevels(8).EnterMap()),
        new("Window_TeacherOffice.Dots", game =>
        {
            // The unchecked point is added before the map and office are entered, so it is already
            // there when they draw their dots.
            RedPointManager.Instance.AddUncheckedPoint(RedPointType.RecallItemFragFullCollect, "2001");
            game.WithClearedLevels(12).EnterMap();
            game.EnterOffice();
        }),
        Shot.OfPopUp<Pop_LocalNotification>(),
        Shot.OfPopUp<Pop_ConvertOffLine>(),
        Shot.OfPopUp<Pop_Store>(),
        StoreAt("Keys", Pop_Store.KeySection),
        StoreAt("Stars", Pop_Store.StarSection),
        StoreAt("Bulbs", Pop_Store.BulbSection),
        new("Pop_Store.Treats", game => game.Click(game.OpenPopUp<Pop_Store>().toggleGroup.toggles[1]))
        {
            // The policy links come from settings, supplied here through the shot's options; the
            // toast shot shows the same store page and needs them too.
            Options = () => new() { Settings = """{"privacyUrl": "https://localhost/privacy", "termsUrl": "https://localhost/terms"}""" },
        },
        new("Pop_Store.Toast", game =>
        {
            game.Click(game.OpenPopUp<Pop_Store>().toggleGroup.toggles[1]);
            // Fill puts the key emoji's ID into the brackets, so the message carries an icon
            // followed by +1.
            UIRoot.Instance.ShowMessageCenter("[{0}] +1".Fill(EmojiID.Key));
            game.Wait(0.5);
        })
        {
            Options = () => new() { Settings = """{"privacyUrl": "https://localhost/privacy", "termsUrl": "https://localhost/terms"}""" },
        },
    ];

    private static Shot StoreAt(string name, int position) => new($"Pop_Store.{name}", game =>
    {
        Pop_Store.OpenPop().OpenRes(position);
        game.WaitFor<Pop_Store>();
    });

    /// <summary>
    /// Waits five seconds past the longest time the plane may take to appear, so it is showing
    /// whatever moment was drawn. Returns its button, which one shot clicks and the other leaves
    /// alone.
    /// </summary>
    private static UIButton AwaitPlane(Game game)
    {
        game.WithClearedLevels(11).EnterClassroom().Wait(AwardPlane.MaxApearTime + 5);
        return game.Showing<AwardPlane>()!._Plane;
    }

    /// <summary>
    /// Progress is set before the pop-up opens: 1006 at 1, which the callers claim, 1005 at 3,
    /// part-way, and 1011 at 1 and then marked complete. The other three stay as WithMissions made
    /// them, so the list shows a mix of states.
    /// </summary>
    private static Pop_Mission OpenMissions(Game game)
    {
        game.WithMissions(1005, 1014, 1006, 1011, 1004, 1002);
        game.Mission(1006).SetProgress(1);
        game.Mission(1005).SetProgress(3);
        game.Mission(1011).SetProgress(1);
        game.Mission(1011).SetComplete();
        game.Wait(2);
        return game.OpenPopUp<Pop_Mission>();
    }
}
