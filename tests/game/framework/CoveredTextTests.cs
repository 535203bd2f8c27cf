namespace ChalkDays.Tests.Framework;

public sealed class CoveredTextTests
{
    private const string Word = """<Label name="Word" literal="提交答案" size="200 40"/>""";

    /// <summary>The guide's words, four characters of 40 units.</summary>
    private const string Said = """<Label name="Word" literal="提交答案" fontSize="40" size="200 50"/>""";

    /// <summary>A thin stroke that reaches a few units into the first character of <see cref="Said"/>.</summary>
    private const string Chalk = """<Image solid="true" color="ink" at="-78 0" size="8 50"/>""";

    private const string Plate = """<Image solid="true" color="card" size="220 50"/>""";

    /// <summary>Paper that hangs still for a while over a rectangle of 200 x 40 at <paramref name="at"/>.</summary>
    private const string Paper = """<Particles playOnEnable="true" burst="60" speed="0" life="5" diameter="16" size="200 40" at="{0}"/>""";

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
    [InlineData("under falling paper", "<Node>" + Word + Paper + "</Node>", true)]
    [InlineData("just above falling paper", "<Node>" + Paper + Word + "</Node>", true)]
    [InlineData("above falling paper, on a plate", "<Node>" + Paper + Plate + Word + "</Node>", false)]
    [InlineData("beside falling paper", "<Node>" + Word + Paper + "</Node>", false, "0 120")]
    public void ATextIsCoveredOnlyByWhatHidesPartOfItAboveTheLastBackdrop(string scene, string xml, bool isCovered, string at = "0 0")
    {
        using var stage = new Stage();
        stage.Show(xml.Replace("{0}", at, StringComparison.Ordinal));
        stage.Step();

        Assert.True(
            isCovered == CoveredText.In(stage.Scene).Any(found => found.Text.Node.Name == "Word"),
            $"The text {scene} is {(isCovered ? "not" : "")} found covered.");
    }

    /// <summary>
    /// A line of 26 characters, 24 units each, hides none of them whole; the edges of a chip may graze a few of them.
    /// </summary>
    [Theory]
    [InlineData("one character under a chip", "12 0", "24 30", true)]
    [InlineData("the tips of two under a chip's edge", "0 0", "8 30", false)]
    [InlineData("the top of every one under a strip", "0 14", "640 4", false)]
    public void NoWholeCharacterOfALongLineHidesWithinTheTolerance(string how, string at, string size, bool isCovered)
    {
        using var stage = new Stage();
        stage.Show($"""
            <Node>
              <Label name="Word" literal="{new string('錯', 26)}" fontSize="24" size="640 40"/>
              <Image solid="true" color="card" at="{at}" size="{size}"/>
            </Node>
            """);
        stage.Step();

        Assert.True(
            isCovered == CoveredText.In(stage.Scene).Any(found => found.Text.Node.Name == "Word"),
            $"The long line with {how} is {(isCovered ? "not" : "")} found covered.");
    }

    /// <summary>A screen's own element hides its text; only one that says so may hide it, and then all of it.</summary>
    [Theory]
    [InlineData("wholly, without a word", "300 60", "", true)]
    [InlineData("wholly, on purpose", "300 60", "<CoversOnPurpose _Why=\"a lock\"/>", false)]
    [InlineData("by half, on purpose", "100 60", "<CoversOnPurpose _Why=\"a lock\"/>", true)]
    public void AScreenHidesItsOwnTextOnlyWhollyAndOnPurpose(string how, string size, string marker, bool isCovered)
    {
        using var stage = new Stage(new()
        {
            Content = new(ContentStore.DefaultFolder, typeof(GameStart).Assembly, typeof(CoveredTextTests).Assembly),
        });
        stage.Show($"""
            <Node>
              <Pop_Covering/>
              {Word}
              <Image solid="true" color="card" size="{size}" at="-50 0">{marker}</Image>
            </Node>
            """);
        stage.Step();

        Assert.True(
            isCovered == CoveredText.In(stage.Scene).Any(found => found.Text.Node.Name == "Word"),
            $"The text hidden {how} is {(isCovered ? "not" : "")} found covered.");
    }

    /// <summary>
    /// A flying text may vanish behind the counter that it flies into, and nothing else excuses a part cover: what is left
    /// of it in sight is still covered by anything else.
    /// </summary>
    [Theory]
    [InlineData("flying into it", true, -60, false)]
    [InlineData("flying into it, under a toast over the counter", true, -60, false, """<Image sprite="kit/toast" at="-60 0" size="60 40"/>""")]
    [InlineData("flying into it, the rest under a toast", true, -60, true, """<Image sprite="kit/toast" at="60 0" size="100 40"/>""")]
    [InlineData("flying past it", true, 300, true)]
    [InlineData("standing still", false, -60, true)]
    public void AFlyingTextVanishesOnlyBehindTheCounterThatItFliesInto(
        string how, bool flies, float target, bool isCovered, string more = "")
    {
        using var stage = new Stage(new()
        {
            Content = new(ContentStore.DefaultFolder, typeof(GameStart).Assembly, typeof(CoveredTextTests).Assembly),
        });
        var scene = stage.Show($"""
            <Node>
              <Pop_Covering/>
              {Word}
              <Image name="Counter" solid="true" color="card" size="100 60" at="-60 0">
                <CoversOnPurpose _Why="the gains fly into their counter and vanish behind it"/>
              </Image>
              {more}
            </Node>
            """);
        if (flies)
        {
            scene.Find("Word")!.GetOrAdd<TextsCreator.Flight>().Begin(Screen.CanvasToWorld(new(target, 0)), 100, null);
        }

        stage.Wait(0.25);

        Assert.True(
            isCovered == CoveredText.In(stage.Scene).Any(found => found.Text.Node.Name == "Word"),
            $"The text {how} is {(isCovered ? "not" : "")} found covered.");
    }

