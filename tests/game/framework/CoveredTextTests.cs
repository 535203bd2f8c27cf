namespace ChalkDays.Tests.Framework;

public sealed class CoveredTextTests
{
    private const string Word = """<Label name="Word" literal="提交答案" size="200 40"/>""";

    /// <summary>Each scene holds the text "提交答案", and says whether it can be read whole.</summary>
    [Theory]
    [InlineData("on its own button", $"""<Image sprite="kit/button_green" size="220 60">{Word}</Image>""", false)]
    [InlineData("half under a toast", $"""<Node>{Word}<Image sprite="kit/toast" at="60 0" size="100 40"/></Node>""", true)]
    [InlineData("under another text", $"""<Node>{Word}<Label literal="錯誤錯誤" at="0 12" size="200 40"/></Node>""", true)]
    [InlineData("beside a toast", $"""<Node>{Word}<Image sprite="kit/toast" at="160 0" size="100 40"/></Node>""", false)]
    [InlineData("under a faint picture", $"""<Node>{Word}<Image sprite="kit/toast" alpha="0.3" size="100 40"/></Node>""", false)]
    [InlineData(
        "under a backdrop",
        $"""<Node>{Word}<Image solid="true" color="black 0.6" size="1136 640"/><Image sprite="kit/toast" size="100 40"/></Node>""",
        false)]
    public void ATextIsCoveredOnlyByWhatHidesPartOfItAboveTheLastBackdrop(string scene, string xml, bool isCovered)
    {
        using var stage = new Stage();
        stage.Show(xml);
        stage.Step();

        Assert.True(
            isCovered == CoveredText.In(stage.Scene).Any(found => found.Text.Node.Name == "Word"),
            $"The text {scene} is {(isCovered ? "not" : "")} found covered.");
    }
}
