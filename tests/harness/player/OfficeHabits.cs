/*
 * Plays the teachers' office one action at a time: Move looks for a bulb, then an errand, then a
 * dig, and only then leaves. Each call reads the game anew and taps one thing, so it has to be
 * called again for as long as the office is open. Leaving is recorded in the shared Visit, which
 * decides where the player heads next.
 */
using ChalkDays.Character;
using ChalkDays.Excavate;
using ChalkDays.ItemSystem;
using ChalkDays.Teacher;
using ChalkDays.Teacher.Office;
using ChalkDays.Teacher.Professional;

namespace ChalkDays.Harness.Player;

/// <summary>
/// In the office: bulbs, what hurries lessons, teachers' levels and digs. With nothing left to do, off to the classroom.
/// </summary>
internal sealed class OfficeHabits(Hand hand, Visit visit)
{
    private const double DigsUntil = 230;
    private const int DigsPerVisit = 3;

    private int _digs;

    /// <summary>The student of the jigsaw can be let in.</summary>
    public static bool HasWholeJigsaw =>
        !CharacterCtrl.Instance.FindOwnCharacterData(CollectableItemsCtrl.FragmentCharacterID).IsUnlock
            && Standing.Collections.First();

    private static TeacherCharacterCtrl Teachers => TeacherCharacterCtrl.Instance;

    /// <summary>
    /// The first dig of a visit ignores the clock, while the second and third must start before 230
    /// seconds: with one dig done at 240 seconds, the answer is no.
    /// </summary>
    private bool WantsDig => ExcavateGameCtrl.Instance.IsFuncUnlocked
        && ExcavateState.Current.currentValue > 0
        && _digs < DigsPerVisit
        && (visit.Seconds < DigsUntil || _digs == 0);

    public void Move(Window_TeacherOffice office)
    {
        hand.Pause(0.6);
        if (office.All<PreparePointBulbCreator>().SelectMany(desk => desk.All<PreparePointBulb>()).FirstOrDefault() is { } bulb)
        {
            hand.TapAt(bulb.Node.CanvasRect.Centre, pause: 0.2);
        }
        else if (Errand(office) is { } button)
        {
            hand.Tap(button);
        }
        else if (WantsDig)
        {
            // Counts only when Tap returns true, so a failed tap does not use up one of the
            // visit's digs.
            _digs += hand.Tap(office.The<ExcavateEntryButton>()._Button) ? 1 : 0;
        }
        else
        {
            // Without this the destination would stay at the office, and MapHabits would head back
            // here from the map.
            visit.LeaveOffice();
            hand.Tap(office._BackHangUp);
        }
    }

    /// <summary>
    /// The first case that applies wins, so an affordable teacher comes before the jigsaw, the
    /// machine and the drinks. First throws if no desk carries the wished ID, whereas a missing
    /// drink only gives null, and Move goes on to the dig.
    /// </summary>
    private static UIButton? Errand(Window_TeacherOffice office) =>
        Wishes.Teacher() is { } id ? office.All<TeacherSlot>().First(desk => desk._ConfigID == id).The<TeacherViewStyle>()._Button
        : HasWholeJigsaw ? office._Collection
        : Teachers.CanUseMachine(showMessage: false) ? office.The<TimeMachine>()._Button
        : Teachers.GetPreparingTeacher().Count > 0 ? office.All<DrintItemUI>().Find(drink => drink._RenderNode.Active)?._Button
        : null;
}
