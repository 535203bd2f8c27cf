/*
 * Makes one move in the excavation per call: wait while no dig is running, ask once for more hits
 * when few are left, or else hit the block that NextBlock chooses.
 */
using ChalkDays.Excavate;

namespace ChalkDays.Harness.Player;

/// <summary>Digs at random until a corner of something shows, and then frees that. It takes more hits once in each dig.</summary>
internal sealed class DigHabits(Hand hand)
{
    private const int FewHits = 3;

    /// <summary>
    /// Set only when the tap went through, so a covered button is tried again. Leaving the running
    /// state clears it for the next dig.
    /// </summary>
    private bool _hasTakenHits;

    public void Move(GameView_Excavate view)
    {
        if (view._State != GameState.Start)
        {
            _hasTakenHits = false;
            hand.Pause(0.3);
        }
        else if (view._HandleTimes <= FewHits && !_hasTakenHits)
        {
            _hasTakenHits = hand.Tap(view._AddTimes);
        }
        else
        {
            hand.Tap(NextBlock(view._ExcavateGameView));
        }
    }

    private ExcavateBlock NextBlock(Excavate_Slots board)
    {
        var glimpsed = board._ExcavateTreasuresInstance
            .Select(treasure => treasure._SlotsOver.ConvertAll(cell => board.BlockAt(cell)!))
            .Where(blocks => blocks.Exists(block => block._HasBreak))
            .SelectMany(blocks => blocks);
        // Blocks of a treasure that is partly uncovered come first, then one that is already
        // damaged, and only then a random one.
        var standing = board._Slots.Select(slot => slot._LinkBlock).Where(block => !block._HasBreak).ToList();
        return glimpsed.FirstOrDefault(standing.Contains)
            ?? standing.Find(block => block.HP < block.MAXHP) ?? hand.Pick(standing);
    }
}
