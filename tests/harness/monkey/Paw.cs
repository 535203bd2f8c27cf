/*
 * Picks one random pointer move per call of Move, makes it through the Game, and lets a few steps
 * pass before it returns a description for the monkey's trail. The moves range from blind clicks,
 * drags and wheeling to ClickTarget, which prefers nodes it has seldom touched, and
 * DoTheRightThing, which plays a riddle or a chase properly. Every choice draws from the one dice
 * passed in, so adding or reordering a draw changes the whole run that a seed replays.
 */
using ChalkDays.GameView;
using ChalkDays.Harness.Player;

namespace ChalkDays.Harness.Mischief;

/// <summary>The monkey's pointer. It is impatient, curious about what it has seldom touched, and now and then right.</summary>
internal sealed class Paw(Game game, Random dice)
{
    /// <summary>
    /// Keyed by the parent's name and the node's own, so nodes that share both names, such as rows
    /// of a list, share one count.
    /// </summary>
    private readonly Dictionary<string, int> _touches = [];

    /// <summary>Makes one move, and says what it was.</summary>
    public string Move()
    {
        // Each bound is the upper end of its share: 55 in 100 moves click a target, 10 click
        // anywhere, 10 drag, 5 wheel, 15 do the right thing and 5 idle.
        string move = dice.Next(100) switch
        {
            < 55 => ClickTarget(),
            < 65 => Click(AnyPoint()),
            < 75 => Drag(AnyPoint(), AnyPoint()),
            < 80 => Wheel(AnyPoint()),
            < 95 => DoTheRightThing(),
            _ => Idle(),
        };
        // At least one move in three is followed by no step at all, so the next lands before the
        // game has reacted.
        game.Step(dice.Next(3) == 0 ? 0 : dice.Next(20));
        return move;
    }

    /// <summary>
    /// The origin is the middle of the screen, so each coordinate runs from minus half the size to
    /// plus half.
    /// </summary>
    private Vector2 AnyPoint() => new Vector2(dice.NextSingle() - 0.5f, dice.NextSingle() - 0.5f) * Screen.Size;

    private string ClickTarget()
    {
        // The lowest weight that can be clicked wins. With the same roll of 0.5, an untouched node
        // weighs 0.25 and one touched three times weighs 1, yet a lucky roll still lets the
        // familiar one through.
        var target = game.Scene.Root.GetAllInChildren<Component>()
            .Where(component => component is IPressHandler)
            .Select(component => component.Node)
            .OrderBy(node => (1 + _touches.GetValueOrDefault(KindOf(node))) * Math.Pow(dice.NextDouble(), 2))
            .FirstOrDefault(game.CanClick);
        if (target is null)
        {
            return Click(AnyPoint());
        }

        _touches[KindOf(target)] = _touches.GetValueOrDefault(KindOf(target)) + 1;
        return $"{Click(target.CanvasRect.Centre)} on {target}";

        static string KindOf(Node node) => $"{node.Parent?.Name}/{node.Name}";
    }

    private string Click(Vector2 position)
    {
        int times = dice.Next(8) == 0 ? dice.Next(2, 5) : 1;
        for (int i = 0; i < times; i++)
        {
            game.Click(position);
        }

        return $"click {times} x at {position:F0}";
    }

    private string Drag(Vector2 from, Vector2 to)
    {
        game.Drag(from, to, dice.Next(1, 15));
        return $"drag from {from:F0} to {to:F0}";
    }

    private string Wheel(Vector2 position)
    {
        int notches = dice.Next(-6, 7);
        // The upper bound is exclusive, so this gives -6 to 6, including no notch at all.
        game.Wheel(position, notches);
        return $"wheel {notches} at {position:F0}";
    }

    private string Idle()
    {
        double seconds = dice.Next(20) == 0 ? 20 : 1;
        game.Wait(seconds);
        return $"wait {seconds} s";
    }

    /// <summary>Chance alone would hardly ever clear a riddle or win a chase.</summary>
    private string DoTheRightThing()
    {
        // An open pop-up covers the screen, so the switch then gets null and falls through to
        // ClickTarget.
        switch (game.OpenPop is null ? Screens.Open : null)
        {
            case GameView_Riddle { currentTriggerTarget: { } clue } riddle:
                game.Click(clue.CanvasPosition);
                game.Click(riddle._BtnExpose.Node.CanvasRect.Centre);
                game.Wait(1);
                return "answer the riddle";
            case GameView_Educate chase:
                // The cap ends the move even when the chase is not won after 60 clicks.
                for (int clicks = 0; clicks < 60 && chase.IsChasing; clicks++)
                {
                    game.Click(chase.btnChase.Node.CanvasRect.Centre);
                }

                return "chase";
            default:
                return ClickTarget();
        }
    }
}
