using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace ChalkDays.Harness;

/// <summary>
/// Players read Traditional characters only, set as Taiwan sets Chinese text: in the tables, in the templates and in the
/// texts that the game's code writes out. A literal of the code counts as a player's text unless it is an argument of the log, of an exception or of
/// analytics, or a text ID, or one of the few below that stay as they are for another reason.
/// </summary>
public sealed partial class ScriptRule : IContentRule
{
    private static readonly string[] SourceFolders = ["src/game", "src/plugins", "src/desktop"];

    /// <summary>Receivers and calls whose text arguments never reach the screen.</summary>
    private static readonly string[] Unshown = ["Logger", "Log", "GA_Helper", "AnalyticsGA"];

    /// <summary>Literals that no player reads, by file.</summary>
    private static readonly Dictionary<string, string[]> Kept = new()
    {
        // Keys and the names of offers, which analytics reports.
        ["FreeGetSection.cs"] = ["免费爱心", "免费钥匙", "免费星星", "免费灯泡"],
        ["IAPGameItem.cs"] = ["内购界面看广告_{0}"],
        ["LevelPageLock.cs"] = ["钻石解锁", "广告解锁", "广告解锁关卡页"],
        ["RiddleCtrl.cs"] = ["进入解密"],
        ["AdPlayManager.Adverts.cs"] = ["使用广告卷"],
        ["Pop_Ads_Open.cs"] = ["点击允许按钮", "点击关闭按钮", "最终允许了IDFA"],
        ["Pop_SelfAD.cs"] = ["参数"],
        ["AnalyticsGA.cs"] = ["触发条件", "等级", "看广告", "跳过小游戏", "购买提示", "广告统计", "激励广告", "插页广告"],
        ["Pop_Rate.cs"] = ["星级-{0}"],
        ["LocalDataManager.cs"] =
        [
            "-存档-空", "-存档-json 加密验证失败", "-存档-back up type convert error!",
            "保存的信息无法通过测试: className={…},jsonDecrypt={…},log={…}{…}",
            "存档重置,className={0},filePath={1},hasLoadBackup?={2},readedStrE_Size={3}",
        ],

        // What the log, an exception or a caller's error reads.
        ["RPN.Evaluate.cs"] =
        [
            "幂运算的两个操作数必须均为数字", "除运算的两个操作数必须均为数字", "余运算的两个操作数必须均为数字",
            "正切运算的1个操作数必须均为角度数字", "反正切运算的1个操作数必须均为数字",
        ],
        ["ScreenCache.cs"] = ["不存在已打开窗口：", "不存在可关闭窗口："],
        ["AssetMobile.cs"] = ["AssetBundle:[{0}] 加载成功 耗时:{1}ms"],
        ["AssetRequest_AppRemote.cs"] =
        [
            "缓存", "内部", "AssetRequest_AppRemote->开始加载远端AB:", "AssetRequest_AppRemote->开始加载{…}AB:{…}",
            "AssetRequest_WebGL->开始加载AB->:",
        ],
        ["AssetRequest_Builtin.cs"] = ["AssetRequest_Builtin->开始加载AB:"],
        ["SystemNetHttp_Post.cs"] = ["HTTP 请求失败: ", "请求失败: "],
        ["CosToken.cs"] = ["换取临时密钥失败! error:", "换取临时密钥失败! error:{0}{1}"],
        ["Authentication.cs"] =
        [
            "姓名或身份证号不正确", "实名认证接口 请求错误", "当前为测试模式, 请在AuthenticationAsset中取消选择测试",
            "实名认证结果查询接口 请求错误",
        ],
        ["GoogleAuthAdapter.cs"] = ["IOS 暂不支持 Google 登录"],
        ["ChannelString.cs"] = ["包名不能以 数字 和 下划线开头"],
        ["FacebookSDK_Check.cs"] =
            ["===FacebookSettings 类型未找到。", "===Facebook appIds 属性未找到。", "===FacebookSettings appIds 私有属性未找到。"],
        ["ConsentTips.cs"] = ["点击 用户协议 按钮", "点击 隐私政策 按钮"],
        ["AdManager.cs"] = ["====插页剩余等待时间==== ", "====插页剩余等待时间===="],
        ["AdBanner.cs"] = ["中间方形 Banner", "信息流广告"],
        ["AdInterstitial.cs"] = ["随机命中:{0}  插页广告类型:{0} 播放次数: {1}   即将播放插页广告: {2}"],
        ["AdReward.cs"] = ["随机命中:{0}  观看广告类型:{0} 播放次数: {1}   即将播放广告: {2}"],
        ["MaxSdkAdapter.cs"] = ["广告未准备好"],
        ["MaxSdkUnit.cs"] = ["激励广告", "插页广告"],

        // The user record's names for an identity that nobody typed; only their first letter is ever shown.
        ["TapTap.cs"] = ["TapTap实名"],
        ["AuthData.cs"] = ["免验证"],

        // What the developers read: reports that reach them, warnings about a build's settings and the developer panels.
        ["ChatFeedback.cs"] = ["{…}- [点击下载存档]({…})", "▪[点击下载存档]"],
        ["FeedBack.cs"] = ["App名称:", "App版本:", "渠道:", "包名:", "联系方式:", "内容:"],
        ["AnalyticsAssets.cs"] =
        [
            "你配置了友盟统计ID,但是你没有使用宏定义", "你配置 [广点通] 归因ID,但是你没有使用[宏定义]",
            "你配置 [数说] 归因[ID],但是你没有使用[宏定义]", "你配置了[腾讯灯塔]ID,但是你没有使用宏定义", "确定",
        ],
        ["ServiceAssets.cs"] = ["没有在AntiAddictionAsset中配置TapTap ClinetID", "确定"],
        ["AdBase.cs"] = ["未配置 {…} 相关ID", "没找到广告配置文件: Resources/{…}/{…}"],
        ["CosTest.cs"] = ["有云存档", "没有云存档", "存档下载成功", "存档下载失败", "失败", "存档上传成功", "存档上传失败"],
        ["AuthenticationTest.cs"] = ["认证成功", "查询成功"],
        ["DevGUIRenderer.cs"] = ["关闭"],

        // The name of a display server, asked of the window system.
        ["GlxFront.cs"] = ["x11"],
        ["GameWindow.cs"] = ["x11"],

        // A menu path of the developer's panel, whose "/" parts the levels.
        ["DevViewMaker.cs"] = ["你好/1/1"],
        ["Dev_AppLovin.cs"] = ["Max调试1", "Max调试2"],
        ["Test.cs"] =
        [
            "激励视频关闭了", "这是点击通知的ID:{…}", "隐藏底部广告", "服务器配置广告->发放了奖励", "通知打开了", "通知未打开",
        ],
    };

