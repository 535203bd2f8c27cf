using ChalkDays.HangupGame;
using ChalkDays.StudentDialoguePop;

namespace ChalkDays.Tests.School;

public sealed class StudentSpeechTests : ClassroomTest
{
    private List<Student> Speakers => [.. Seats.Where(seat => seat._StudentDiaPop._DialoguePop.IsShown)];

    [Fact]
    public void FewSpeakAtOnceAndNeverTwoNeighbours()
    {
        Game.WithStudents(36).EnterClassroom().Wait(6);
        int most = 0;
        for (int i = 0; i < 200; i++)
        {
            Game.Wait(0.2);
            var speakers = Speakers;
            most = Math.Max(most, speakers.Count);
            Assert.Empty(speakers.SelectMany(Student.GetRoundStudent).Intersect(speakers));
        }

        Assert.Equal(Config.DiaPop_CountNormal.ToInt(), most);
        var silenced = Speakers[0];
        Game.Click(silenced.Node.CanvasPosition);
        Assert.DoesNotContain(silenced, Speakers);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(150)]
    public void OrdinaryLinesSuitTheScore(int level)
    {
        Game.WithItemLevel(ClassroomAbilityCtrl.ScoreItem, level);
        float score = Items.GetItemBonusValue(ClassroomAbilityCtrl.ScoreItem).lastValue.ToFloat();
        var rows = LocalConfigsCtrl.Instance._DialoguePopConfigs._List.ToDictionary(row => row.LanguageID.ToLanguage());

        var spoken = Enumerable.Range(0, 100)
            .Select(_ => rows[StudentDialoguePopCtrl.Instance.GetDialogue(ConditionTypes.Normal)]);

        Assert.All(spoken, row => Assert.InRange(score, row.ConditionValue1.ToInt(), row.ConditionValue2.ToInt()));
    }
}
