using ChalkDays.HangupGame;

namespace ChalkDays.Harness;

/// <summary>Ways to prepare a class for its tests.</summary>
public static class ExamStates
{
    /// <summary>Sets the two things that an exam depends on: the size of the roster and the level of the score item.</summary>
    public static Game WithClassOf(this Game game, int students, int scoreLevel)
    {
        PlayerDataCtrl.Instance._PlayerData.studentTotal = [.. Enumerable.Range(0, students).Select(i => new ClassmateData { sex = i % 2 })];
        ClassroomAbilityCtrl.Instance.GetItemState(ClassroomAbilityCtrl.ScoreItem).lv = scoreLevel.ToText();
        return game;
    }

    /// <summary>The result of a final test of the present class, without its pop-up.</summary>
    public static PopFinalTestCompleteArgs SitFinalTest(this Game game)
    {
        var test = new ScoreCreator();
        test.CreateBonus();
        return new(test);
    }
}
