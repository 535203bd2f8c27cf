namespace ChalkDays.Harness.Player;

/// <summary>
/// The player's only hold on the game: a pointer that moves no faster than a person's, and the passing of time.
/// </summary>
internal sealed class Hand(Game game)
{
    private const int MostVainTries = 100;
    private const int MostNotches = 40;

    private readonly Random _whims = new(game.Options.Seed);
    private int _vainTries;

    public bool Chance(double probability) => _whims.NextDouble() < probability;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[_whims.Next(choices.Count)];

    /// <summary>Lets about that many seconds pass, a third more or less.</summary>
    public void Pause(double seconds) => game.Wait(seconds * (2 + (2 * _whims.NextDouble())) / 3);

    public bool CanTap(Node node) => node.ActiveInHierarchy && game.CanClick(node);

    /// <summary>Clicks the node and pauses. False when it is hidden or covered, as by a pop-up that has just sprung up.</summary>
    /// <exception cref="InvalidOperationException">Nothing could be clicked for a long while.</exception>
    public bool Tap(Node node, double pause = 0.6)
    {
        if (!CanTap(node))
        {
            return Fumble(node);
        }

        _vainTries = 0;
        TapAt(node.CanvasRect.Centre, pause);
        return true;
    }

    /// <inheritdoc cref="Tap(Node, double)"/>
    public bool Tap(Component component, double pause = 0.6) => Tap(component.Node, pause);

    public void TapAt(Vector2 position, double pause = 0.6)
    {
        game.Click(position);
        Pause(pause);
    }

    public void Swipe(Vector2 from, Vector2 to, double seconds) => game.Drag(from, to, (int)(seconds * Time.StepsPerSecond));

    /// <summary>Wheels a list until a button shows, and clicks it.</summary>
    /// <param name="find">Gives the button, or null while its row is scrolled too far away to exist.</param>
    public bool TapInList(ScrollView list, Func<Component?> find, double pause = 0.6)
    {
        var middle = list.Node.CanvasRect.Centre;
        for (int notches = 0; notches < MostNotches && CanTap(list.Node); notches++)
        {
            var button = find()?.Node;
            if (button is not null && CanTap(button))
            {
                return Tap(button, pause);
            }

            bool isAbove = button is null ? notches >= MostNotches / 2 : button.CanvasPosition.Y > middle.Y;
            game.Wheel(middle, isAbove ? 1 : -1);
            game.Wait(0.25);
        }

        return Fumble(list.Node);
    }

    private bool Fumble(Node node)
    {
        game.Wait(0.2);
        return ++_vainTries < MostVainTries
            ? false
            : throw new InvalidOperationException($"Stuck: {node} cannot be clicked; on top is {Input.HitTest(node.CanvasRect.Centre).FirstOrDefault()}.");
    }
}
