namespace ChalkDays.Tests;

public sealed class ContentTests
{
    public static TheoryData<string> ShotNames => [.. Shot.All.Select(shot => shot.Name)];

    [Theory]
    [MemberData(nameof(ShotNames))]
    public void EveryScreenDrawsWithoutAFault(string name)
    {
        using var game = Shot.All.Single(shot => shot.Name == name).Take();
        using var picture = game.Picture();

        Assert.Equal("", string.Join('\n', ScreenLint.Faults(game)));
    }
}
