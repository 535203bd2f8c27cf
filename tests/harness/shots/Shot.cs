namespace ChalkDays.Harness;

/// <summary>A feature's screens. Every class of this kind in the harness is found by itself.</summary>
public interface IShotList
{
    IEnumerable<Shot> Shots { get; }
}

/// <summary>A screen in a telling state.</summary>
/// <param name="Name">The screen's name, with ".state" added for each further state of it.</param>
/// <param name="Reach">Leads a new game from its title screen there.</param>
public sealed record Shot(string Name, Action<Game> Reach)
{
    public static IEnumerable<Shot> All => Discovery.AllOf<IShotList>().SelectMany(list => list.Shots);

    /// <summary>The device that the shot needs.</summary>
    public Func<StageOptions> Options { get; init; } = () => new();

    /// <summary>A pop-up that needs no setting up.</summary>
    public static Shot OfPopUp<T>()
        where T : PopWindowBase => new(typeof(T).Name, game => game.OpenPopUp<T>());

    /// <summary>A new game that shows the screen.</summary>
    public Game Take()
    {
        var game = new Game(Options());
        Reach(game);
        game.Step();
        return game;
    }
}
