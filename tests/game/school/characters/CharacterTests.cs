/*
 * Checks how exceptional students are unlocked, obtained with stars, levelled up and shown, both
 * through the controller and through the pop-ups a player clicks. A student is first unlocked at
 * level 0, then bought to level 1, then raised further, and the tests enter this course at
 * different points. Price gives the exact cost of a move, so a test can hand out just enough
 * stars, or one too few. The tests that change configuration rows do so in place, before the code
 * under test reads them.
 */
using System.Globalization;
using ChalkDays.Character;

namespace ChalkDays.Tests.School;

public sealed class CharacterTests : IDisposable
{
    private const string Paige = "1014";

    private readonly Game _game = new();

    private static CharacterCtrl Ctrl => CharacterCtrl.Instance;

    private static int Stars => PlayerDataCtrl.Instance.GetStar();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheBonusIsThatOfTheLevelAndTheDefaultOnlyForABadRow()
    {
        var row = Ctrl.FindConfig(Paige)!.FindLevelUpData(2)!;
        // Neither a student who is not owned nor an unknown id counts as an error: both give 0,
        // and the default of 7 is not used.
        Assert.Equal((true, 0), Bonus(1014));
        Assert.Equal((true, 0), Bonus(4711));

        _game.WithCharacter(Paige, 2);
        row.Bonus = "15.5";
        Assert.Equal((true, 15.5f), Bonus(1014));
        // A row that cannot be read as a number is the one case that returns false and hands back
        // the default.
        row.Bonus = "abc";
        Assert.Equal((false, 7), Bonus(1014));

        // The tuple is evaluated from left to right, so the call has filled in bonus before it is
        // read.
        static (bool, float) Bonus(int id) => (Ctrl.GetCharacterBonus(id, out float bonus, 7), bonus);
    }

    /// <summary>
    /// For 1005, 1017 and 1003 the number is a time in seconds: 90 is written as 1 minute 30
    /// seconds, 60 as 1 minute. For 1014 it is put in as it stands, as a percentage.
    /// </summary>
    [Theory]
    [InlineData("1005", "90", "限時巡邏多走 1 分 30 秒")]
    [InlineData("1017", "60", "每 1 分鐘颳一次旋風")]
    [InlineData("1003", "30", "班長沒巡邏時，晚 30 秒才想睡")]
    [InlineData("1014", "25", "每本作業的學習點 +25%")]
    public void TalentTimesReadAsDurationsAndOtherBonusesAsTheyStand(string id, string bonus, string line) =>
        Assert.Equal(line, Ctrl.FindConfig(id)!.DescribeBonus(bonus));

    [Fact]
    public void ALevelNamesItsStudentOnlyUntilTheUnlock()
    {
        // Level ids lie 1000 above the unlock value: a value of 5 would stand for level "1005".
        string levelID = (Ctrl.FindConfig(Paige)!.UnlockValue.ToInt() + 1000).ToText();
        Assert.Equal(Paige, Ctrl.CheckLevel(levelID)?.ID);
        Assert.All(["", "0", "x", "1001"], id => Assert.Null(Ctrl.CheckLevel(id)));

        Assert.True(Ctrl.UnlockCharacter(Paige, showMessage: false));

        Assert.Null(Ctrl.CheckLevel(levelID));
        // A second unlock changes nothing and returns false. It stays silent even though a message
        // was asked for, as the empty toast shows after some steps.
        Assert.False(Ctrl.UnlockCharacter(Paige, showMessage: true));
        _game.Step(10);
        Assert.Empty(_game.Toast);
    }

    [Fact]
    public void TheMapCatchesUpOnStudentsWhoHaveBeenEarned()
    {
        // Writes the cleared level straight into the state, past the code that would unlock the
        // student at once. The unlock is therefore left to the start of the game.
        Ctrl._PlayState.PlayRiddleStates.Get(Ctrl.FindConfig(Paige)!.UnlockValue.ToInt() + 1000).ClearCount = 1;
        var signIns = LocalDataCtrl.Instance._SignRecord;
        signIns.AddSignDataNow();
        signIns.AddSignDataNow();
        _game.Start();
        Assert.Equal([Paige], Unlocked());

        // Two sign-ins were not enough for 1008; the third is, once the game starts again.
        signIns.AddSignDataNow();
        _game.Restart().Start();
        Assert.Equal([Paige, "1008"], Unlocked());

        static string[] Unlocked() =>
            [.. Ctrl._PlayerCharacterData._DicCharacters.Values.Where(own => own.IsUnlock).Select(own => own.ID)];
    }

