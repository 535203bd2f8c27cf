/*
 * Records the moment at which each milestone was first seen reached, and counts what was bought
 * and claimed in each visit. AutoPlayer calls BeginVisit before a visit's first move, Look after
 * every move, and EndVisit once at the end. The counts come from game events that BeginVisit
 * listens to, and EndVisit writes them out with a snapshot of the player's standing. PacingFaults
 * reads the collected milestones and empty visits, and compares them with the targets held in the
 * constants.
 */
namespace ChalkDays.Harness.Player;

/// <summary>
/// Notes when each milestone fell and what each visit brought, and holds that against the pace that the game should have.
/// </summary>
public sealed class Diary(TextWriter output)
{
    /// <summary>
    /// Seconds of play summed over the visits, not time on the clock, so the hours between visits
    /// do not count.
    /// </summary>
    private const double ClassroomWithinSeconds = 15 * 60;
    /// <summary>
    /// Counted from the first lesson, not from the start of the game.
    /// </summary>
    private const double PurchaseWithinSeconds = 30;
    private const int OfficeByDay = 1;
    private const int DigByDay = 2;
    /// <summary>
    /// Both ends are allowed: a last milestone on day 7 or on day 21 is still in time.
    /// </summary>
    private const int EarliestEnd = 7;
    private const int LatestEnd = 21;

    /// <summary>
    /// Keeps the milestones in the order in which they fell.
    /// </summary>
    private readonly OrderedDictionary<Milestone, Moment> _fallen = [];
    private readonly List<Moment> _emptyVisits = [];
    private readonly List<string> _tests = [];
    private int _bought;
    private int _claimed;

    public IReadOnlyDictionary<Milestone, Moment> Fallen => _fallen;

    /// <summary>
    /// AutoPlayer stops playing as soon as this holds. It relies on Look adding each milestone no
    /// more than once.
    /// </summary>
    public bool IsComplete => _fallen.Count == Milestone.All.Count;

    /// <summary>What is wrong with the pace of a game that was played to its end, or given up.</summary>
    public IEnumerable<string> PacingFaults()
    {
        // The targets below index the milestones directly and would throw for a missing one, so an
        // unfinished game gets only the list of what it never reached.
        if (!IsComplete)
        {
            return Milestone.All.Except(_fallen.Keys).Select(milestone => $"never reached: {milestone.Name}");
        }

        (bool Holds, string Otherwise)[] targets =
        [
            (_fallen[Milestone.Classroom].Seconds <= ClassroomWithinSeconds, "the classroom opens too late"),
            (_fallen[Milestone.FirstPurchase].Seconds - _fallen[Milestone.FirstLesson].Seconds <= PurchaseWithinSeconds, "the first purchase comes too late"),
            (_fallen[Milestone.Office].Day <= OfficeByDay, "the office opens too late"),
            (_fallen[Milestone.Dig].Day <= DigByDay, "the dig opens too late"),
            (_fallen.Values.Max(moment => moment.Day) is >= EarliestEnd and <= LatestEnd, $"the end is not on day {EarliestEnd} to {LatestEnd}"),
            .. _emptyVisits.Select(visit => (false, $"nothing to buy or claim: {visit}")),
        ];
        // Each target holds its condition and the fault to report otherwise. An empty visit enters
        // as false, so it always gives a fault.
        return targets.Where(target => !target.Holds).Select(target => target.Otherwise);
    }

