/*
 * Checks the content, pictures screens and opens one in a window, and holds the two failure
 * helpers that other commands use: Fail for a refusal with exit code 1, FaultOf for a fault while
 * a game is being played. Shots and Open both pick from Shot.All by name, and the game that a
 * shot's Take returns is disposed by whoever took it. Faults are gathered as text and printed
 * above a closing line with their count, and any fault makes the exit code 1.
 */
using System.IO.Enumeration;
using ChalkDays.Desktop;

namespace ChalkDays.Workbench;

/// <summary>The commands that look at content. Each returns the exit code.</summary>
internal static class Commands
{
    public static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }

    /// <summary>
    /// What went wrong in <paramref name="play"/>, with a picture of the screen at that moment; null when nothing did.
    /// </summary>
    public static string? FaultOf(Game game, string pictureName, Action play)
    {
        // Only InvalidOperationException becomes a fault, such as the one FollowHand throws when
        // the tutorial is stuck. Any other exception passes through to the caller and no picture
        // is saved.
        try
        {
            play();
            return null;
        }
        catch (InvalidOperationException error)
        {
            string picture = Path.Combine(Path.GetTempPath(), $"chalkdays-{pictureName}.png");
            game.SavePicture(picture);
            return $"{error}\nThe screen is pictured in {picture}";
        }
    }

    public static int Check()
    {
        var faults = ContentCheck.Run();
        Console.WriteLine(string.Join('\n', faults.Append($"content check: {faults.Count} faults")));
        return faults.Count == 0 ? 0 : 1;
    }

    public static int Shots(string folder, string[] patterns)
    {
        // No pattern selects every screen; with several, matching one is enough.
        var shots = Shot.All
            .Where(shot =>
                patterns.Length == 0 || patterns.Any(pattern => FileSystemName.MatchesSimpleExpression(pattern, shot.Name)))
            .ToList();
        if (shots.Count == 0)
        {
            return Fail("No screen has such a name.");
        }

        Directory.CreateDirectory(folder);
        // The shots are taken in parallel, yet AsOrdered lists their faults in the order of
        // Shot.All.
        string[] faults = [.. shots.AsParallel().AsOrdered().SelectMany(shot => Save(shot, folder).Select(fault => $"{shot.Name}: {fault}"))];
        Console.WriteLine(string.Join('\n', faults.Append($"{shots.Count} shots in {folder}, {faults.Length} faults")));
        return faults.Length == 0 ? 0 : 1;
    }

    public static int Open(string name)
    {
        if (Shot.All.FirstOrDefault(shot => shot.Name == name) is not { } found)
        {
            return Fail($"There is no such screen. There are: {string.Join(' ', Shot.All.Select(shot => shot.Name))}");
        }

        using var window = new GameWindow();
        using var game = found.Take();
        game.ExpectError("");
        Logger.Listen(line => Console.WriteLine($"[{line.Level}] {line.Text}"));
        game.Host.TypingStarted += window.StartTyping;
        game.Host.TypingStopped += window.StopTyping;
        // Play blocks until the game asks to quit or to restart, so a restart also closes the
        // window here.
        new FrameLoop(window)
        {
            BeforeFrame = () => game.Clock.Advance(Time.UnscaledDelta),
            Until = () => game.Host.QuitRequested || game.Host.RestartRequested,
        }.Play();
        return 0;
    }

    private static List<string> Save(Shot shot, string folder)
    {
        try
        {
            using var game = shot.Take();
            game.SavePicture(Path.Combine(folder, shot.Name + ".png"));
            return [.. ScreenLint.Faults(game)];
        }
        catch (Exception error)
        {
            // Catching everything turns a failed shot into one fault line, so the other shots
            // still run.
            return [error.ToString()];
        }
    }
}
