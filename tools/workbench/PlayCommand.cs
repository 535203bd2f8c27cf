/*
 * Plays one game with the tutorial on, writing the player's progress to the console, then prints
 * the milestones from its diary and the faults. FaultOf keeps a stuck game from ending the
 * command, so the milestones reached before the fault are still printed.
 */
using ChalkDays.Harness.Player;

namespace ChalkDays.Workbench;

/// <summary>Lets the automatic player play a new game. Only a whole game is held against the pacing targets.</summary>
internal static class PlayCommand
{
    private const int GiveUpAfterDay = 25;

    public static int Run(Dictionary<string, int> options)
    {
        using var game = new Game(new() { Seed = options.GetValueOrDefault("--seed", 1), Tutorial = true });
        var player = new AutoPlayer(game, Console.Out);
        string? fault = Commands.FaultOf(
            game, $"play-{game.Options.Seed}", () => player.PlayThroughDay(options.GetValueOrDefault("--days", GiveUpAfterDay)));
        // A fault in play hides the pacing faults, since the game was cut short. With --days, even
        // --days 25, pacing is not judged.
        List<string> faults = fault is not null ? [fault] : options.ContainsKey("--days") ? [] : [.. player.Diary.PacingFaults()];

        Console.WriteLine();
        foreach (var (milestone, moment) in player.Diary.Fallen)
        {
            Console.WriteLine($"{moment} | {milestone.Name}");
        }

        Console.WriteLine(string.Join('\n', faults.Append($"play: {faults.Count} faults")));
        return faults.Count == 0 ? 0 : 1;
    }
}
