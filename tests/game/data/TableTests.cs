/*
 * Checks how JSON tables are read: twin IDs in a saved list, repeated level rows and difficulty
 * strings. Each test reads a literal through Json.Read, with a Stage around it that holds the log
 * and the expected errors.
 */
using ChalkDays.Teacher;

namespace ChalkDays.Tests.Data;

public sealed class TableTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void ASavedListKeepsTheFirstOfTwinsAndAppendsNewEntries()
    {
        _stage.ExpectError("重复数据 ,ID = 9");
        var items = Json.Read<HangupItemStates>("""{"_List":[{"ID":9,"lv":"4"},{"ID":9,"lv":"5"}]}""");

        // Asking for an ID that the list lacks appends an entry with lv "1", so a lookup changes
        // what is written.
        items.Get(2);

        Assert.Equal("""{"_List":[{"ID":9,"lv":"4"},{"ID":2,"lv":"1"}]}""", Json.Write(items));
        Assert.True(_stage.Logged("重复数据 ,ID = 9"));
    }

    [Fact]
    public void ATeachersLaterLevelRowWinsAndPricesAreWholeNumbers()
    {
        var teacher = Json.Read<TeacherCharacterConfig>("""
            {"LvData": [{"Level": 2}, {"Level": 1, "Consume": "1"}, {"Level": 1, "ConsumeType": "2.0", "Consume": "7.9"}]}
            """);

        // Values keep the order in which levels first appear: level 2 with its defaults, then
        // level 1, whose later row replaced the earlier and whose "7.9" is cut to "7".
        Assert.Equal(2, teacher.MaxLevel);
        Assert.Equal(
            [(LevelUpConsumeType.Null, "0"), (LevelUpConsumeType.PreparePoint, "7")],
            teacher.DicLevelData.Values.Select(level => (level._ConsumeType, level.Consume)));
    }

    [Theory]
    [InlineData("4", 4, 4)]
    [InlineData("2-6", 2, 6)]
    [InlineData("5-3", 5, 5)]
    [InlineData("1-2-3", 0, 0)]
    public void AQuizDifficultyIsOneNumberOrARange(string difficulty, int min, int max)
    {
        // Expected in each case, though only "1-2-3" is malformed; "5-3" is accepted, with its
        // upper end raised to 5.
        _stage.ExpectError("Config error at 1-2-3");

        var row = Json.Read<AnswerConfig>($$"""{"Difficulty": "{{difficulty}}"}""");

        Assert.Equal((min, max), (row.Difficulty_Min, row.Difficulty_Max));
    }
}
