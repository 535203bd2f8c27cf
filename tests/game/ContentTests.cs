/*
 * Checks the game's screens and the wording of its texts. The screen tests take shots by name,
 * draw them and look for layout faults, missing shots and differing marks. The text tests feed
 * small samples to ScriptRule: InCode, InTable and InTemplate pick out what players read, and
 * Faults turns that into messages with path and line. Most expectations are joined strings or
 * whole lists, so a failed test shows the faults themselves.
 */
namespace ChalkDays.Tests;

public sealed class ContentTests
{
    /// <summary>
    /// Only names go to the test cases, which look the shot up again with Single, so two shots of
    /// the same name would make both their cases throw.
    /// </summary>
    public static TheoryData<string> ShotNames => [.. Shot.All.Select(shot => shot.Name)];

    [Theory]
    [MemberData(nameof(ShotNames))]
    public void EveryScreenDrawsWithoutAFault(string name)
    {
        using var game = Shot.All.Single(shot => shot.Name == name).Take();
        // Drawing is part of the test although the picture is not read: an exception raised while
        // drawing fails the case before the layout is examined.
        using var picture = game.Picture();

        Assert.Equal("", string.Join('\n', ScreenLint.Faults(game)));
    }

    [Fact]
    public void EveryScreenWithATemplateHasAShot()
    {
        using var game = new Game();
        game.ExpectError("");
        string[] screens = [.. Enum.GetNames<WindowName>(), .. Enum.GetNames<GameViewName>(), .. Enum.GetNames<PopWindowName>()];

        // A shot's name counts up to its first dot, so a variant such as "Pop_Sign.x" covers
        // Pop_Sign. Names for which no template loads are passed over, since there is nothing to
        // take a shot of.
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

        // A missing icon, image or sprite gives null and fails the comparison below, while a
        // missing "Double" node throws here.
        var mark = game.OpenPop!.Node.Search("Double")!.Find("Icon")?.Get<Image>()?.Sprite?.Name;

        Assert.Equal("office/office_icon_double", mark);
    }

    [Fact]
    public void TheContentCheckFindsNoFault() => Assert.Equal("", string.Join('\n', ContentCheck.Run()));

    [Fact]
    public void AToastFilledWithWrongSpacingFailsTheTestThatReadsIt()
    {
        using var game = new Game();
        // A number between spaces is correct spacing, so this toast can be read without an
        // exception and shows that the check lets good text through.
        UIRoot.Instance.ShowMessageCenter("延長 {0} 秒".Fill(180));
        game.WaitUntil(() => game.Toast == "延長 180 秒");

        string fault = "";
        // The space before {0} looks harmless in the pattern, but a Chinese name filled in leaves
        // it between two Chinese characters, 色 and 早. The fault thus shows only in the finished
        // text.
        UIRoot.Instance.ShowMessageCenter("獲得新角色 {0}，延長{1}秒".Fill("早起雞阿雷", 180));
        // Reading Toasts is what throws on a badly set toast. Until this one appears the read
        // succeeds and the wait goes on; the exception ends it and hands over the message.
        game.WaitUntil(() =>
        {
            try
            {
                _ = game.Toasts;
                return false;
            }
            catch (InvalidOperationException error)
            {
                fault = error.Message;
                return true;
            }
        });

        Assert.Equal(
            "a toast: \"獲得新角色 早起雞阿雷，延長180秒\" puts a space where Chinese writes a mark (\"色 早\")", fault);
    }

    [Fact]
    public void SimplifiedCharactersAreFoundInTheCodesTextsForPlayers()
    {
        // A sample that is scanned as text and never compiled. It mixes texts for players with
        // strings to be left out: log lines, comments, exception messages and the arguments of
        // analytics calls, nested ones included. The character literal holding a quote must not
        // open a string, or what follows on that line would be misread.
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

        // The last argument tells which strings are text keys. It accepts 没有, so that string is
        // not reported although it is Simplified.
        string[] faults = [.. ScriptRule.Faults(ScriptRule.InCode("src/game/Pop_Example.cs", source, id => id == "没有"))];

        Assert.Equal(
            [
                "src/game/Pop_Example.cs:3: \"为我们评分\" is written in Simplified characters (为们评)",
                "src/game/Pop_Example.cs:8: \"等级:{…}\" is written in Simplified characters (级)",
                "src/game/Pop_Example.cs:8: \"等级:{…}\" writes half-width punctuation in Chinese text (:)",
                "src/game/Pop_Example.cs:8: \"级\" is written in Simplified characters (级)",
                "src/game/Pop_Example.cs:11: \"他说\"好\"\" is written in Simplified characters (说)",
                "src/game/Pop_Example.cs:11: \"他说\"好\"\" writes half-width punctuation in Chinese text (\")",
                "src/game/Pop_Example.cs:15: \"任务尚未完成\" is written in Simplified characters (务)",
                "src/game/Pop_Example.cs:16: \"确定要看广告？\" is written in Simplified characters (确广)",
                "src/game/Pop_Example.cs:16: \"合适\" is written in Simplified characters (适)",
            ],
            faults);
    }

