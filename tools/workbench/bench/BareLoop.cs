/*
 * Answers each frame count read from standard input with one line on standard output: the
 * milliseconds of each frame, then the cores kept busy, then the working set in bytes. BareTrial
 * starts this process, waits for the ready line and expects exactly two numbers more than the
 * frames it ordered, so nothing else may be written to standard output. Serve handles that
 * exchange, Run paces and times the frames, and Paint draws them. The frame counter runs on across
 * orders, so the motion continues where it stopped.
 */
using System.Diagnostics;
using System.Reflection;
using ChalkDays.Desktop;
using SkiaSharp;

namespace ChalkDays.Workbench;

/// <summary>
/// The yardstick for the classroom: the game's window and drawing with nothing else, showing 50 turning pictures and 40
/// outlined labels in the game's font. It lives in a process of its own, and draws as many frames as each line of its
/// input asks for.
/// </summary>
internal sealed class BareLoop : IDisposable
{
    /// <summary>What it says when it is ready for its first order.</summary>
    public const string ReadyLine = "ready";

    /// <summary>
    /// Paint sets the pictures in a grid of 10 by 6 and the labels in one of 5 by 8, so more than
    /// 60 pictures or 40 labels would fall below the window.
    /// </summary>
    private const int Pictures = 50;
    private const int Labels = 40;
    private const float LabelSize = 24;
    private const float Outline = 2;
    private const double StepSeconds = 1.0 / Time.StepsPerSecond;

    private static readonly string[] Words = ["學習點", "備課點", "資優生", "辦公室", "每日任務", "福利社", "挖寶", "收藏櫃"];

    private readonly GameWindow _window;
    private readonly SKImage[] _pictures;
    private readonly SKTypeface _typeface;
    private readonly SKPaint _outline =
        new() { IsAntialias = true, IsStroke = true, StrokeJoin = SKStrokeJoin.Round, Color = new(0x4a, 0x2f, 0x1f) };
    private readonly SKPaint _fill = new() { IsAntialias = true, Color = SKColors.White };
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private long _frame;

    private BareLoop(SKSizeI size)
    {
        _window = new GameWindow(size);
        _typeface = SKTypeface.FromFile(FontFile()) ?? throw new InvalidOperationException("the game's font cannot be read");
        var textures = new ContentStore(ContentStore.DefaultFolder).Shipped("textures")
            ?? throw new InvalidOperationException("the pictures are missing");
        // Only classroom sprites with both sides from 24 to 160 are taken. At least one must
        // remain, because the modulo below repeats them to fill all the places.
        var sprites = textures.NamesOf<Sprite>()
            .Where(name => name.StartsWith("classroom/", StringComparison.Ordinal))
            .Select(name => textures.Load<Sprite>(name)!)
            .Where(sprite => sprite.Size is { X: >= 24 and <= 160, Y: >= 24 and <= 160 })
            .ToArray();
        // The smaller ratio keeps the proportions: 1920 x 1080 against 1136 x 640 gives 1.690 and
        // 1.6875, so 1.6875 is used. Pictures are rasterised at their final size, and Paint need
        // not scale them.
        float scale = Math.Min((float)size.Width / Screen.Width, (float)size.Height / Screen.Height);
        _pictures = [.. Enumerable.Range(0, Pictures).Select(i => sprites[i % sprites.Length]).Select(sprite =>
            sprite.Rasterise((int)MathF.Round(sprite.Size.X * scale), (int)MathF.Round(sprite.Size.Y * scale)))];
    }

