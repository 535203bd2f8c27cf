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

    /// <summary>Every offer that doubles a reward wears the same mark beside its words.</summary>
    [Theory]
    [InlineData(nameof(Pop_MissionBonusDouble))]
    [InlineData(nameof(Pop_OffLineBonus))]
    [InlineData(nameof(PopWindowName.Pop_AnswerBonus))]
    [InlineData(nameof(PopWindowName.Pop_ExcavateResult_Point))]
    [InlineData(nameof(Pop_Sign))]
    public void EveryDoubleClaimLooksTheSame(string name)
    {
        using var game = Shot.All.Single(shot => shot.Name == name).Take();

        var mark = game.OpenPop!.Node.Search("Double")!.Find("Icon")?.Get<Image>()?.Sprite?.Name;

        Assert.Equal("office/office_icon_double", mark);
    }

    [Fact]
    public void TheContentCheckFindsNoFault() => Assert.Equal("", string.Join('\n', ContentCheck.Run()));

    [Fact]
    public void SimplifiedCharactersAreFoundInTheCodesTextsForPlayers()
    {
        const string source = """"
            public sealed class Pop_Example : PopWindowBase
            {
                private const string Title = "为我们评分";

                public override void Open()
                {
                    Logger.Info("加载成功 {0}".Fill(Title));
                    _Level.Text = IsTop ? "已滿級" : $"等级:{Lv("级")}";
                    var quote = '"'; // "注释"
                    /* "注释" */
                    Show(@"他说""好""", "没有".ToLanguage(), name: "沒有");
                    _ = Load() ?? throw new InvalidOperationException("未能读取配置");
                    GA_Helper.Send_GAEvent("解锁关卡页", new GA_Helper.GA_Struct("触发事件", Key("钻石解锁")));
                    AnalyticsGA.OnEvent("评价", new Dictionary<string, object> { ["星级"] = 1 });
                    UIRoot.Instance.ShowMessageCenter("任务尚未完成");
                    Tools.ShowNativeAlert("确定要看广告？", "合适");
                }
            }
            """";

        string[] faults = [.. ScriptRule.Faults(ScriptRule.InCode("src/game/Pop_Example.cs", source, id => id == "没有"))];

        Assert.Equal(
            [
                "src/game/Pop_Example.cs:3: \"为我们评分\" is written in Simplified characters (为们评)",
                "src/game/Pop_Example.cs:8: \"等级:{…}\" is written in Simplified characters (级)",
                "src/game/Pop_Example.cs:8: \"等级:{…}\" writes half-width punctuation in Chinese text (:)",
                "src/game/Pop_Example.cs:8: \"级\" is written in Simplified characters (级)",
                "src/game/Pop_Example.cs:11: \"他说\"好\"\" is written in Simplified characters (说)",
                "src/game/Pop_Example.cs:15: \"任务尚未完成\" is written in Simplified characters (务)",
                "src/game/Pop_Example.cs:16: \"确定要看广告？\" is written in Simplified characters (确广)",
                "src/game/Pop_Example.cs:16: \"合适\" is written in Simplified characters (适)",
            ],
            faults);
    }

    [Theory]
    [InlineData("等級:7", ":")]
    [InlineData("實名認證失敗,請檢查 \r\n Code:{0}", ",")]
    [InlineData("感謝你!", "!")]
    [InlineData("姓名: 測試 ; 學生", ":;")]
    [InlineData("你的鼓勵,是我們的動力~", ",~")]
    [InlineData("目前擁有(∞)", "(")]
    [InlineData("目前擁有（∞）：2/2，650~749 x15 Lv.10", "")]
    [InlineData("Tap a star to rate ~", "")]
    public void HalfWidthPunctuationIsFoundOnlyBesideChinese(string text, string marks) =>
        Assert.Equal(marks, ScriptRule.HalfWidthPunctuationIn(text));

    [Fact]
    public void SimplifiedCharactersAreFoundInTablesAndTemplates()
    {
        const string analytics = """
            {"languagesGA": [
              {"ID": "GA.1001.EventValue.1002", "Chinese": "抢答双倍奖励", "TranditionalChinese": "抢答雙倍獎勵"}
            ]}
            """;
        const string items = """
            [{"ID": "没有", "ItemName": "钥匙",
              "Introduce": "打開門的鑰匙"}]
            """;
        var template = Template.Parse("prefabs/sdk/Pop_Example.xml", """
            <Use template="kit/Dialog" title="UI_Rate_Title">
              <Label name="为" literal="为我们评分"/>
              <Use template="kit/Button" label="提交"/>
            </Use>
            """);

        string[] faults =
        [
            .. ScriptRule.Faults(ScriptRule.InTable("gamedatas/LanguagesGA/quiz.json", analytics)),
            .. ScriptRule.Faults(ScriptRule.InTable("gamedatas/UseableItemsConfigs.json", items)),
            .. ScriptRule.Faults(ScriptRule.InTemplate(template)),
        ];

        Assert.Equal(
            [
                "gamedatas/LanguagesGA/quiz.json:2: \"抢答雙倍獎勵\" is written in Simplified characters (抢)",
                "gamedatas/UseableItemsConfigs.json:1: \"钥匙\" is written in Simplified characters (钥)",
                "prefabs/sdk/Pop_Example.xml:2: \"为我们评分\" is written in Simplified characters (为们评)",
            ],
            faults);
    }
}
