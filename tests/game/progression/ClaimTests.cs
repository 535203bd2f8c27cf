/*
 * Proves that claims survive a crash, from a table that gives three delegates for each kind.
 * Prepare brings a game to the point just before the payment, Take does the paying action, and
 * Record reads what the claim marks besides the balances. One test kills the game right after Take
 * and compares the state across the restart. The other cuts the power at each counted step of file
 * replacement in turn, and accepts the state from before the claim or from after it, but no
 * mixture. A new entry in Claims joins both tests through Kinds.
 */
using ChalkDays.Achieve;
using ChalkDays.AnswerGameSystem;
using ChalkDays.DailyMission;
using ChalkDays.Excavate;
using ChalkDays.GameView;
using ChalkDays.Sign;

namespace ChalkDays.Tests.Progression;

/// <summary>Each kind of reward, claimed and then lost to a crash at once: the game comes back with it.</summary>
public sealed class ClaimTests : IDisposable
{
    private const string GiftLevel = "1002";

    /// <summary>
    /// The delegates are run in several games, so an entry must keep its state in the game that it
    /// is given. Preparation and reward must come out the same in each of them, since the states
    /// are compared as text.
    /// </summary>
    private static readonly Dictionary<string, Claim> Claims = new()
    {
        ["offline bonus"] = new(AwayFromClassroom, game => game.Click("Pop_OffLineBonus/Single"), OfflineStamp),
        ["doubled offline bonus"] = new(AwayFromClassroom, game => game.Click("Pop_OffLineBonus/Double"), OfflineStamp),
        ["sign-in"] = new(_ => { }, game => game.Click(game.OpenPopUp<Pop_Sign>().btnSign), () => SignCtrl.Instance.HasSign()),
        ["mission, while the offer to double shows"] = new(
            game => game.WithMissions(1006).Mission(1006).SetProgress(1),
            game =>
            {
                // Take ends with the offer still open, so the kill comes before the player answers
                // it.
                game.Click(game.OpenPopUp<Pop_Mission>().RowOf(1006)._Button);
                game.WaitFor<Pop_MissionBonusDouble>();
            },
            () => DailyMissionCtrl.Instance.GetMissionInfo("1006")!.IsClaimable),
        ["achievement"] = new(
            game =>
            {
                game.WithClassOf(5, scoreLevel: 1).Restart();
                game.Click(game.OpenPopUp<Pop_Mission>()._AchieveToggleTag);
                game.Step();
            },
            game => game.Click(game.Showing<Pop_Mission>()!.Node.GetAllInChildren<AchieveRect>()[0]._Butotn),
            () => AchieveCtrl.Instance._Achieves.Values.Count(achieve => achieve.AchieveData.HasGetBonus)),
        ["store, for diamonds"] = new(
            game =>
            {
                PlayerDataCtrl.Instance.Diamond = 100;
                Pop_Store.OpenPop().OpenRes(Pop_Store.StarSection);
                game.WaitFor<Pop_Store>();
            },
            game => game.Click(game.Find("Supplies/Stars").GetInChildren<ConvertItem>()!.m_Button),
            () => LocalConfigsCtrl.Instance._DiamondConvertCfg._Dic["3001"].Today().Count),
        ["store, offline income"] = new(
            _ => { },
            game => game.Click(game.OpenPopUp<Pop_ConvertOffLine>().Items[0].Node.Search("Buy")!),
            () => Preferences.GetInt("FirstDiamondConvert")),
        ["key offer"] = new(_ => { }, game => game.Click(game.OpenPopUp<Pop_AwardByAds_Key>()._RewardButton), () => ""),
        ["plane"] = new(
            game =>
            {
                var planes = game.Show("""<Use template="plane/AwardPlane"/>""").Require<AwardPlane>();
                game.WaitUntil(() => planes._PlaneState == PlaneState.Flying, 61);
                game.Wait(4);
                game.Click(planes._Plane);
            },
            game => game.Click(game.WaitFor<Pop_PlaneBonus>()._DoubleBonus),
            () => AwardPlane.DailyPlane.UsedTimes),
        ["gift box"] = new(
            game =>
            {
                game.EnterRiddle(GiftLevel.ToInt());
                game.SolveRiddle();
            },
            game =>
            {
                // The second of waiting belongs to Take, so file steps within it are counted and
                // cut too.
                game.Click(game.UnwrapGift()._Reward);
                game.Wait(1);
            },
            () => RiddleCtrl.Instance.FindRiddlePlayState(GiftLevel).HasGetGift),
        ["dig"] = new(
            game =>
            {
                var view = game.EnterDigOffice().StartDig();
                view._ExcavateGameView._ExcavateTreasuresInstance.ForEach(game.DigUp);
                game.WaitFor<Pop_ExcavateResult_Point>();
            },
            game => game.Click("Pop_ExcavateResult_Point/Double"),
            () => ""),
        ["quiz, as its result shows"] = new(
            game => game.Start().WithQuizUnlocked().BeginQuiz(),
            game => game.SwipeQuiz(10).WaitFor<Pop_AnswerBonus>(),
            QuizPlays),
        ["quiz, doubled"] = new(
            game =>
            {
                // The quiz pays as its result shows, as the entry above proves, so that payment is
                // already part of the state before this claim.
                game.Start().WithQuizUnlocked().BeginQuiz();
                game.SwipeQuiz(10).WaitFor<Pop_AnswerBonus>();
            },
            game => game.Click(game.Showing<Pop_AnswerBonus>()!._DoubleButton),
            QuizPlays),
        ["month test"] = new(
            game => game.WithClassOf(20, scoreLevel: 2),
            game => game.Click(game.OpenPopUp<Pop_MonthTest>().getBonus),
            () => ""),
        ["final test"] = new(
            game =>
            {
                var test = game.WithClassOf(20, scoreLevel: 2).OpenPopUp<Pop_FinalTest>();
                game.Click(test._btnStartTest);
                // The wait outlasts autoCloseFinalTestSecond by 5 seconds, so the test ends
                // without further clicks.
                game.Wait(LocalConfigsCtrl.Instance._GameConfig.autoCloseFinalTestSecond + 5);
            },
            game => game.Click(game.Showing<Pop_FinalTest>()!.getBonus),
            () => PlayerDataCtrl.Instance._PlayerData.dayRemaining),
    };

