using ChalkDays.GuideSystem;
using ChalkDays.Harness.Player;

namespace ChalkDays.Harness.Mischief;

/// <summary>
/// Does whatever a player could, at random: input, pauses, changes of the clock, quits and crashes. The game's seed replays it.
/// </summary>
public sealed class Monkey(Game game)
{
    private const int StepsBetweenRestarts = 1500;
    private const int MostStepsHome = 3000;
    private const int RememberedActions = 25;

    private readonly Random _dice = new(game.Options.Seed);
    private readonly Paw _paw = new(game, new(game.Options.Seed));
    private readonly Queue<string> _actions = new();

    public int Steps { get; private set; }

    /// <summary>The names of the windows, views and pop-ups that have shown.</summary>
    public SortedSet<string> Seen { get; } = [];

    /// <summary>The last few actions, oldest first.</summary>
    public IEnumerable<string> Trail => _actions;

    private bool IsHome => Screens.Open is Window_ChooseLevel && game.OpenPop is null && !GuideManager.Instance.IsGuiding;

    /// <exception cref="InvalidOperationException">An error was logged, a balance is negative, a save does not load, or there is no way on.</exception>
    public void Play(int steps)
    {
        for (int end = Steps + steps; Steps < end;)
        {
            switch (_dice.Next(StepsBetweenRestarts))
            {
                case 0:
                    Restart();
                    break;
                case 1 or 2:
                    FindWayHome();
                    break;
                case < 12:
                    Take(MeddleWithTime());
                    break;
                default:
                    Take(_paw.Move());
                    break;
            }
        }

        FindWayHome();
    }

    /// <summary>From a second to a few days.</summary>
    private double AnyWhile() => Math.Pow(10, _dice.NextDouble() * 5.4);

    private string MeddleWithTime()
    {
        double seconds = AnyWhile();
        if (_dice.Next(4) > 0)
        {
            game.Minimise(seconds);
            return $"minimise for {seconds:F0} s";
        }

        if (_dice.Next(2) == 0)
        {
            // The game believes the device's clock at its next start, and rightly reports a heart's stamp that then lies ahead.
            game.ExpectError("体力恢复开始时间 超过了 当前时间");
            seconds = -seconds;
        }

        game.Clock.UtcNow += TimeSpan.FromSeconds(seconds);
        return $"move the clock by {seconds:F0} s";
    }

    private void Restart()
    {
        double seconds = AnyWhile();
        bool crash = _dice.Next(2) == 0;
        Remember($"{(crash ? "crash" : "quit")} for {seconds:F0} s");
        _ = crash ? game.KillAndRestart(seconds) : game.Restart(seconds);
        Take("start again");
    }

    /// <summary>A restart would hide a dead end, so input alone must lead back to the map.</summary>
    private void FindWayHome()
    {
        for (int tries = 0; !IsHome; tries++)
        {
            Check(tries < MostStepsHome, "There is no way back to the map.");
            Take(_paw.Move());
        }
    }

    private void Take(string action)
    {
        Steps++;
        Remember(action);
        Seen.UnionWith(new[] { Screens.Open, game.OpenPop }.OfType<Component>().Select(screen => screen.Node.Name));

        var data = PlayerDataCtrl.Instance._PlayerData;
        Check(data is { heartPoint: >= 0, starPoint: >= 0, preparePoint: >= 0, keyConut: >= 0 }, "A balance is negative.");
        Check(Preferences.GetInt(nameof(PlayerDataCtrl.Diamond)) >= 0, "The diamonds are negative.");
        Check(PlayerDataCtrl.Instance.FreeAdCard >= 0, "The cards are negative.");
        Check(data.learnPoint is [>= '0' and <= '9', ..], "The learn points are negative, or no number.");
        Check(!LocalDataManager._LoadError && !LocalDataManager._SaveError, "A save has failed.");
    }

    private void Remember(string action)
    {
        _actions.Enqueue(action);
        if (_actions.Count > RememberedActions)
        {
            _actions.Dequeue();
        }
    }

    private void Check(bool condition, string otherwise)
    {
        if (!condition)
        {
            throw new InvalidOperationException($"{otherwise} The screen is {Screens.Open}, and the pop-up {game.OpenPop}.");
        }
    }
}