    [Fact]
    public void UnlocksAreAnnouncedOneByOneAndLeadToTheClassroom()
    {
        _game.WithClearedLevels(6).EnterMap();
        // Without a message the unlock still has to be announced by the pop-up, and two in a row
        // must not overwrite each other.
        Ctrl.UnlockCharacter("1001", showMessage: false);
        Ctrl.UnlockCharacter("1002", showMessage: false);

        var pop = _game.WaitFor<Pop_NewExStudentUnlock>();
        Assert.Equal(Ctrl.FindConfig("1001")!.Introduce_1, pop._Introduce.Text);
        _game.Click(pop.defaultCloseButton!);
        _game.WaitFor<Pop_NewExStudentUnlock>();
        // The second announcement is read from the same pop-up object, which is filled anew after
        // it was closed.
        Assert.Equal(Ctrl.FindConfig("1002")!.Introduce_1, pop._Introduce.Text);

        _game.Click(pop._Button);
        _game.WaitFor<Window_HangUp>();
        Assert.False(pop.IsOpen);
    }

    [Fact]
    public void AStudentObtainedInTheClassroomTakesASeatAndRaisesTheHarvest()
    {
        // The list is still locked here, so the click brings a toast that names the number of
        // levels needed.
        _game.EnterClassroom().Click(_game.Showing<OpenCharacterListButton>()!);
        _game.Step(5);
        Assert.Equal("Msg_CharacterFuncLocked_Format1".ToLanguage().Fill(Ctrl.UnlockFuntion_NeedClearLv), _game.Toast);
        var seat = _game.Showing<GameView_HangUp>()!._AllClassmateNode[0];
        decimal before = Harvest(seat);

        _game.WithClearedLevels(Ctrl.UnlockFuntion_NeedClearLv)
            .Click(_game.WaitFor<Pop_NewExStudentUnlock>().defaultCloseButton!);
        // Exactly the price of obtaining Paige, so the dot appears now and must be gone once the
        // stars are spent.
        PlayerDataCtrl.Instance.AppendStarPoint(Price(0), showMessage: false);
        _game.Step();
        Assert.NotNull(_game.TryFind("Characters/Dot"));
        var list = _game.OpenCharacterList();
        Assert.True(list.RowOf(Paige)._RedPoint._IsOn);
        _game.Click(list.RowOf(Paige).UnlockedState.Button);
        _game.Click(list.defaultCloseButton!);

        Assert.True(seat.IsSkin(Paige));
        Assert.Null(_game.TryFind("Characters/Dot"));
        // The bonus is a percentage on top: a harvest of 20 with a bonus of 10 becomes 22. The
        // decimals keep the comparison exact.
        Assert.Equal(before * (100 + Ctrl.FindConfig(Paige)!.FindLevelUpData(1)!.Bonus.ToInt()) / 100, Harvest(seat));
    }

    [Fact]
    public void ALockedStudentLeadsToTheMap()
    {
        var list = _game.WithClearedLevels(Ctrl.UnlockFuntion_NeedClearLv).EnterClassroom().OpenCharacterList();

        _game.Click(list.RowOf("1001").LockedState.Button);

        _game.WaitFor<Window_ChooseLevel>();
        Assert.False(list.IsOpen);
    }

    [Fact]
    public void TheListPutsThoseWhoWaitFirstAndTheLockedLast()
    {
        var list = _game.WithCharacter("1001", 1)
            .WithCharacter("1002", 3)
            .WithCharacter("1017", 0)
            .OpenPopUp<Pop_ExceptionalStudent>();

        var order = list._List.GetDataProvider()!.Cast<OwnCharacterData>().Select(own => own.ID).ToList();

        // 1017 is unlocked at level 0 and so waits to be obtained; it comes first. The owned ones
        // follow with the higher level ahead, 3 before 1, and the locked ones keep the order of
        // the configuration.
        Assert.Equal(
            ["1017", "1002", "1001", .. Ctrl._CharacterConfigs.CharacterDic.Keys.Except(["1017", "1002", "1001"])], order);
    }

