/*
 * Checks the skill of character 1017, which harvests the whole class when its cool-down ends. The
 * test first stops writing and switches the collectors off, so that the points earned can come
 * from the skill alone.
 */
using ChalkDays.Character;
using ChalkDays.HangupGame;

namespace ChalkDays.Tests.School;

public sealed class HarvestSkillTests : ClassroomTest
{
    [Fact]
    public void AfterItsCoolDownTheWhirlwindEmptiesEveryDeskWhileItsRiderIsAway()
    {
        StopWriting();
        Game.WithStudents(36).EnterClassroom();
        Game.Find("Collectors").Active = false;
        Assert.Null(Game.TryFind("SkillButton"));

        Game.WithCharacter(Char_1017_Skill.CharacterID).Wait(0.5);
        float coolDown = CharacterCtrl.Instance.BonusOf(1017);
        Assert.Contains(coolDown.ToText(), Game.Texts(Game.Find("SkillButton")));
        Game.Click("SkillButton");
        Game.Wait(0.3);
        Assert.Contains($"專長再過 {((int)coolDown - 1).Second2String_Ch2()}就會發動", Game.Toast, StringComparison.Ordinal);

        SetBooks(Config.MaxBookNumber);
        Player.learnPoint = "0";
        // With the 0.8 seconds waited above, this stops about 0.2 seconds short of the cool-down,
        // and the next second carries past it.
        Game.Wait(coolDown - 1);
        Assert.Equal(0, LearnPoints);
        Game.Wait(1);
        Assert.Null(Seats[0].Node.Search("Figure"));

        // The rider is back in the seat once the sweep is over.
        Game.Wait(5);
        Assert.NotNull(Seats[0].Node.Search("Figure"));
        Assert.All(Player.studentTotal, student => Assert.Equal(0, student.nowBookNumber));
        Assert.Equal(36 * Config.MaxBookNumber * HarvestValue, LearnPoints, tolerance: 0.1);
    }
}
