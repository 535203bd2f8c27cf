/*
 * Gathers the shots of the map, the riddles, the chase that follows a solved riddle and the
 * offers, and then one picture of each level. Small helpers put a shot's own action into its
 * setting: InLevel and Toasting enter a riddle first, OnMap opens the map, and StartChase solves a
 * riddle to get to the chase. They differ in how they end, since the moment at which the action
 * returns decides what the shot shows.
 */
using ChalkDays.GameView;
using ChalkDays.GuideSystem;
using ChalkDays.TheLevelEditor;

namespace ChalkDays.Harness;

public sealed class RiddleShots : IShotList
{
    /// <summary>
    /// Serves both as the count of pictures, the last being level FirstLevelID + 35, and as the
    /// number of cleared levels for the map's ".soon" page.
    /// </summary>
    private const int Levels = 36;

    public IEnumerable<Shot> Shots =>
        [.. Map, .. Riddle, .. Chase, .. Offers, .. Enumerable.Range(PlayRiddleStates.FirstLevelID, Levels).Select(Picture)];

    private static IEnumerable<Shot> Map =>
    [
        MapPage("", cleared: 0, page: 1),
        MapPage(".clubs", cleared: 8, page: 2),
        MapPage(".sports", cleared: 15, page: 3),
        MapPage(".paidLock", cleared: 18, page: 4),
        MapPage(".barred", cleared: 18, page: 5),
        MapPage(".graduation", cleared: 33, page: 6),
        MapPage(".soon", cleared: Levels, page: 7),
    ];

    private static IEnumerable<Shot> Riddle =>
    [
        new(nameof(GameView_Riddle), game =>
        {
            // The argument is worked out first, so the riddle is already open when its target's
            // position is read. The level must have a current target, or this throws.
            game.Click(game.WithClearedLevels(2).EnterRiddle(1003).currentTriggerTarget!.CanvasPosition);
            game.Wait(2);
        }),
        new("GameView_Riddle.help", game =>
        {
            game.WithGuides(GuideGroupID.Riddle).EnterMap();
            game.Click("1001");
            // Waiting for the view first makes the two seconds count from its arrival and not from
            // the click on the map.
            game.WaitFor<GameView_Riddle>();
            game.Wait(2);
        }),
        new("GameView_Riddle.right", game =>
        {
            var view = game.EnterRiddle(1001);
            game.Wait(2);
            // The mark is set through the view itself, without a click on the picture; only the
            // expose button is really clicked.
            view.ShowMarkerRight();
            game.Click(view._BtnExpose);
            game.Wait(0.4);
        }),
        InLevel(nameof(Pop_Riddle_Suc), 1001, game => game.Answer<Pop_Riddle_Suc>()),
        InLevel(nameof(Pop_Riddle_Fail), 1002, game => game.Answer<Pop_Riddle_Fail>(isRight: false)),
        InLevel("Pop_Riddle_Fail.free", 1001, game => game.Answer<Pop_Riddle_Fail>(isRight: false)),
        InLevel(nameof(Pop_Riddle_Hint), 1002, game => game.OpenPopUp<Pop_Riddle_Hint>()),
        InLevel("Pop_Riddle_Hint.paid", 1002, game => game.Click(game.OpenPopUp<Pop_Riddle_Hint>()._NormalHintBtn)),
        InLevel(nameof(Pop_Riddle_AllRight), 1003, game => game.SolveRiddle()),
        Toasting("Pop_Riddle_AllRight.student", 1003, game => game.SolveRiddle()),
        Toasting("Pop_Riddle_AllRight.newcomer", 1008, game =>
        {
            game.SolveRiddle();
            // UnwrapGift runs before the click, since its result holds the close button. The wait
            // after it is kept short because Toasting must end while the toast still shows.
            game.Click(game.UnwrapGift()._Close);
            game.Wait(0.4);
        }),
        new("Pop_Riddle_AllRight.studentAndNewcomer", game =>
        {
            game.WithClearedLevels(10).EnterRiddle(1011);
            game.SolveRiddle();
            game.Wait(0.5);
        }),
        Toasting("Pop_Riddle_Fail.hearts", 1002, game => game.Answer<Pop_Riddle_Fail>(isRight: false)),
        InLevel(nameof(UIGiftBox), 1004, game => game.SolveRiddle()),
        InLevel("UIGiftBox.open", 1004, game =>
        {
            // Solving has to come first, as it brings the gift box; the shot before this one stops
            // at that point, with the box still closed.
            game.SolveRiddle();
            game.UnwrapGift();
        }),
        new(nameof(LevelEditor), game => game.Click(game.Show("""<Use template="riddle/LevelEditor"/>""").GetInChildren<LevelEditorItems>()!)),
    ];