    /// <summary>
    /// The tutorial's shade dims a screen that the guide still talks about: what the tutorial lays over it hides the words
    /// beneath, and what it lifts above the shade from the screen lies where it always lies.
    /// </summary>
    [Theory]
    [InlineData("under the guide's speech", "", """<Image sprite="kit/toast" size="100 40"/>""", true)]
    [InlineData("under the guide's speech, on purpose", "", """<Image sprite="kit/toast" size="100 40"><CoversOnPurpose _Why="out of play"/></Image>""", false)]
    [InlineData("under an element lifted above the shade", """<Image sprite="kit/toast" size="100 40" order="310"/>""", "", false)]
    public void AboveTheTutorialsShadeOnlyTheTutorialCovers(string how, string lifted, string laid, bool isCovered)
    {
        using var stage = new Stage(new()
        {
            Content = new(ContentStore.DefaultFolder, typeof(GameStart).Assembly, typeof(CoveredTextTests).Assembly),
        });
        stage.Show($"""
            <Node>
              <Node>
                <Pop_Covering/>
                {Word}
                {lifted}
              </Node>
              <Node order="300">
                <GuideMask mask="#Shade" maskColor="black 0.6"/>
                <Image name="Shade" solid="true" color="black 0.6" size="1136 640"/>
                {laid}
              </Node>
            </Node>
            """);
        stage.Step();

        Assert.True(
            isCovered == CoveredText.In(stage.Scene).Any(found => found.Text.Node.Name == "Word"),
            $"The dimmed text {how} is {(isCovered ? "not" : "")} found covered.");
    }

    /// <summary>
    /// Nothing of the tutorial's own figure may touch a word at all, as the guide's chalk might touch his own, where a chip of
    /// a screen may graze a character's edge.
    /// </summary>
    [Theory]
    [InlineData("grazed by his chalk", Chalk, true)]
    [InlineData("beside his chalk", """<Image solid="true" color="ink" at="-92 0" size="8 50"/>""", false)]
    public void TheTutorialsFigureTouchesNoWord(string how, string laid, bool isCovered)
    {
        using var stage = new Stage();
        stage.Show($"""
            <Node order="300">
              <GuideMask mask="#Shade" maskColor="black 0.6"/>
              <Image name="Shade" solid="true" color="black 0.6" size="1136 640"/>
              {Said}
              {laid}
            </Node>
            """);
        stage.Step();

        Assert.True(
            isCovered == CoveredText.In(stage.Scene).Any(found => found.Text.Node.Name == "Word"),
            $"The guide's words {how} are {(isCovered ? "not" : "")} found covered.");
    }

    /// <summary>
    /// The guide's figure lies over no button and no title plate that the player needs once he has spoken, though his shade
    /// dims them meanwhile: not even over an edge. A locked button and what lies behind a pop-up's backdrop are not needed.
    /// </summary>
    [Theory]
    [InlineData("a close button under his bubble", "", Close, "0 0", true)]
    [InlineData("a close button beside his bubble", "", Close, "0 100", false)]
    [InlineData("a title plate whose end is under his bubble", "", Ribbon, "200 0", true)]
    [InlineData("a title plate beside his bubble", "", Ribbon, "250 0", false)]
    [InlineData("a locked button under his bubble", "", """<Image sprite="kit/button_blue" size="200 60"><UIButton/><Image sprite="kit/lock" size="30"/></Image>""", "0 0", false)]
    [InlineData("a close button behind a pop-up's backdrop", """<Image solid="true" color="black 0.6" size="1136 640"/>""", Close, "0 0", false)]
    public void TheTutorialsFigureLiesOverNoButtonOrTitle(string how, string backdrop, string target, string at, bool isUnder)
    {
        using var stage = new Stage();
        stage.Show($"""
            <Node>
              <Node>
                {target}
                {backdrop}
              </Node>
              <Node order="300">
                <GuideMask mask="#Shade" maskColor="black 0.6"/>
                <Image name="Shade" solid="true" color="black 0.6" size="1136 640"/>
                <Image sprite="kit/bubble" at="{at}" size="160 60"/>
              </Node>
            </Node>
            """);
        stage.Step();

        Assert.True(isUnder == (CoveredText.UnderTheGuide(stage.Scene).Count > 0), $"{how} is {(isUnder ? "not" : "")} found under the guide.");
    }

    private const string Close = """<Image sprite="kit/close" size="56 56"><UIButton/></Image>""";

    private const string Ribbon = """<Image sprite="kit/ribbon" size="300 58"/>""";

    /// <summary>The skip button keeps clear of the guide's bubble and of the name on it.</summary>
    [Theory]
    [InlineData("0 200", true)]
    [InlineData("0 150", false)]
    public void TheSkipButtonLiesOverNothingOfTheGuide(string nameAt, bool isOver)
    {
        using var stage = new Stage();
        stage.Show($"""
            <Node order="300">
              <GuideMask mask="#Shade" maskColor="black 0.6" passGuide="#Skip"/>
              <Image name="Shade" solid="true" color="clear" stretch="0"/>
              <Image name="NameTag" sprite="kit/pill_red" at="{nameAt}" size="92 34"/>
              <Use template="kit/Button" name="Skip" at="0 230" size="140 48"/>
            </Node>
            """);
        stage.Step();

        Assert.Equal(isOver, ScreenLint.Faults(stage).Any(fault => fault.Contains("lies over", StringComparison.Ordinal)));
    }

    public sealed class Pop_Covering : PopWindowBase;
}