    /// <summary>Counts from now on. Offline income and tests do not count as claims, since they never run out.</summary>
    internal void BeginVisit()
    {
        (_bought, _claimed) = (0, 0);
        // Like the two counts, the tests belong to a single visit.
        _tests.Clear();
        // This event carries no arguments, so the score is taken from the month test's pop-up in
        // the scene. If none is found, NoteTest gets null and writes nothing.
        EventCentre.AddListener(
            GameEventType.OnPopMonthTestComplete_NoArgs, () => NoteTest("month", Showing<Pop_MonthTest>()?._Creator));
        EventCentre.AddListener<PopFinalTestCompleteArgs>(
            GameEventType.PopFinalTestComplete, test => NoteTest("final", test._ScoreCreator));
        // Raising the level of an item, a character or a teacher each counts as one purchase. The
        // four events after these count as claims.
        EventCentre.AddListener<OnItemLvUpArgs>(GameEventType.OnItemLvUp, _ => _bought++);
        EventCentre.AddListener<OnCharacterLevelUpArgs>(GameEventType.OnCharacterLevelUp, _ => _bought++);
        EventCentre.AddListener<OnTeacherLevelUpArgs>(GameEventType.OnTeacherLevelUp, _ => _bought++);
        EventCentre.AddListener<OnMissionCompleteArgs>(GameEventType.OnMissionComplete, _ => _claimed++);
        EventCentre.AddListener<AchieveGetBonusArgs>(GameEventType.AchieveGetBonus, _ => _claimed++);
        EventCentre.AddListener<OnSignSucArgs>(GameEventType.OnSignSuc, _ => _claimed++);
        EventCentre.AddListener<OnGetRiddleGiftArgs>(GameEventType.OnGetRiddleGift, _ => _claimed++);
    }

    internal void Look(Moment now)
    {
        // A milestone already noted is not asked again, so it keeps its first moment even if its
        // condition later ceases to hold. The moment is only as exact as the length of one move.
        foreach (var milestone in Milestone.All.Where(milestone => !_fallen.ContainsKey(milestone) && milestone.IsReached()))
        {
            _fallen[milestone] = now;
        }
    }

    internal void EndVisit(Moment now)
    {
        // Either a purchase or a claim is enough to save a visit from being listed as empty.
        if (_bought + _claimed == 0)
        {
            _emptyVisits.Add(now);
        }

        var player = PlayerDataCtrl.Instance;
        // Negative levels are raised to 0 before summing, so they do not lower the totals of
        // teachers and exceptional students.
        output.WriteLine(
            $"{now} | bought {_bought,3} claimed {_claimed,2} | levels {Standing.Levels,2}"
            + $" | items {string.Join(' ', Standing.ItemLevels.Select(level => $"{level,3}"))} of {Standing.ItemCap,3}"
            + $" | teachers {Standing.Teachers.Sum(teacher => Math.Max(teacher.Lv, 0)),3}"
            + $" exceptional {Standing.Characters.Sum(own => Math.Max(own.Level, 0)),2} collections {Standing.Collections.Count(full => full)}"
            + $" | hearts {player.HeartPoint,3} keys {player.GetKeyCount(),2} stars {player.GetStar(),4} prepare {player.GetPreparePoint(),5}"
            + $" learn {BigDecimal.ToScientific(player.LearnPoint)}"
            + (_tests.Count > 0 ? $" | tests {string.Join(", ", _tests)}" : ""));
    }

    /// <summary>
    /// Looks at inactive nodes too, so a pop-up that is already hidden is still found.
    /// </summary>
    private static T? Showing<T>()
        where T : Component => Scene.Current.Root.GetAllInChildren<T>(includeInactive: true).FirstOrDefault();

    /// <summary>The plain reward of a test, and how many minutes of the classroom's income it is worth.</summary>
    private void NoteTest(string name, ScoreCreator? test)
    {
        if (test is not null)
        {
            string plain = test.simulate.FinalBonus();
            // The divisor is at least 1, so a classroom without income does not divide by zero. A
            // reward of 600 at 200 a minute gives 3.0 minutes; with no income it gives 600.0.
            double minutes = plain.ToFloat() / Math.Max(StudentCtrl.MinuteOfIncome().ToFloat(), 1);
            _tests.Add($"{name} {BigDecimal.ToScientific(plain)} ({minutes:0.0} min)");
        }
    }
}