    private static IEnumerable<Shot> Chase =>
    [
        new("GameView_Educate.countdown", game => StartChase(game).Wait(1.5)),
        new(nameof(GameView_Educate), game => StartChase(game).RunChase(tapsPerSecond: 4, atMostSeconds: 2)),
        new("GameView_Educate.caught", game => StartChase(game).RunChase(tapsPerSecond: 6)),
        ChaseResult<Pop_Educate_Bonus>(tapsPerSecond: 6),
        ChaseResult<Pop_Educate_Fail>(tapsPerSecond: 1),
    ];

    private static IEnumerable<Shot> Offers =>
    [
        OnMap(nameof(Pop_AwardByAds_HP), game => game.OpenPopUp<Pop_AwardByAds_HP>()),
        OnMap(nameof(Pop_AwardByAds_Key), game => game.OpenPopUp<Pop_AwardByAds_Key>()),
        OnMap(nameof(Pop_FreeAdCardTip), game =>
        {
            Preferences.SetInt(nameof(PlayerDataCtrl.FreeAdCard), 2);
            // Opened by its own method instead of game.OpenPopUp, so the wait for the pop-up has
            // to be written out.
            Pop_FreeAdCardTip.OpenPop();
            game.WaitFor<Pop_FreeAdCardTip>();
        }),
    ];

    /// <summary>
    /// The empty action leaves the riddle untouched, so the picture shows it as it stands 2.5
    /// seconds after entry.
    /// </summary>
    private static Shot Picture(int levelID) => InLevel($"Level_{levelID}", levelID, _ => { });

    private static Shot MapPage(string state, int cleared, int page) => new(nameof(Window_ChooseLevel) + state, game =>
    {
        // Pages count from 1 in the list above but from 0 in SelectPage, so page 4 is selected as
        // 3. The levels are cleared before the map opens.
        game.WithClearedLevels(cleared).EnterMap().SelectPage(page - 1, 0);
        game.Wait(2);
    });

    private static Shot OnMap(string name, Action<Game> then) => new(name, game =>
    {
        game.EnterMap();
        then(game);
    });

    /// <summary>The wait lets the story be typed and the toasts fade.</summary>
    private static Shot InLevel(string name, int levelID, Action<Game> then) => new(name, game =>
    {
        game.EnterRiddle(levelID);
        then(game);
        game.Wait(2.5);
    });

    /// <summary>While the toast that the answer brings is showing.</summary>
    private static Shot Toasting(string name, int levelID, Action<Game> then) => new(name, game =>
    {
        // No wait follows the action, and Take adds just one step, so the action must return while
        // the toast is up.
        game.EnterRiddle(levelID);
        then(game);
    });

    /// <summary>
    /// The shot takes its name from T, and the tap rate must lead to that pop-up for the wait to
    /// end well: 6 taps a second for the bonus, 1 for the failure.
    /// </summary>
    private static Shot ChaseResult<T>(int tapsPerSecond)
        where T : PopWindowBase => new(typeof(T).Name, game =>
        {
            StartChase(game).RunChase(tapsPerSecond);
            game.WaitFor<T>();
        });

    private static Game StartChase(Game game)
    {
        game.EnterRiddle(1001);
        // SolveRiddle returns the pop-up of the solved riddle, whose main page has the button to
        // the chase. The chase is only begun here; callers wait or tap on from there.
        game.Click(game.SolveRiddle()._MainPage.educate);
        return game;
    }
}