    [Fact]
    public void ObtainingAndLevellingArePaidAnnouncedAndSurviveACrash()
    {
        List<string> events = [];
        EventCentre.AddListener<OnCharacterLevelUpArgs>(
            GameEventType.OnCharacterLevelUp, args => events.Add($"level {args.characterData.Level}"));
        EventCentre.AddListener<OnCharacterLevelUpFirstArgs>(GameEventType.OnCharacterLevelUpFirst, _ => events.Add("first"));
        // Enough for obtaining and one level, to the star, so a wrong price would show in the 0
        // that is left.
        PlayerDataCtrl.Instance.AppendStarPoint(Price(0) + Price(1), showMessage: false);
        var row = _game.WithCharacter(Paige, 0).OpenPopUp<Pop_ExceptionalStudent>().RowOf(Paige);

        _game.Click(row.UnlockedState.Button);
        _game.Click(row.LevelUpState.Button);

        // The "first" event belongs to the move from level 0 to 1 and is not raised again at level
        // 2.
        Assert.Equal(["level 1", "first", "level 2"], events);
        Assert.Equal("Lv.2", row.LevelUpState.Level.Text);
        // Killing the game without an orderly end shows that both the level and the payment had
        // been saved by then.
        _game.KillAndRestart();
        Assert.Equal((2, 0), (Ctrl.FindOwnCharacterData(Paige).Level, Stars));
    }

    [Fact]
    public void ALevelWaitsForItsClearedRiddlesAndTheTopLevelIsTheEnd()
    {
        var config = Ctrl.FindConfig(Paige)!;
        int last = config.MaxLevel - 1;
        // The last step before the top is made to need 3 cleared levels. With 2 cleared the row
        // says that 1 more is needed.
        config.FindLevelUpData(last)!.LeveUpLimitValue = "3";
        PlayerDataCtrl.Instance.AppendStarPoint(Price(last) + 5, showMessage: false);
        var look = _game.WithClearedLevels(2).WithCharacter(Paige, last).OpenPopUp<Pop_ExceptionalStudent>().RowOf(Paige).LevelUpState;
        Assert.Contains("再過 1 關", _game.Texts(look.Node));

        _game.Click(look.Button);
        // The refusal must cost nothing, although there are stars enough.
        Assert.Equal(("ExStudent.1009".ToLanguage(), Price(last) + 5), (_game.Toast, Stars));

        _game.WithClearedLevels(3).Click(look.Button);
        Assert.True(Ctrl.IsLevelMax(Paige));
        // At the top neither the button nor the limit is shown, and a direct call is refused too.
        // The 5 spare stars stay.
        Assert.False(look.Button.Node.Active || look.Limit.Active || Ctrl.CharacterLevelUp(config));
        Assert.Equal(5, Stars);
    }

    [Fact]
    public void TooFewStarsLeadToTheStore()
    {
        PlayerDataCtrl.Instance.AppendStarPoint(Price(0) - 1, showMessage: false);
        var look = _game.WithCharacter(Paige, 0).OpenPopUp<Pop_ExceptionalStudent>().RowOf(Paige).UnlockedState;
        // Red marks a price the player cannot pay; the button stays clickable, as it leads to the
        // store.
        Assert.Equal(new Color(1, 0, 0), look.UnlockPayValue.Color);

        _game.Click(look.Button);

        _game.WaitFor<Pop_Store>();
        Assert.Equal((0, Price(0) - 1), (Ctrl.FindOwnCharacterData(Paige).Level, Stars));
    }

    /// <summary>
    /// The row of a level holds the cost of leaving it: Price(0) is for obtaining the student,
    /// Price(1) for going from level 1 to 2.
    /// </summary>
    private static int Price(int level) => Ctrl.FindConfig(Paige)!.FindLevelUpData(level)!.Consume.ToInt();

    /// <summary>What one book from that desk pays, with the collectors standing still.</summary>
    private decimal Harvest(Student seat)
    {
        GameBase.SetPauseAll(true);
        _game.Step();
        // Leaves a single book in the whole class, on the desk in question, so nothing else can
        // add to the points.
        Ctrl._PlayerData.studentTotal.ForEach(student => student.nowBookNumber = student == seat._Data ? 1 : 0);
        Ctrl._PlayerData.learnPoint = "0";
        _game.Click(seat.Node.CanvasPosition);
        GameBase.SetPauseAll(false);
        // Guards the comparison in the caller: if the click missed both times, 0 would equal 0
        // with any bonus.
        Assert.NotEqual("0", Ctrl._PlayerData.learnPoint);
        return decimal.Parse(Ctrl._PlayerData.learnPoint, CultureInfo.InvariantCulture);
    }
}
