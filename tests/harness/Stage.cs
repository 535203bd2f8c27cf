using System.Diagnostics;
using SkiaSharp;

namespace ChalkDays.Harness;

/// <summary>
/// A run with an empty scene, a stepped clock, a scratch data folder and no display. An error in the log that was not
/// expected throws at the next step, or when the stage is disposed.
/// </summary>
public class Stage : IDisposable
{
    /// <summary>Settings to lay over the shipped ones, which leave the game nobody to ask for the time.</summary>
    public const string NoTimeHosts = """{"ntpHosts": [], "ntpHostsChinese": []}""";

    /// <summary>
    /// Each run has a seed of its own, or the game would draw the same missions and treasures after every start.
    /// </summary>
    private const int SeedsApart = 100_003;

    private static readonly ContentStore ShippedContent = GameStart.OpenContent();

    private readonly List<LogLine> _log = [];
    private readonly HashSet<string> _expectedErrors = [];
    private readonly Queue<string> _unexpectedErrors = new();
    private readonly Lazy<Renderer> _renderer = new(() => new Renderer(keepsPicture: false));
    private int _runs;

    public Stage(StageOptions? options = null)
    {
        Options = options ?? new();
        Clock = Options.Clock;
        DataFolder = Options.DataFolder ?? Directory.CreateTempSubdirectory("chalkdays-").FullName;
        _expectedErrors.UnionWith(Options.ExpectedErrors);
        BeginRun();
    }

    public StageOptions Options { get; }

    public string DataFolder { get; }

    public SteppedClock Clock { get; private set; }

    public TestHost Host => Options.Host;

    public Run Run { get; private set; } = null!;

    public Scene Scene { get; private set; } = null!;

    /// <summary>Everything logged since the stage was made.</summary>
    public IReadOnlyList<LogLine> Log
    {
        get
        {
            lock (_log)
            {
                return [.. _log];
            }
        }
    }

    /// <summary>The shipped settings without the public time hosts, so that nothing leaves this machine.</summary>
    public static Settings OfflineSettings()
    {
        using var reader = new StreamReader(typeof(Stage).Assembly.GetManifestResourceStream("settings.json")!);
        return Settings.Parse(reader.ReadToEnd()).With(NoTimeHosts);
    }

    /// <summary>From now on, errors that contain <paramref name="text"/> do not fail the test.</summary>
    public void ExpectError(string text)
    {
        lock (_log)
        {
            _expectedErrors.Add(text);
        }
    }

    /// <summary>For the rest of this run, every write of a file fails at that step.</summary>
    public void FillDisk(WriteStep failing = WriteStep.Write)
    {
        const string Reason = "The disk is full.";
        ExpectError(Reason);
        SafeFile.BeforeStep = (step, _) =>
        {
            if (step == failing)
            {
                throw new IOException(Reason);
            }
        };
    }

    public bool Logged(string text) => Log.Any(line => line.Text.Contains(text, StringComparison.Ordinal));

    /// <summary>Puts a subtree written in the template grammar into the scene.</summary>
    public Node Show(string xml) => Template.Parse("Inline.xml", xml).Instantiate(Scene.Root);

    /// <summary>After each frame that the stage runs.</summary>
    public event Action? Stepped;

