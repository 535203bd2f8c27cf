using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace ChalkDays.Workbench;

/// <summary>A <see cref="BareLoop"/> in a process of its own, drawing whenever it is told to, and otherwise waiting.</summary>
internal sealed class BareTrial : IDisposable
{
    private readonly Process _loop;

    /// <exception cref="InvalidOperationException">The loop cannot start.</exception>
    public BareTrial(SKSizeI size)
    {
        string[] arguments = [typeof(BareTrial).Assembly.Location, "bare", $"{size.Width}", $"{size.Height}"];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardInput = true, RedirectStandardOutput = true };
        _loop = Process.Start(start)!;
        if (_loop.StandardOutput.ReadLine() != BareLoop.ReadyLine)
        {
            throw new InvalidOperationException("the bare loop has not started");
        }
    }

    /// <summary>The milliseconds of each frame drawn.</summary>
    public List<double> Milliseconds { get; } = [];

    /// <summary>The cores that the loop kept busy while it drew, on average.</summary>
    public double Cores => _cores.Average();

    /// <summary>The most that the loop's process held.</summary>
    public long ResidentBytes { get; private set; }

    private readonly List<double> _cores = [];

    /// <summary>Draws that many frames, and waits for them.</summary>
    public void Run(int frames)
    {
        _loop.StandardInput.WriteLine(frames.ToString(CultureInfo.InvariantCulture));
        string[] words = _loop.StandardOutput.ReadLine()?.Split(' ') ?? [];
        double[] numbers = [.. words.Select(word => double.Parse(word, CultureInfo.InvariantCulture))];
        if (numbers.Length != frames + 2)
        {
            throw new InvalidOperationException("the bare loop has stopped");
        }

        Milliseconds.AddRange(numbers[..frames]);
        _cores.Add(numbers[frames]);
        ResidentBytes = Math.Max(ResidentBytes, (long)numbers[frames + 1]);
    }

    public void Dispose()
    {
        _loop.StandardInput.Close();
        if (!_loop.WaitForExit(5000))
        {
            _loop.Kill();
        }

        _loop.Dispose();
    }
}