    /// <summary>
    /// The second value lists the offending marks in order, or is empty. A mark's neighbours
    /// decide: the point in "1.學生" is a fault, those in "9.95" and "Lv.10" are not, and the colon
    /// in "Code:{0}" passes while the one in "姓名:" fails. Brackets round a Latin name or a
    /// placeholder pass, round Chinese they fail. A tilde between numbers or placeholders is
    /// reported even without Chinese, as in "650~749", but an English sentence may end in one.
    /// Three points in a row count as one mark.
    /// </summary>
    [Theory]
    [InlineData("等級:7", ":")]
    [InlineData("實名認證失敗,請檢查 \r\n Code:{0}", ",")]
    [InlineData("感謝你!", "!")]
    [InlineData("姓名: 測試 ; 學生", ":;")]
    [InlineData("你的鼓勵,是我們的動力~", ",~")]
    [InlineData("目前擁有(∞)", "(")]
    [InlineData("目前擁有（∞）：2/2，650～749 x15 Lv.10", "")]
    [InlineData("分數在 650~749 之間", "~")]
    [InlineData("650~749", "~")]
    [InlineData("分數 {0}~{1}", "~")]
    [InlineData("Tap a star to rate ~", "")]
    [InlineData("1.學生學習效率x2", ".")]
    [InlineData("資歷即將補滿...", ".")]
    [InlineData("每 9.95 秒寫一本，Lv.10", "")]
    [InlineData("總遊戲時數_2 小時 5 分", "_")]
    [InlineData("上一頁/下一頁，Save_Data 的 2/2 與 {0}/{1}", "/")]
    [InlineData("收下[StarPoint] +5，[{0}] +{1}，還有 Lv.10", "")]
    [InlineData("獎勵[星星]", "[]")]
    [InlineData("他說\"好\"，Let's go", "\"")]
    [InlineData("按下'好'", "'")]
    [InlineData("{0}.{1}", ".")]
    [InlineData("獲得 {0}!", "!")]
    [InlineData("第 {0} 關：Lv.{0}，Code:{1}，{0}/{1}，{0}:{1}後+1，00:58", "")]
    [InlineData("Lv.{0}\n{1}，Start!", "")]
    public void HalfWidthPunctuationIsFoundOnlyBesideChinese(string text, string marks) =>
        Assert.Equal(marks, ScriptRule.HalfWidthPunctuationIn(text));

    /// <summary>
    /// Stands before the quoted find in a message, with XEnd after it. Both are constants because
    /// attribute arguments must be.
    /// </summary>
    private const string X = "writes an amount with a letter x ";

    private const string XEnd = "; a gain is \"+5\", a multiplier or a stack \"×2\"";

