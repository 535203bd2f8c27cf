using ChalkDays.HangupGame;

namespace ChalkDays.Tests.School;

/// <summary>A new game, and shorthands for what the classroom's tests look at.</summary>
public abstract class ClassroomTest : IDisposable
{
    protected Game Game { get; } = new();

    protected static PlayerData Player => LocalDataCtrl.Instance._PlayerData;

    protected static GameConfig Config => LocalConfigsCtrl.Instance._GameConfig;

    protected static ClassroomAbilityCtrl Items => ClassroomAbilityCtrl.Instance;

    protected static float LearnPoints => Player.learnPoint.ToFloat();

    protected static float HarvestValue => 1.5f * Items.GetItemBonusValue(ClassroomAbilityCtrl.BookValueItem).lastValue.ToFloat();

    protected Student[] Seats => Game.Showing<GameView_HangUp>()!._AllClassmateNode;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static int LevelOf(int item) => Items.GetItemState(item).lv.ToInt();

    protected static void SetBooks(int books) => Player.studentTotal.ForEach(student => student.nowBookNumber = books);

    /// <summary>Makes a book take so long that only the test changes the desks.</summary>
    protected void StopWriting()
    {
        ClassroomAbilityCtrl.GetConfig(ClassroomAbilityCtrl.BookTimeItem).BonusValue = "100000";
        Game.WithItemLevel(ClassroomAbilityCtrl.BookTimeItem, 2);
    }
}