    /// <summary>Runs frames as a window that keeps up does, each one put on screen.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            StepOnce(Shown);
        }
    }

    /// <summary>
    /// Runs frames that no picture shows, as a window that has fallen behind does before it draws again; it runs at most
    /// five of them.
    /// </summary>
    public void StepUnseen(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            StepOnce(null);
        }
    }

    /// <summary>
    /// The machine is too busy to run a frame for that long. The window then drops the frames that it has missed, and
    /// what the player does meanwhile waits for the next one.
    /// </summary>
    public void Stall(double seconds) => Clock.Advance(seconds);

    /// <summary>Runs the frames of that many seconds.</summary>
    public void Wait(double seconds) => Step((int)Math.Ceiling((seconds * Time.StepsPerSecond) - 1e-6));

    /// <summary>Runs frames until the condition holds, for at most that many seconds of game time.</summary>
    public void WaitUntil(Func<bool> condition, double seconds = 10, string otherwise = "The wait has timed out.") =>
        WaitUntil(condition, seconds, () => otherwise);

    /// <summary>The same with a complaint that is worded when the time is up.</summary>
    public void WaitUntil(Func<bool> condition, double seconds, Func<string> otherwise)
    {
        for (int frames = 0; !condition(); frames++)
        {
            if (frames >= seconds * Time.StepsPerSecond)
            {
                throw new InvalidOperationException(otherwise());
            }

            Step();
        }
    }

    /// <summary>Waits for another thread or a server, running frames no faster than a real window would.</summary>
    public void WaitForWork(Func<bool> condition, double realSeconds = 30)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Step())
        {
            Require(watch.Elapsed.TotalSeconds < realSeconds, $"still waiting after {realSeconds} real seconds");
            Thread.Sleep(1000 / Time.StepsPerSecond);
        }
    }

    /// <summary>The active node at a path of names, each at any depth below the one before: "Pop_Setting/Close".</summary>
    public Node? TryFind(string path) => path.Split('/')
        .Aggregate<string, IEnumerable<Node>>(
            [Scene.Root], (tops, name) => tops.SelectMany(top => top.Subtree()).Where(node => node.Name == name))
        .FirstOrDefault();

    public Node Find(string path) => TryFind(path) ?? throw new InvalidOperationException($"No active node {path}.");

    /// <summary>The texts of all active labels, in the whole scene or below one node.</summary>
    public List<string> Texts(Node? top = null) =>
        [.. (top ?? Scene.Root).GetAllInChildren<Label>().Select(label => label.Text).Where(text => text.Length > 0)];

    /// <summary>Whether a click on the middle of the node would reach it.</summary>
    public bool CanClick(Node node) => Input.HitTest(node.CanvasRect.Centre).FirstOrDefault()?.IsWithin(node) ?? false;

    /// <summary>Clicks a canvas point.</summary>
    public void Click(Vector2 position) => Drag(position, position, frames: 0);

    /// <summary>Clicks the middle of a node, and fails when something covers it.</summary>
    public void Click(Node node)
    {
        var centre = node.CanvasRect.Centre;
        Require(CanClick(node), $"{node} cannot be clicked; on top is {Input.HitTest(centre).FirstOrDefault()}");
        Click(centre);
    }

    public void Click(Component component) => Click(component.Node);

    public void Click(string path) => Click(Find(path));

    /// <summary>Presses, moves in a straight line over some frames, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Input.Queue.Move(from);
        Input.Queue.Press();
        Step();
        for (int i = 1; i <= frames; i++)
        {
            Input.Queue.Move(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }

        Input.Queue.Release();
        Step();
    }

    public void Wheel(Vector2 position, float notches)
    {
        Input.Queue.Move(position);
        Input.Queue.Wheel(notches);
        Step();
    }

    public void Type(string text)
    {
        Input.Queue.Text(text);
        Step();
    }

    public SKBitmap Picture(float scale = 1)
    {
        using var image = _renderer.Value.Snapshot(Scene, (int)(Screen.Width * scale), (int)(Screen.Height * scale));
        ThrowIfErrors();
        return SKBitmap.FromImage(image);
    }

    public void SavePicture(string path, float scale = 1)
    {
        using var picture = Picture(scale);
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    public void Dispose()
    {
        Run.Dispose();
        if (_renderer.IsValueCreated)
        {
            _renderer.Value.Dispose();
        }

        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A worker thread may still be writing; the folder is a temporary one either way.
        }

        GC.SuppressFinalize(this);
        ThrowIfErrors();
    }

    /// <summary>Drops the run without any hook, as a kill would, and begins a new one on the same data folder.</summary>
    public void NewRun()
    {
        Run.Dispose();
        Clock = Clock.Restarted();
        BeginRun();
    }

    protected static void Require(bool condition, string otherwise)
    {
        if (!condition)
        {
            throw new InvalidOperationException(otherwise);
        }
    }

    private static void Shown()
    {
    }

    private void StepOnce(Action? draw)
    {
        Clock.Advance(1.0 / Time.StepsPerSecond);
        Scene.Step(draw);
        ThrowIfErrors();
        Stepped?.Invoke();
    }

    private void BeginRun()
    {
        Run = new Run
        {
            Clock = Clock,
            Host = Host,
            Settings = OfflineSettings().With(Options.Settings),
            Content = Options.Content ?? ShippedContent,
            DataFolder = DataFolder,
            Seed = Options.Seed + (SeedsApart * _runs++),
        }.Enter();
        Scene = Scene.Current;
        Logger.Listen(Record);
    }

    private void Record(LogLine line)
    {
        lock (_log)
        {
            _log.Add(line);
            if (line.Level == LogLevel.Error && !_expectedErrors.Any(line.Text.Contains))
            {
                _unexpectedErrors.Enqueue(line.Text);
            }
        }
    }

    private void ThrowIfErrors()
    {
        lock (_log)
        {
            if (_unexpectedErrors.Count > 0)
            {
                string errors = string.Join('\n', _unexpectedErrors);
                _unexpectedErrors.Clear();
                throw new InvalidOperationException($"The game logged:\n{errors}");
            }
        }
    }
}
