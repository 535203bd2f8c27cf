/*
 * Measures something in the running game, raises one student to the top level, and measures the
 * same thing again. CaseOf supplies the measurement, the rule by which the bonus should change it,
 * and the tolerance. The measurements change the game themselves, so each sets up its own starting
 * state and can be taken twice in a row.
 */
using ChalkDays.AnswerGameSystem;
using ChalkDays.Character;
using ChalkDays.HangupGame;

namespace ChalkDays.Tests.School;

/// <summary>Each exceptional student's bonus, measured where it takes effect, before and after reaching the top level.</summary>
public sealed class CharacterBonusTests : ClassroomTest
{
    /// <summary>
    /// The three common ways a bonus works. With 200 before and a bonus of 25 they give 225, 250
    /// and 150.
    /// </summary>
    private static readonly Rule Adds = (before, bonus) => before + bonus;
    private static readonly Rule AddsPercent = (before, bonus) => before * (1 + (bonus / 100));
    private static readonly Rule SavesPercent = (before, bonus) => before * (1 - (bonus / 100));

    private delegate double Rule(double before, double bonus);

    public static TheoryData<int> Characters => [.. Enumerable.Range(1001, 17)];

    [Theory]
    [MemberData(nameof(Characters))]
    public void TheBonusTakesEffect(int id)
    {
        Game.WithStudents(StudentCtrl.RosterLimit).EnterClassroom().Wait(1);
        var (measure, rule, tolerance) = CaseOf(id);
        double before = measure();

        Game.WithCharacter(id.ToText(), CharacterCtrl.Instance.FindConfig(id.ToText())!.MaxLevel);

        double expected = rule(before, CharacterCtrl.Instance.BonusOf(id));
        // Makes sure the expected change is more than twice the tolerance. Otherwise a bonus
        // without effect could pass the next check as a mere inaccuracy.
        Assert.NotEqual(before, expected, 2 * tolerance);
        Assert.Equal(expected, measure(), tolerance);
    }

    private static double ExamReward()
    {
        var exam = new ScoreCreator();
        exam.CreateBonus();
        return exam.GetBonus().ToFloat();
    }

    /// <summary>
    /// The measurements are returned as functions, not values, because the test needs one result
    /// before the level is raised and one after. The rule of 1006 treats its bonus as a speed in
    /// percent: 12 seconds with a bonus of 120 become 10.
    /// </summary>
    private (Func<double> Measure, Rule Rule, double Tolerance) CaseOf(int id) => id switch
    {
        1001 => (() => HPHelper.GetRecoverCycle(), SavesPercent, 1),
        1002 => (() => HPHelper.GetMaxHP(), Adds, 0),
        1003 => (SecondsUntilSomebodyDozes, Adds, 4),
        1004 => (SecondsOfANap, (before, bonus) => before - bonus, 0.1),
        1005 => (SecondsOfAnOfferedPatrol, Adds, 0.1),
        1006 => (SecondsForABook, (before, bonus) => before * 100 / bonus, 0.05),
        1007 => (() => AnswerGameCtrl.Instance.GetSecondsPerQuestion(), Adds, 0),
        1008 => (() => ClassroomGameItemPanel.Find("1008")!.Node.Scale.X, AddsPercent, 0.001),
        1009 => (() => ClassroomGameItemPanel.Find("1005")!._Rebound.moveSpeed, AddsPercent, 0.001),
        1010 => (() => AnswerGameCtrl.Instance.GetQuestionLimit(), Adds, 0),
        1011 => (PaidForALevel, SavesPercent, 0.01),
        1012 => (SecondsForABook, SavesPercent, 0.05),
        1013 => (ExamReward, AddsPercent, 0.1),
        1014 => (PaidForABook, AddsPercent, 0.001),
        1015 => (() => AnswerGameCtrl.Instance.GetAnswerTimesRemain(), Adds, 0),
        1016 => (() => PlayerDataCtrl.Instance.GetOffLineBonusValue(10).ToFloat(), AddsPercent, 0.01),
        1017 => (() => Char_1017_Skill.Instance!._Skill.GetTimeRemain(), Adds, 0),
        _ => throw new ArgumentOutOfRangeException(nameof(id)),
    };

    /// <summary>
    /// Counts steps of game time, so the result is exact to one step; a condition that already
    /// holds gives 0. After 300 seconds the test fails instead of running on.
    /// </summary>
    private double SecondsUntil(Func<bool> condition)
    {
        int steps = 0;
        for (; !condition(); steps++)
        {
            Assert.True(steps < 300 * Time.StepsPerSecond);
            Game.Step();
        }

        return (double)steps / Time.StepsPerSecond;
    }

    /// <summary>Sends the monitor away and seats everybody anew, since the limits of sleep are fixed on sitting down.</summary>
    private void LeaveClassAlone()
    {
        Player._ClassCommitteeEternalActive = false;
        Game.Wait(2);
        // Comes after the wait, when the monitor has gone. It also makes the second measurement
        // use limits that include the new bonus.
        Array.ForEach(Seats, seat => seat.SetData(new ClassmateData()));
    }

    private double SecondsUntilSomebodyDozes()
    {
        LeaveClassAlone();
        return SecondsUntil(() => Seats.Any(seat => seat._FSM!.GetCurrentStateID() == StateID.Classmate_Sleep));
    }

    private double SecondsOfANap()
    {
        LeaveClassAlone();
        var student = Seats[0]._FSM!;
        // Forces the nap instead of waiting for one, so the time counted is that of the sleep
        // alone.
        student.SetTransition(Transition.Classmate_Rand_Normal2Sleep);
        return SecondsUntil(() => student.GetCurrentStateID() != StateID.Classmate_Sleep);
    }

    private double SecondsOfAnOfferedPatrol()
    {
        LeaveClassAlone();
        // Starting from 0 leaves just the offered time. The second that runs before the reading is
        // lost in both measurements, so it does not disturb their difference.
        Player.ClassCommitteePatrolTimeRemain = 0;
        Game.Click(Game.OpenPopUp<Pop_ClassCommittee>().mainBtn);
        Game.Wait(1);
        return Player.ClassCommitteePatrolTimeRemain;
    }

    private double SecondsForABook()
    {
        Game.Showing<ClassroomGameItemPanel>()?.Node.Active = false;
        SetBooks(0);
        // The first book may have been begun already, so it only marks a clean start; the time of
        // the second is the one that counts.
        SecondsUntil(() => Seats[0]._Data!.nowBookNumber == 1);
        return SecondsUntil(() => Seats[0]._Data!.nowBookNumber == 2);
    }

    private double PaidForALevel()
    {
        // A fixed price makes both measurements comparable, although the first has already raised
        // the item by a level.
        ClassroomAbilityCtrl.GetConfig(ClassroomAbilityCtrl.BookValueItem).LvUpConsume = "100";
        Player.learnPoint = "10000";
        Items.LevelUp(ClassroomAbilityCtrl.BookValueItem, 1, forceUp: false);
        return 10000 - LearnPoints;
    }

    private double PaidForABook()
    {
        // Each desk gets a book, but only the first seat is harvested, so the points rise from 0
        // by the pay for one.
        SetBooks(1);
        Player.learnPoint = "0";
        Seats[0].TriggerStudentByFinger();
        return LearnPoints;
    }
}