    private static readonly Lazy<HashSet<Rune>> Simplified = new(() =>
    {
        using var stream = typeof(ScriptRule).Assembly.GetManifestResourceStream("SimplifiedOnly.txt")!;
        using var reader = new StreamReader(stream);
        return [.. reader.ReadToEnd().Split('\n').Where(line => !line.StartsWith('#')).SelectMany(line => line.EnumerateRunes())];
    });

    public void Check(ContentCheck check)
    {
        var tables = check.Content.Shipped("gamedatas")!;
        foreach (string name in tables.AssetNames)
        {
            Report(check, InTable($"gamedatas/{name}.json", tables.Load<TextAsset>(name)!.Text));
        }

        // The SDK's settings, among them the privacy policy and the names of the permissions.
        foreach (string name in check.Content.Resources!.NamesOf<TextAsset>())
        {
            string text = check.Content.Resources.Load<TextAsset>(name)!.Text;
            if (text.TrimStart() is ['{' or '[', ..])
            {
                Report(check, InTable($"resources/{name}.json", text));
            }
        }

        foreach (var bundle in new[] { check.Content.Shipped("prefabs")!, check.Content.Resources! })
        {
            foreach (string name in bundle.NamesOf<Template>())
            {
                Report(check, InTemplate(bundle.Load<Template>(name)!));
            }
        }

        if (RepositoryFolder() is not { } repository)
        {
            check.That(false, "src", "the game's source is not found above the harness");
            return;
        }

        var written = new HashSet<(string File, string Text)>();
        foreach (string file in SourceFolders.SelectMany(folder => SourceFiles(Path.Combine(repository, folder))))
        {
            string where = Path.GetRelativePath(repository, file).Replace('\\', '/'), source = File.ReadAllText(file);
            Report(check, InCode(where, source, id => LanguageManager.Instance.GetText(id) != id));
            written.UnionWith(CodeLiterals.Of(source).Select(literal => (Path.GetFileName(file), literal.Text)));
        }

        // A kept text that the code no longer writes would hide a new one of the same words.
        foreach (var (file, texts) in Kept)
        {
            foreach (string text in texts.Where(text => !written.Contains((file, text))))
            {
                check.That(false, "tests/harness/checks/ScriptRule.cs", $"{file} no longer writes the kept \"{text}\"");
            }
        }
    }

