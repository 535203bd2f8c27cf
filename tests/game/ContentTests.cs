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

    [Fact]
    public void EveryScreenWithATemplateHasAShot()
    {
        using var game = new Game();
        game.ExpectError("");
        string[] screens = [.. Enum.GetNames<WindowName>(), .. Enum.GetNames<GameViewName>(), .. Enum.GetNames<PopWindowName>()];

        var unseen = screens.Except(Shot.All.Select(shot => shot.Name.Split('.')[0]))
            .Where(name => AssetBundleManager.Instance.LoadAsset<Template>(AssetBundleNames.prefabs, name) is not null);

        Assert.Equal("", string.Join(' ', unseen));
    }
}
