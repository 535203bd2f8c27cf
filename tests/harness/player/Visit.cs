using ChalkDays.GameView;
using ChalkDays.Teacher.Office;

namespace ChalkDays.Harness.Player;

internal enum Place
{
    Map,
    Office,
    Classroom,
}

/// <summary>
/// The plan of one sitting: riddles while the hearts last, then the office, and the classroom for the rest of it.
/// </summary>
internal sealed class Visit(Game game)
{
    public const double PlannedSeconds = 420;

    private const double RiddlesUntil = 130;
    private const double RiddlesOfANewcomerUntil = 240;

    private readonly double _start = game.Clock.Uptime;
    private readonly HashSet<object> _done = [];
    private readonly (bool Classroom, bool Office) _openAtStart = OpenRooms;
    private Place _destination;

    public double Seconds => game.Clock.Uptime - _start;

    /// <summary>Nobody leaves without a look at a room that has just opened.</summary>
    public bool IsOver => Seconds >= PlannedSeconds + (OpenRooms == _openAtStart ? 0 : 60);

    public Place Destination
    {
        get
        {
            if (_destination == Place.Map && OpenRooms.Classroom && !WantsRiddle)
            {
                _destination = OpenRooms.Office ? Place.Office : Place.Classroom;
            }

            return _destination;
        }
    }

    private static (bool Classroom, bool Office) OpenRooms =>
        (HangUpGame_Classroom_Ctrl.Instance.IsFuncUnlocked, TeacherOfficeCtrl.Instance.IsFuncUnlocked);

    private bool WantsRiddle => OpenRooms == _openAtStart
        && Seconds < (OpenRooms.Office ? RiddlesUntil : RiddlesOfANewcomerUntil)
        && Standing.NextLevelID is { } id
        && PlayerDataCtrl.Instance.HeartPoint + HeartsOnOffer >= RiddleCtrl.Instance.GetEnterLvParHp(id);

    /// <summary>The player takes the heart offer to make up a level's price, but does not click it over and over.</summary>
    private int HeartsOnOffer =>
        _done.Contains(PopWindowName.Pop_AwardByAds_HP) ? 0 : LocalConfigsCtrl.Instance._GameConfig.Bonus_Shop_Ad;

    /// <summary>True the first time that it is asked about a chore.</summary>
    public bool Once(object chore) => _done.Add(chore);

    public void LeaveOffice() => _destination = Place.Classroom;
}