    private readonly Game _game = new();

    public static TheoryData<string> Kinds => [.. Claims.Keys];

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AClaimIsOnDiskAtOnce(string kind)
    {
        var claim = Claims[kind];
        claim.Prepare(_game);
        string before = Balances();

        claim.Take(_game);
        string claimed = StateOf(claim);
        // A claim that paid nothing would survive any restart, so a change is required first.
        Assert.NotEqual(before, Balances());

        _game.KillAndRestart();
        Assert.Equal(claimed, StateOf(claim));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AKillAtAnyStepOfAClaimLeavesAllOfItOrNone(string kind)
    {
        var claim = Claims[kind];
        string before = "", claimed = "";
        // A cut that is never reached makes this a trial run. It counts the steps and notes the
        // states before and after a whole claim.
        int steps = TakeAndKill(claim, int.MaxValue, state => (before, claimed) = (state, StateOf(claim)));
        Assert.NotEqual(before, claimed);

        // With 4 steps, the loop plays 4 new games, cut at step 1, 2, 3 and 4.
        for (int cut = 1; cut <= steps; cut++)
        {
            TakeAndKill(claim, cut, state =>
            {
                // Each run must start like the trial run, or the comparison with claimed would
                // mean nothing.
                Assert.Equal(before, state);
                string after = StateOf(claim);
                Assert.True(after == before || after == claimed, $"Killed at step {cut} of {steps}: {after}");
            });
        }
    }

    /// <summary>
    /// Takes the claim in a new game, with the power gone at that step of a file's replacement, and restarts.
    /// </summary>
    /// <param name="check">Told the state before the claim, in the game after the restart.</param>
    /// <returns>How many steps the claim took.</returns>
    private static int TakeAndKill(Claim claim, int cut, Action<string> check)
    {
        const string Cut = "The power is gone.";
        using var game = new Game(new() { ExpectedErrors = [Cut] });
        claim.Prepare(game);
        string before = StateOf(claim);
        int steps = 0;
        // Set after Prepare, so that the steps of the preparation are neither counted nor cut.
        SafeFile.BeforeStep = (step, _) =>
        {
            // Create and Write pass without being counted. As steps keeps rising, the counted
            // steps fail from the cut on: with a cut of 2, the first goes through and the second
            // and later ones throw.
            if (step is not (WriteStep.Create or WriteStep.Write) && ++steps >= cut)
            {
                throw new IOException(Cut);
            }
        };

        claim.Take(game);
        game.KillAndRestart();
        check(before);
        return steps;
    }

    private static string StateOf(Claim claim) => $"{Balances()}; {claim.Record()}";

    private static string Balances()
    {
        var player = PlayerDataCtrl.Instance;
        return $"{player.LearnPoint} learn points, {player.GetKeyCount()} keys, {player.GetStar()} stars, "
            + $"{player.HeartPoint} hearts, {player.GetPreparePoint()} bulbs, {player.Diamond} diamonds";
    }

    private static void AwayFromClassroom(Game game)
    {
        game.EnterClassroom().Minimise(3600);
        game.WaitFor<Pop_OffLineBonus>();
    }

    /// <summary>
    /// The time stamp is compared between separate games, so they must all run through the same
    /// clock times.
    /// </summary>
    private static object QuizPlays()
    {
        var state = AnswerGameCtrl.Instance.State;
        return $"{state.TodayPlayTimes} plays, the last at {state.LastPlayCDTimeStamp}";
    }

    private static object OfflineStamp() => PlayerDataCtrl.Instance._PlayerData.offLineBonusFrom_Timestamp;

    /// <summary>
    /// The result of Record is put into a string, so any object will do. An empty one means that
    /// the balances alone show the claim.
    /// </summary>
    private sealed record Claim(Action<Game> Prepare, Action<Game> Take, Func<object> Record);
}
