/*
 * Plays three games one after another with the same seed: AutoPlayer first brings each to its
 * starting day, then a Monkey takes its share of the steps. Survives reports one game and adds its
 * screens to the set that Run shares between them. The exit code is 1 when at least one game had a
 * fault.
 */
using ChalkDays.Harness.Mischief;
using ChalkDays.Harness.Player;

namespace ChalkDays.Workbench;

/// <summary>Shares the monkey's steps out among a new, a middle and a late game.</summary>
internal static class MonkeyCommand
{
    public static int Run(Dictionary<string, int> options)
    {
        int[] daysPlayed = [0, 2, 8];
        int seed = options.GetValueOrDefault("--seed", 1);
        // Rounded up, so the total may exceed the request: 100 steps become 34 a game, 102 in all.
        int steps = (int)Math.Ceiling((double)options.GetValueOrDefault("--steps", 30_000) / daysPlayed.Length);
        var seen = new SortedSet<string>();
        int faults = daysPlayed.Count(days => !Survives(seed, days, steps, seen));
        Console.WriteLine($"{seen.Count} screens seen: {string.Join(' ', seen)}\nmonkey: {faults} faults");
        return faults == 0 ? 0 : 1;
    }

    private static bool Survives(int seed, int daysPlayed, int steps, SortedSet<string> seen)
    {
        using var game = new Game(new() { Seed = seed, Tutorial = true });
        var monkey = new Monkey(game);
        string? fault = Commands.FaultOf(game, $"monkey-{seed}-{daysPlayed}", () =>
        {
            new AutoPlayer(game).PlayThroughDay(daysPlayed);
            monkey.Play(steps);
        });
        // This also runs after a fault, so the screens seen up to then still count.
        seen.UnionWith(monkey.Seen);
        Console.WriteLine($"seed {seed}, from day {daysPlayed + 1}: {monkey.Steps} steps");
        if (fault is not null)
        {
            Console.WriteLine($"  {string.Join("\n  ", monkey.Trail)}\n{fault}");
        }

        return fault is null;
    }
}