    /// <summary>
    /// Several kinds of fault in one text are joined by a bar, but a kind is reported once, at its
    /// first place: "{0}時{1}分後可用" names only "{0}時". A placeholder is judged by what surrounds it:
    /// "角色 {0} 後" is read as a name that needs no space, "延長 {0} 秒" as a number that does. Counts
    /// in half-width brackets are faults in English too, a lone "…" only in Chinese. The letter x
    /// is a fault before an amount, as in "x112.87K", but not within "Matrix3x2".
    /// </summary>
    [Theory]
    [InlineData("體力不足 無法進入", "puts a space where Chinese writes a mark (\"足 無\")")]
    [InlineData(
        "{0} 技能將在 {1}秒 後自動施放",
        "puts a space where Chinese writes a mark (\"秒 後\") | sets a number against Chinese without a space (\"{1}秒\")")]
    [InlineData("獲得新角色 {0}", "puts a space where Chinese writes a mark (\"角色 {0}\")")]
    [InlineData("解鎖角色 {0} 後可開啟", "puts a space where Chinese writes a mark (\"角色 {0}\")")]
    [InlineData("{0}時{1}分後可用", "sets a number against Chinese without a space (\"{0}時\")")]
    [InlineData("延長{0}秒", "sets a number against Chinese without a space (\"{0}秒\")")]
    [InlineData("獲得新資優生「{0}」，通過第 {0} 關，{0}的專長再過 {1}就會發動，延長 {0} 秒，班上學生 {0} 人", "")]
    [InlineData("做得好 ！", "puts a space where Chinese writes a mark (\"好 ！\")")]
    [InlineData("3日簽到解鎖", "sets a number against Chinese without a space (\"3日\")")]
    [InlineData("還需2人解鎖", "sets a number against Chinese without a space (\"需2\")")]
    [InlineData("({0}/{1})", "writes a count in half-width brackets (\"({0}/{1})\")")]
    [InlineData("每日贈禮(2/2)", "writes a count in half-width brackets (\"(2/2)\")")]
    [InlineData("資歷即將補滿…", "writes a lone \"…\" where Chinese writes \"……\"")]
    [InlineData("還要 30 分鐘，第 3 關（2/2）……", "")]
    [InlineData("每 9.95 秒寫一本 ×2，Lv.10，{…}後可用", "")]
    [InlineData("離線收益x112.87K", X + "(\"x1\")" + XEnd)]
    [InlineData("x{0}", X + "(\"x{\")" + XEnd)]
    [InlineData("Matrix3x2 max 5 +5 ×2 Lv.10 box", "")]
    [InlineData("請校長來巡視 {0}：</n>老師會<color=#d24a38>自動備課</color>", "")]
    [InlineData("Almost ready… (2/2)", "writes a count in half-width brackets (\"(2/2)\")")]
    [InlineData("Almost ready…", "")]
    public void TypesettingFaultsAreFound(string text, string faults) =>
        Assert.Equal(faults, string.Join(" | ", ScriptRule.TypesettingFaultsIn(text)));

    [Fact]
    public void TheCheckReadsWhatPlayersReadAndNotTheEnglishColumn()
    {
        // The English column holds a text that would be a fault anywhere else, so its absence from
        // the result shows that the column is skipped.
        const string texts = """
            {"ohterLanguageText_UI_Msg": [
              {"ID": "Msg_1", "TranditionalChinese": "體力不足 無法進入", "English": "每日贈禮(2/2)"}
            ]}
            """;
        const string source = """
            sealed class Shop
            {
                void Show() => count.Text = "({0}/{1})".Fill(left, most);
            }
            """;

        // In both samples the text stands below the first line, which checks that line numbers
        // count from 1 within the given source.
        Assert.Equal(
            [
                "gamedatas/OhterLanguageText_UI_Msg/rewards.json:2: \"體力不足 無法進入\" puts a space where Chinese writes a mark (\"足 無\")",
                "src/game/Shop.cs:3: \"({0}/{1})\" writes a count in half-width brackets (\"({0}/{1})\")",
            ],
            [
                .. ScriptRule.Faults(ScriptRule.InTable("gamedatas/OhterLanguageText_UI_Msg/rewards.json", texts)),
                .. ScriptRule.Faults(ScriptRule.InCode("src/game/Shop.cs", source, _ => false)),
            ]);
    }

    [Fact]
    public void SimplifiedCharactersAreFoundInTablesAndTemplates()
    {
        // The Chinese column is Simplified throughout and goes unreported; only the Traditional
        // column is held to the rule, and there only 抢 breaks it.
        const string analytics = """
            {"languagesGA": [
              {"ID": "GA.1001.EventValue.1002", "Chinese": "抢答双倍奖励", "TranditionalChinese": "抢答雙倍獎勵"}
            ]}
            """;
        // The ID is Simplified as well but is a key that players do not read, so only the item's
        // name is a fault.
        const string items = """
            [{"ID": "没有", "ItemName": "钥匙",
              "Introduce": "打開門的鑰匙"}]
            """;
        // The label's name and its literal both hold 为, but only the literal is shown, so one
        // fault is expected here. The button's 提交 is written alike in both scripts.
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