    /// <summary>Draws in a window of that size until its input ends; returns the exit code.</summary>
    public static int Serve(int width, int height)
    {
        using var loop = new BareLoop(new(width, height));
        // One second of frames is drawn before the ready line and its times are dropped, which
        // keeps the cost of the first draws out of the figures.
        loop.Run(Time.StepsPerSecond);
        Console.WriteLine(ReadyLine);
        using var self = Process.GetCurrentProcess();
        // A closed input or a line that is not a whole number ends the loop. BareTrial closes the
        // input when it is disposed.
        while (Console.ReadLine() is { } line && int.TryParse(line, out int frames))
        {
            // Process keeps the values it has read, so each reading of the processor time needs a
            // Refresh first.
            self.Refresh();
            var processor = self.TotalProcessorTime;
            var start = loop._watch.Elapsed;
            // Both windows lie in the same place, and the display would not show a covered one.
            loop._window.Raise();
            double[] times = loop.Run(frames);
            self.Refresh();
            // Processor time of all threads over elapsed time, pauses between frames included: 0.5
            // s of work in 2 s gives 0.25.
            double cores = (self.TotalProcessorTime - processor) / (loop._watch.Elapsed - start);
            Console.WriteLine(string.Join(' ', times.Append(cores).Append(Environment.WorkingSet)));
        }

        return 0;
    }

    public void Dispose()
    {
        foreach (var picture in _pictures)
        {
            picture.Dispose();
        }

        _outline.Dispose();
        _fill.Dispose();
        _typeface.Dispose();
        _window.Dispose();
    }

    private static string FontFile()
    {
        // Single throws unless the assembly carries exactly one FontFolder entry. The ordinal sort
        // makes the choice of font independent of the order in which the files are listed.
        string folder = typeof(BareLoop).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(entry => entry.Key == "FontFolder").Value!;
        return Directory.GetFiles(folder, "*.ttf").Order(StringComparer.Ordinal).First();
    }

    /// <summary>Draws that many frames at 60 a second, and says what each cost.</summary>
    private double[] Run(int frames)
    {
        double[] times = new double[frames];
        // Due times advance by a fixed step, not from the end of the last frame, so after a 40 ms
        // frame the next ones start without a wait until the schedule is caught up. The counter is
        // a double only because it shares the declaration with the due time.
        for (double due = _watch.Elapsed.TotalSeconds, i = 0; i < frames; i++, due += StepSeconds)
        {
            var wait = due - _watch.Elapsed.TotalSeconds;
            if (wait > 0)
            {
                Thread.Sleep(TimeSpan.FromSeconds(wait));
            }

            // The clock is read after the sleep, so a frame's figure leaves the wait out.
            var start = _watch.Elapsed;
            _window.Draw(Paint);
            times[(int)i] = (_watch.Elapsed - start).TotalMilliseconds;
        }

        return times;
    }

    private void Paint(SKCanvas canvas, SKSizeI size)
    {
        _frame++;
        float scale = Math.Min((float)size.Width / Screen.Width, (float)size.Height / Screen.Height);
        canvas.Clear(new SKColor(0x6f, 0x8f, 0x5a));
        for (int i = 0; i < _pictures.Length; i++)
        {
            var picture = _pictures[i];
            canvas.Save();
            // Centres the picture in its cell: number 23 is in column 3 of row 2, at 0.35 of the
            // width and 2.5/6 of the height.
            canvas.Translate(size.Width * ((i % 10) + 0.5f) / 10, size.Height * ((i / 10) + 0.5f) / 6);
            // Two degrees a frame make a full turn in 180 frames, and the 37 degrees between
            // neighbours keep them out of step.
            canvas.RotateDegrees(((_frame * 2) + (i * 37)) % 360);
            canvas.DrawImage(picture, -picture.Width / 2f, -picture.Height / 2f, new SKSamplingOptions(SKFilterMode.Linear));
            canvas.Restore();
        }

        using var font = new SKFont(_typeface, LabelSize * scale) { Subpixel = true };
        // A stroke lies half inside the letter's edge, and the fill drawn afterwards covers that
        // half. Doubling the width leaves the full outline visible outside.
        _outline.StrokeWidth = 2 * Outline * scale;
        for (int i = 0; i < Labels; i++)
        {
            // The number rises every sixth frame, so the text keeps changing: at frame 120, label
            // 1 shows 1237 + 20 = 1257.
            string text = $"{Words[i % Words.Length]} {(i * 1237) + (_frame / 6)}";
            float x = size.Width * ((i % 5) + 0.1f) / 5;
            float y = size.Height * (((i / 5) + 0.6f) / 8);
            canvas.DrawText(text, x, y, SKTextAlign.Left, font, _outline);
            canvas.DrawText(text, x, y, SKTextAlign.Left, font, _fill);
        }
    }
}
