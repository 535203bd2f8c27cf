/*
 * Decides on one move in the classroom each time Move is called. An open side menu is dealt with
 * first, then whatever Beckoning returns, then a purchase through Shop, and only when none of
 * these applies are the desks swept by Harvest. Shop keeps its own timer in the visit's seconds,
 * which leaves room for harvesting between rounds of buying.
 */
using ChalkDays.AnswerGameSystem;
using ChalkDays.Character;
using ChalkDays.Common.Button;

namespace ChalkDays.Harness.Player;

/// <summary>In the classroom: whatever beckons, then shopping, and a round of the desks in between.</summary>
internal sealed class ClassroomHabits(Hand hand, Visit visit)
{
    /// <summary>
    /// Measured in seconds of the visit; no quiz is begun after this.
    /// </summary>
    private const double QuizUntil = 280;
    private const double SecondsBetweenShopping = 20;

    private ClassroomAbility? _lastBought;
    private double _nextShopping;

    private static Window_HangUp Hud => Screens.ClassroomHud;

    public void Move(GameView_HangUp room)
    {
        var menu = Hud.The<HangUpLeftPannel>();
        if (menu._Toggle.isOn)
        {
            // With nothing left to claim the toggle itself is tapped, which closes the menu and
            // frees the next move for the room.
            hand.Tap((Component?)ClaimHabits.MenuEntry(menu) ?? menu._Toggle);
        }
        else if (Beckoning(room, menu) is { } button)
        {
            // Beckoning takes its first case that holds. A destination of the visit outranks
            // everything, and before the first purchase nothing else beckons.
            hand.Tap(button);
        }
        else if (!Shop())
        {
            Harvest(room);
        }
    }

    /// <summary>A newcomer tries the desks and the shop before exploring the buttons.</summary>
    private Node? Beckoning(GameView_HangUp room, HangUpLeftPannel menu) =>
        visit.Destination == Place.Office ? Hud.GoOffice.Node
        : visit.Destination == Place.Map ? Hud.The<GoOutToPatrol>().Node
        : !Milestone.FirstPurchase.IsReached() ? null
        : hand.CanTap(Hud.scoreList.Node) ? Hud.scoreList.Node
        : room.The<AwardPlane>() is { _PlaneState: PlaneState.Flying, _Plane.Node: var plane } && hand.CanTap(plane) ? plane
        : ClaimHabits.MenuEntry(menu) is not null ? menu._Toggle.Node
        : Wishes.Character() is not null ? Hud.The<OpenCharacterListButton>()._Button.Node
        : ClaimHabits.HasTutoringLeft ? Hud.ConvJobl.Parent
        : visit.Seconds < QuizUntil && QuizHabits.IsOnOffer && visit.Once(nameof(AnswerItem)) ? Hud.The<AnswerItem>()._Button.Node
        : null;

    private bool Shop()
    {
        if (visit.Seconds < _nextShopping)
        {
            return false;
        }

        if (Wishes.Item(Hud.All<ClassroomAbility>(), _lastBought) is not { } card)
        {
            // Until something has been bought the wait is zero, so a newcomer looks again on every
            // move. After that, a vain look at second 100 puts off the next to second 120.
            _nextShopping = visit.Seconds + (_lastBought is null ? 0 : SecondsBetweenShopping);
            return false;
        }

        hand.TapInList(card.Node.GetInParents<ScrollView>()!, () => card, pause: 0.3);
        _lastBought = card;
        return true;
    }

    private void Harvest(GameView_HangUp room)
    {
        // One swipe for each row of desks, from its leftmost student to its rightmost. The time
        // grows with the row: six students take 0.2 + 6 x 0.05 = 0.5 seconds.
        foreach (var row in room.GetActiveStudents().GroupBy(seat => seat.seatRowColumn.Y))
        {
            var places = row.Select(seat => seat.Node.CanvasPosition).OrderBy(place => place.X).ToList();
            hand.Swipe(places[0], places[^1], 0.2 + (0.05 * places.Count));
        }

        hand.Pause(1.5);
    }
}