    /// <summary>The Simplified characters of <paramref name="text"/>, or empty.</summary>
    public static string SimplifiedIn(string text) =>
        string.Concat(text.EnumerateRunes().Where(Simplified.Value.Contains).Distinct().Select(rune => rune.ToString()));

    /// <summary>Every value of a table but its IDs, the English column and the analytics' own column.</summary>
    public static IEnumerable<(string Where, string Text)> InTable(string file, string json)
    {
        bool analytics = file.StartsWith("gamedatas/LanguagesGA/", StringComparison.Ordinal);
        byte[] bytes = Encoding.UTF8.GetBytes(json);
        var reader = new Utf8JsonReader(bytes, new() { CommentHandling = JsonCommentHandling.Skip });
        string member = "";
        var found = new List<(string, string)>();
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.PropertyName)
            {
                member = reader.GetString()!;
            }
            else if (reader.TokenType == JsonTokenType.String && member is not ("ID" or "English") && !(analytics && member == "Chinese"))
            {
                int line = bytes.AsSpan(0, (int)reader.TokenStartIndex).Count((byte)'\n') + 1;
                found.Add(($"{file}:{line}", reader.GetString()!));
            }
        }

        return found;
    }

    /// <summary>Every attribute but the names of nodes: literal texts, and what a template passes on to another.</summary>
    public static IEnumerable<(string Where, string Text)> InTemplate(Template template) =>
        template.Attributes().Where(attribute => attribute.Name != "name").Select(attribute => (attribute.Where, attribute.Value));

    /// <summary>The literals of a source file that may reach the screen.</summary>
    /// <param name="file">Its path from the repository.</param>
    public static IEnumerable<(string Where, string Text)> InCode(string file, string source, Func<string, bool> isTextId)
    {
        string[] kept = Kept.GetValueOrDefault(Path.GetFileName(file)) ?? [];
        return CodeLiterals.Of(source)
            .Where(literal => !literal.Calls.Any(IsUnshown) && !isTextId(literal.Text) && !kept.Contains(literal.Text))
            .Select(literal => ($"{file}:{literal.Line}", literal.Text));
    }

    private static bool IsUnshown(string call) =>
        call.StartsWith("new ", StringComparison.Ordinal) && call.EndsWith("Exception", StringComparison.Ordinal)
        || call.EndsWith(".GA_Struct", StringComparison.Ordinal)
        || Unshown.Any(receiver => call.StartsWith(receiver + ".", StringComparison.Ordinal));

    /// <summary>
    /// The texts that hold a Simplified character, or marks or spaces that Chinese text does not use, each with its place.
    /// </summary>
    public static IEnumerable<string> Faults(IEnumerable<(string Where, string Text)> texts) =>
        Problems(texts).Select(problem => $"{problem.Where}: {problem.Fault}");

    private static IEnumerable<(string Where, string Fault)> Problems(IEnumerable<(string Where, string Text)> texts)
    {
        foreach (var (where, text) in texts)
        {
            if (SimplifiedIn(text) is { Length: > 0 } simplified)
            {
                yield return (where, $"\"{text}\" is written in Simplified characters ({simplified})");
            }

            if (HalfWidthPunctuationIn(text) is { Length: > 0 } marks)
            {
                yield return (where, $"\"{text}\" writes half-width punctuation in Chinese text ({marks})");
            }

            foreach (string fault in TypesettingFaultsIn(text))
            {
                yield return (where, $"\"{text}\" {fault}");
            }
        }
    }

    /// <summary>
    /// What <paramref name="text"/> sets wrongly between Chinese characters: a space standing for a mark, a number without
    /// the spaces that set it off, and a count in half-width brackets, which stands beside Chinese even when the text
    /// holds none itself; and a lone "…", where Chinese writes "……".
    /// </summary>
    public static IEnumerable<string> TypesettingFaultsIn(string text)
    {
        if (SpaceForMark().Match(text) is { Success: true } space)
        {
            yield return $"puts a space where Chinese writes a mark (\"{space.Value}\")";
        }

        if (NameAfterSpace().Match(text) is { Success: true } name)
        {
            yield return $"puts a space where Chinese writes a mark (\"{name.Value}\")";
        }

        if (NumberAgainstChinese().Match(text) is { Success: true } number)
        {
            yield return $"sets a number against Chinese without a space (\"{number.Value}\")";
        }

        if (CountInHalfWidthBrackets().Match(text) is { Success: true } count)
        {
            yield return $"writes a count in half-width brackets (\"{count.Value}\")";
        }

        if (LetterForTimes().Match(text) is { Success: true } times)
        {
            yield return $"writes an amount with a letter x (\"{times.Value}\"); a gain is \"+5\", a multiplier or a stack \"×2\"";
        }

        if (LoneEllipsis().IsMatch(text) && text.Any(IsChinese))
        {
            yield return "writes a lone \"…\" where Chinese writes \"……\"";
        }
    }

    /// <summary>
    /// The half-width marks of <paramref name="text"/> that touch a Chinese character, or empty: Chinese text writes
    /// ，。：；！？～（）「」 and …… full-width, and joins words with neither "_" nor "/", while numbers, ratios, Latin words
    /// and the icons' "[StarPoint]" keep theirs.
    /// </summary>
    public static string HalfWidthPunctuationIn(string text)
    {
        var marks = new List<char>();
        var icons = IconMarkup().Matches(text);
        bool chinese = text.Any(IsChinese);

        // An interpolation outside Chinese is a host, a path or a version more often than a line's number.
        Match[] holes = [.. Hole().Matches(text).Where(hole => chinese || hole.Value != "{…}")];
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] is ',' or '.' or ':' or ';' or '!' or '?' or '~' or '(' or ')' or '_' or '/' or '[' or ']' or '"' or '\''
                && !marks.Contains(text[i])
                && !(text[i] is '[' or ']' && icons.Any(icon => i >= icon.Index && i < icon.Index + icon.Length))
                && (TouchesChinese(text, i, holes, chinese) || IsRangeTilde(text, i)))
            {
                marks.Add(text[i]);
            }
        }

        return new string([.. marks]);
    }

    /// <summary>
    /// A "~" between two numbers or holes, a range such as 650~749 or {0}~{1}, which the game writes with "～" whatever
    /// words stand around it: a score band's label holds the range alone.
    /// </summary>
    private static bool IsRangeTilde(string text, int at) =>
        text[at] == '~' && EndsANumber(Neighbour(text, at, -1), '}') && EndsANumber(Neighbour(text, at, 1), '{');

    private static bool EndsANumber(char side, char holeEdge) => char.IsAsciiDigit(side) || side == holeEdge;

    /// <summary>
    /// Whether the mark at <paramref name="at"/> stands beside Chinese: a Chinese character, or a hole of a Chinese text
    /// where the other side is no Latin letter or digit ("Lv.{0}" and "Code:{0}" keep theirs); between two holes only a
    /// stop counts, as "{0}.{1}" numbers a line while "{0}:{1}" and "{0}/{1}" are a count-down and a ratio.
    /// </summary>
    private static bool TouchesChinese(string text, int at, Match[] holes, bool chinese)
    {
        char before = Neighbour(text, at, -1), after = Neighbour(text, at, 1);
        if (IsChinese(before) || IsChinese(after))
        {
            return true;
        }

        bool holeBefore = before == '}' && holes.Any(hole => hole.Index + hole.Length - 1 == NeighbourAt(text, at, -1));
        bool holeAfter = after == '{' && holes.Any(hole => hole.Index == NeighbourAt(text, at, 1));
        if (holeBefore && holeAfter)
        {
            return text[at] == '.';
        }

        return chinese && (holeBefore && !char.IsAsciiLetterOrDigit(after) || holeAfter && !char.IsAsciiLetterOrDigit(before));
    }

    /// <summary>"{0}", "{1:F1}", and "{…}", where an interpolation stands: a hole that the code fills.</summary>
    [GeneratedRegex(@"\{(?:[0-9]+(?::[^{}]*)?|…)\}")]
    private static partial Regex Hole();

    /// <summary>"[StarPoint]", "[{0}]": an icon in a label's words.</summary>
    [GeneratedRegex(@"\[(?:[A-Za-z][A-Za-z0-9_]*|\{[0-9]+\})\]")]
    private static partial Regex IconMarkup();

    /// <summary>The nearest character that is not a space on one side, or a space where there is none.</summary>
    private static char Neighbour(string text, int at, int step) => NeighbourAt(text, at, step) is int i and >= 0 ? text[i] : ' ';

    /// <summary>Where the nearest character that is not a space lies on one side, or -1.</summary>
    private static int NeighbourAt(string text, int at, int step)
    {
        for (int i = at + step; i >= 0 && i < text.Length; i += step)
        {
            if (text[i] != ' ')
            {
                return i;
            }
        }

        return -1;
    }

    private const string Han = @"\p{IsCJKUnifiedIdeographs}\p{IsCJKUnifiedIdeographsExtensionA}";

    private const string FullWidthMarks = "，。、：；！？～（）「」『』…";

    /// <summary>Chinese or a full-width mark, a space or more, and Chinese or a full-width mark again.</summary>
    [GeneratedRegex($"[{Han}{FullWidthMarks}] +[{Han}{FullWidthMarks}]")]
    private static partial Regex SpaceForMark();

    /// <summary>"3日", "需2", and a hole against the unit that counts it: "延長{0}秒", "{0}時{1}分".</summary>
    [GeneratedRegex($"[{Han}][0-9]|[0-9][{Han}]|\\{{(?:[0-9]+|…)\\}}[{Units}]")]
    private static partial Regex NumberAgainstChinese();

    /// <summary>The words that count what a number stands before.</summary>
    private const string Units = "秒分時天日週月年歲人名位個次場關級倍題點下張本顆頁格";

    /// <summary>
    /// "角色 {0}": a name after the kind of thing that it names, which Chinese sets off with a mark; not "學生 {0} 人", a count.
    /// </summary>
    [GeneratedRegex($"(?:角色|資優生|老師|同學|學生|班長) +\\{{(?:[0-9]+|…)\\}}(?! *[{Units}])")]
    private static partial Regex NameAfterSpace();

    /// <summary>"(2/2)", "({0}/{1})": a count in the code's or the tables' own words is always beside Chinese.</summary>
    [GeneratedRegex(@"\((?:[0-9]+|\{[^{}]*\})/(?:[0-9]+|\{[^{}]*\})\)")]
    private static partial Regex CountInHalfWidthBrackets();

    /// <summary>"x2", "x{0}"; not the x of a word or of "3x2".</summary>
    [GeneratedRegex(@"(?<![A-Za-z0-9_])[xX](?:[0-9]|\{)")]
    private static partial Regex LetterForTimes();

    /// <summary>A "…" alone; the code's "{…}" stands for a hole.</summary>
    [GeneratedRegex("(?<![…{])…(?![…}])")]
    private static partial Regex LoneEllipsis();

    private static bool IsChinese(char c) => c is >= '\u4e00' and <= '\u9fff' or >= '\u3400' and <= '\u4dbf';

    private static void Report(ContentCheck check, IEnumerable<(string Where, string Text)> texts)
    {
        foreach (var (where, fault) in Problems(texts))
        {
            check.That(false, where, fault);
        }
    }

    private static string? RepositoryFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "ChalkDays.slnx")))
            {
                return folder.FullName;
            }
        }

        return null;
    }

    private static IEnumerable<string> SourceFiles(string folder) =>
        Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"))
            .Order(StringComparer.Ordinal);
}
