/*
 * Covers the class committee's patrol: permanent, switched off, or counting down. The tests set
 * the mode through the pop-ups or directly in the player's data, let time pass, and read the
 * outcome from the patrol flag, the button's text and the state of each classmate's state machine.
 * During a patrol the classmates are in the fast state; without one they return to normal and may
 * fall asleep.
 */
namespace ChalkDays.Tests.School;

public sealed class CommitteeTests : ClassroomTest
{
    /// <summary>
    /// Evaluated afresh on each use, so it reflects the current frame. Seats without a classmate's
    /// state machine are skipped.
    /// </summary>
    private IEnumerable<StateID> States => Seats.Select(seat => seat._FSM).OfType<ClassmateStateController>().Select(fsm => fsm.GetCurrentStateID());

    [Fact]
    public void TheCommitteeIsPermanentFromTheFirstVisit()
    {
        Assert.False(ClassCommittee.IsClassCommitteePatroling);
        Game.EnterClassroom().Wait(1);
        var button = Game.Showing<ClasscommitteeButton>()!;
        Assert.Equal("∞", button.partrolRemain.Text);

        Game.Click(button._Button);
        var pop = Game.WaitFor<Pop_ClassCommittee>();
        Assert.Equal(["UI_Committee_Thanks".ToLanguage()], Game.Texts(pop.mainBtn.Node));
        Assert.DoesNotContain("延長", pop.textProlong.Text, StringComparison.Ordinal);
        Game.Click(pop.mainBtn);
        // Waits longer than a timed patrol lasts, so a patrol that was not permanent would have
        // ended by now.
        Game.Wait(Config.ClassCommitteePatrolTime + 10);

        Assert.All(States, state => Assert.Equal(StateID.Classmate_Fast, state));
    }

    [Fact]
    public void TheSwitchSendsTheCommitteeAwayOnceItsPopUpCloses()
    {
        using var game = new Game().EnterClassroom();
        var pop = game.OpenPopUp<Pop_ClassCommitteeGP>();
        game.Click(pop._EternalActiveToggle);
        game.Wait(2);
        // Two seconds after the switch is flipped the patrol still runs; the choice takes effect
        // when the pop-up closes.
        Assert.True(ClassCommittee.IsClassCommitteePatroling);

        game.Click(pop._MainBtn);
        game.Wait(1.2);
        Assert.Equal((false, "Msg_ClassCommittee_Eternal_Toggle_False".ToLanguage()), (ClassCommittee.IsClassCommitteePatroling, game.Toast));
    }

    [Fact]
    public void WithoutThePatrolStudentsDozeUntilTheyAreTouched()
    {
        var pop = Game.EnterClassroom().OpenPopUp<Pop_ClassCommitteeGP>();
        Game.Click(pop._EternalActiveToggle);
        Game.Click(pop._MainBtn);
        Game.WaitUntil(() => States.Contains(StateID.Classmate_Sleep), seconds: 80);
        var sleeper = Seats.First(seat => seat._FSM?.GetCurrentStateID() == StateID.Classmate_Sleep);
        SetBooks(0);

        // A pupil who was awake would finish a book within this delay, so a count of zero shows
        // that the sleeper does not write.
        Game.Wait(StudentCtrl.Instance.GetBookCreateDelay() + 1);
        Assert.Equal(0, sleeper._Data!.nowBookNumber);

        Game.Click(sleeper.Node.CanvasPosition);
        // The touch wakes the pupil to normal and not to fast, because no patrol is running.
        Assert.Equal(StateID.Classmate_Normal, sleeper._FSM!.GetCurrentStateID());
    }

    /// <summary>
    /// 125 s is 2 * 60 + 5, shown as minutes and seconds. 7200 s is far less than a day but already
    /// reads as one day, and 172800 s is exactly two.
    /// </summary>
    [Theory]
    [InlineData(125, "02:05")]
    [InlineData(7200, "1 天")]
    [InlineData(172800, "2 天")]
    public void APlainCountDownShowsAsTimeAndEndsThePatrol(float seconds, string text)
    {
        var button = Game.EnterClassroom().Showing<ClasscommitteeButton>()!;
        (Player.isClassCommitteeEternal, Player.ClassCommitteePatrolTimeRemain) = (false, seconds);

        button.UpdateClassCommitteeTimeRemain();
        Assert.Equal(text, button.partrolRemain.Text);

        Player.ClassCommitteePatrolTimeRemain = 1;
        Game.Wait(1.5);
        // With one second left, the patrol is still on after 1.5 s and over after 2.5 s, so it
        // outlasts the counter briefly.
        Assert.True(ClassCommittee.IsClassCommitteePatroling);
        Game.Wait(1);
        Assert.All(States, state => Assert.Equal(StateID.Classmate_Normal, state));
    }

    /// <summary>The offer says in words the time that it adds, with 童軍小山's talent (+30 s at level 1) in it.</summary>
    [Theory]
    [InlineData(0, false, "請班長巡邏 3 分鐘：")]
    [InlineData(1, false, "請班長巡邏 3 分 30 秒：")]
    [InlineData(1, true, "要再延長 3 分 30 秒嗎？")]
    public void TheOfferNamesTheTimeThatItAdds(int scoutLevel, bool patrolling, string words)
    {
        Game.EnterClassroom().WithCharacter("1005", scoutLevel);
        (Player.isClassCommitteeEternal, Player.ClassCommitteePatrolTimeRemain) = (false, patrolling ? 100 : 0);
        var pop = Game.OpenPopUp<Pop_ClassCommittee>();
        float before = Player.ClassCommitteePatrolTimeRemain;

        // The line breaks are removed first, since the sentence may be split anywhere to fit the
        // pop-up.
        Assert.Contains(words, (patrolling ? pop.textProlong : pop.textIntroduce).Text.Replace("</n>", "").Replace("\n", ""));
        Game.Click(pop.mainBtn);
        Game.Wait(1);
        // Compares the gain and not the total, as a running patrol starts from 100. At level 1 it
        // is 180 + 30 = 210 s, the 3 min 30 s of the offer; the tolerance covers the second
        // waited.
        Assert.Equal(Config.ClassCommitteePatrolTime + (scoutLevel * 30), Player.ClassCommitteePatrolTimeRemain - before, 1.5);
    }
}
