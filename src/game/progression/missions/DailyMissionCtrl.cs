/*
 * Runs the daily missions from draw to payment. Once server time is synced, InitMission creates
 * one object per mission kind, draws a new set if the day has changed or none is stored, and
 * starts today's missions counting; the in-game day event repeats the draw later. The drawn IDs
 * and the progress live in the saved play state, while the pool and today's list hold objects that
 * read it by ID. A claim arrives as the OnMissionComplete event, whose handler pays the bonus and
 * may offer to double it.
 */
using System.Collections;
using ChalkDays.Emoji;
using ChalkDays.RedPoint;
using ChalkDays.Utility;

namespace ChalkDays.DailyMission;

/// <summary>Draws each day's missions, and pays those that are claimed.</summary>
public sealed class DailyMissionCtrl : BaseCtrl<DailyMissionCtrl>
{
    /// <summary>The mission to claim all the others, which heads every list.</summary>
    public const string CompleteAllID = "1001";

    private const int DrawnPerDay = 6;

    /// <summary>
    /// Filled in InitMission and empty before; a mission found here need not be one of today's.
    /// </summary>
    public OrderedDictionary<string, BaseDailyMissionInfo> _DailyMissionsPool { get; } = [];

    /// <summary>Today's missions.</summary>
    public List<BaseDailyMissionInfo> _ExcutingDailyMissions { get; private set; } = [];

    public bool _MissionIsInited { get; private set; }

    public DailyMissionState _DailyMissionState => LocalDataCtrl.Instance._PlayState.DailyMissionState;

    public DailyMissionConfigs _DailyMissionConfigs => LocalConfigsCtrl.Instance._DailyMissionConfigs;

    public DailyMissionConfig? GetConfig(int id) => _DailyMissionConfigs.dailyMissionConfigs.Find(row => row.ID == id.ToText());

    public BaseDailyMissionInfo? GetMissionInfo(string id) => FindMissionClass(id);

    public BaseDailyMissionInfo? FindMissionClass(string id) => _DailyMissionsPool.GetValueOrDefault(id);

    /// <summary>Makes the missions of those IDs today's, and sets them counting.</summary>
    public void GenNowMissionsByID(List<string>? ids)
    {
        // An empty list leaves today's missions as they are.
        if (ids.IsNullOrEmpty())
        {
            return;
        }

        if (!ids.Contains(CompleteAllID))
        {
            ids.Add(CompleteAllID);
        }

        // An ID with no class in the pool is dropped. Init subscribes only on its first call, so a
        // mission drawn on two days in one run does not count an event twice.
        _ExcutingDailyMissions = [.. ids.Select(FindMissionClass).OfType<BaseDailyMissionInfo>()];
        _ExcutingDailyMissions.ForEach(mission => mission.Init());
        LocalDataCtrl.Instance.SavePlayState();
    }

    protected override void Initialize()
    {
    }

    protected override void OnGameStart()
    {
        EventCentre.AddListener<OnMissionCompleteArgs>(GameEventType.OnMissionComplete, OnMissionComplete);
        EventCentre.AddListener(GameEventType.OnPassDayInGame_NoArgs, OnPassDayInGame);
        CoroutineManager.Instance.AddCoroutine(nameof(DailyMissionCtrl), InitWhenSynced());
    }

    private static void OnMissionComplete(OnMissionCompleteArgs args)
    {
        // The claim is saved at once, so it is paid at once too: a crash while the offer shows must not lose it.
        var config = args._Info._Config;
        Pay(config);
        if (!config.CanDouble_Bool)
        {
            Announce(config, factor: 1);
            return;
        }

        var pop = PopWindowManager.Instance.OpenWindow<Pop_MissionBonusDouble>(PopWindowName.Pop_MissionBonusDouble);
        pop._MessageAD_ID = config.AliasID;
        pop._MissionRect.SetBonus(config);
        // Runs on closing, when _IsDouble is settled. With a bonus of 5 stars, a doubled claim
        // pays 5 twice and announces 10.
        pop.onCloseDoOnce.Add(() =>
        {
            if (pop._IsDouble)
            {
                Pay(config);
            }

            Announce(config, pop._IsDouble ? 2 : 1);
        });
        // The bonus window opens Pop_Mission again in its OnClose, which sorts the rows anew.
        PopWindowManager.Instance.CloseWindow(PopWindowName.Pop_Mission);
    }

    private static void Pay(DailyMissionConfig config)
    {
        var player = PlayerDataCtrl.Instance;
        // A negative bonus in the table counts as 0, so a claim takes nothing away.
        player.AppendHp(Math.Max(config.BonusHP_Int, 0), showNotice: false);
        player.AppendStarPoint(Math.Max(config.BonusStar_Int, 0), showMessage: false);
        LocalDataCtrl.Instance.SaveClaim();
    }

    private static void Announce(DailyMissionConfig config, int factor)
    {
        UIRoot.Instance.ShowMessageCenter(
            Part(EmojiID.HeartPoint, config.BonusHP_Int * factor) + Part(EmojiID.StarPoint, config.BonusStar_Int * factor));
    }

    private static string Part(EmojiID icon, int amount) => amount > 0 ? "[{0}]+{1}".Fill(icon, amount) : "";

    private IEnumerator InitWhenSynced()
    {
        yield return Wait.Until(() => TimeHelp.Instance.IsServerTimeSynced);
        InitMission();
    }

    private void InitMission()
    {
        // The pool must be full before the reset and the draw, which both walk it.
        ReflectionHelp.CreateInherit<BaseDailyMissionInfo>(mission => _DailyMissionsPool[mission.ID] = mission);
        if (CheckMissionIfReset())
        {
            ReGenerationMissionID();
        }

        GenNowMissionsByID(_DailyMissionState._TodayMissionsID);
        _MissionIsInited = true;
    }

    /// <summary>
    /// CheckPassDay also stamps the new day and clears the stored list and progress. The count
    /// catches a list that is empty within the same day.
    /// </summary>
    private bool CheckMissionIfReset() => _DailyMissionState.CheckPassDay() || _DailyMissionState._TodayMissionsID.Count == 0;

    private void OnPassDayInGame()
    {
        // Before InitMission has run there is no pool to draw from, and it checks the day itself.
        if (_MissionIsInited)
        {
            // Without the stamp, the next start would take today for a new day once more.
            _DailyMissionState.OnPassDay();
            ReGenerationMissionID();
            GenNowMissionsByID(_DailyMissionState._TodayMissionsID);
        }
    }

    private void ReGenerationMissionID()
    {
        ResetAllMissions();
        _DailyMissionState._TodayMissionsID = GenNewMissionsByRandom();
        LocalDataCtrl.Instance.SavePlayState();
    }

    private void ResetAllMissions()
    {
        RedPointManager.Instance.CheckAll(RedPointType.MissionComplete);
        foreach (var mission in _DailyMissionsPool.Values)
        {
            mission.ResetLocalMissionState();
        }
    }

    private List<string> GenNewMissionsByRandom()
    {
        var candidates = _DailyMissionsPool.Values.Where(mission => mission.ID != CompleteAllID && mission.IsConditionToActive())
            .ToList();
        candidates.RandomSortList();
        // Fewer than DrawnPerDay may qualify: with 4 candidates the list has 5 IDs, with 6 or more
        // it has 7.
        return [CompleteAllID, .. candidates.Take(DrawnPerDay).Select(mission => mission.ID)];
    }
}
