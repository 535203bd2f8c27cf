/*
 * Runs the level map as a list of pages of level IDs. Init builds the pages and wires the
 * controls; Open hands the pages to the list, picks one and starts the timer for CheckState, which
 * Close breaks. Arrows, drags and jumps all go through SelectPage, so the stored index, the list
 * and the page counter change together.
 */
using ChalkDays.GameView;
using ChalkDays.Utility;

namespace ChalkDays;

/// <summary>The level map: the riddles in pages of six, and the ways to the classroom and the office.</summary>
public sealed partial class Window_ChooseLevel : WindowBase
{
    public const int LEVEL_PER_PAGE = GameRiddleHelper.LevelsPerPage;

    private const string TIMER_KEY_CHECK = "ChooseLevelStart";
    private const int PlayersPage = -1;
    private const float TurnSeconds = 0.5f;
    private const float ShortestDrag = 2;

    public UIButton _Office = null!;
    public Node _Classroom = null!;
    public Node _ClassroomNotice = null!;
    public UIButton left = null!;
    public UIButton right = null!;
    public Label page = null!;
    public Node _RpStudent = null!;
    public Label _RpStudent_Number = null!;
    public Node bulb = null!;
    public DynamicInfinityListRenderer _DyncListRender = null!;
    public UIDrag handlerLsn = null!;

    /// <summary>The level IDs of each page. The last page is empty.</summary>
    private List<int[]> DataProvider = [];

    /// <summary>The page shown, from 0. After a clear it is -1, and the next opening finds the player's page.</summary>
    public int _CurrentSelectIndex { get; private set; } = PlayersPage;

    /// <summary>
    /// Held at 0 while no pages are built, since Math.Clamp in SelectPage throws when its maximum
    /// is below its minimum.
    /// </summary>
    public int lastPageIndex => Math.Max(DataProvider.Count - 1, 0);

    /// <summary>Goes to the map, runs <paramref name="onOpen"/>, and shows the page of a level.</summary>
    public static void JumpToPage(int levelID, Action? onOpen = null) => SceneUtility.GotoChooseLevel(() =>
    {
        // Runs before the window is looked up, so what it changes is in place when the page is
        // chosen.
        onOpen?.Invoke();
        WindowManager.Instance.GetWindow<Window_ChooseLevel>(WindowName.Window_ChooseLevel)?.OrderPageByLevel(levelID);
    });

    /// <summary>The page of the last unlocked level, or the one before while that still bars the way.</summary>
    public static int GetLocationPageIndex()
    {
        // PageOf counts from 1 and the index from 0: page 3 gives index 2, or 1 while page 3 is
        // barred.
        int number = GameRiddleHelper.PageOf(RiddleCtrl.Instance.GetLastUnlockLevelID());
        return LevelPageLock.IsBarred(number) ? number - 2 : number - 1;
    }

    public override void Init(WindowName name)
    {
        base.Init(name);
        int levels = Math.Min(
            RiddleCtrl.Instance.GetTotalLevelCount(), LocalConfigsCtrl.Instance._RiddleTriggerConfigs.DataDic.Count);
        // The division rounds down, so only full pages are made: at six a page, 20 levels give
        // three pages, and the empty one makes four.
        DataProvider = [.. Enumerable.Range(1, levels / LEVEL_PER_PAGE).Select(number => GameRiddleHelper.LevelsOf(number).ToArray()), []];
        _DyncListRender.InitRendererList(OnSelectRiddleLevelHandler);
        _Office.onClick.Add(SceneUtility.GotoTeacherOffice);
        left.onClick.Add(OnSelectLeftHandler);
        right.onClick.Add(OnSelectRightHandler);
        handlerLsn.onEndDrag.Add(DragMap);
        // Only marks the index; the list does not move until Open sees the mark and looks up the
        // player's page.
        EventCentre.AddListener(GameEventType.OnCompleteRiddleGame_NoArgs, () => _CurrentSelectIndex = PlayersPage);
    }

    public override void Open()
    {
        base.Open();
        // The list needs its pages before SelectPage can locate one in it.
        _DyncListRender.SetDataProvider(DataProvider);
        SelectPage(_CurrentSelectIndex == PlayersPage ? GetLocationPageIndex() : _CurrentSelectIndex, 0);
        UpdateNotice();
        SoundManager.Instance.PlayBGM(SoundName.bgm_start);
        TimerManager.Instance.AddTimer(TIMER_KEY_CHECK, 0.5f, CheckState);
    }

    public override void Close()
    {
        base.Close();
        AdPlayManager.Instance.HideBannerAd();
        TimerManager.Instance.BreakTimer(TIMER_KEY_CHECK);
    }

    /// <summary>Moves to a page, or to the nearest that there is.</summary>
    public void SelectPage(int index, float duration)
    {
        // With four pages, index 4 becomes 3 and -1 becomes 0, so the arrows and drags can step
        // past either end without a check of their own.
        _CurrentSelectIndex = Math.Clamp(index, 0, lastPageIndex);
        _DyncListRender.LocateRenderItemAtIndex(_CurrentSelectIndex, duration);
        UpdatePage();
    }

    public void OrderPageByLevel(int levelID) => SelectPage(GameRiddleHelper.PageOf(levelID) - 1, 0);

    public void OnSelectLeftHandler() => SelectPage(_CurrentSelectIndex - 1, TurnSeconds);

    public void OnSelectRightHandler() => SelectPage(_CurrentSelectIndex + 1, TurnSeconds);

    public void DragMap(PointerEvent drag)
    {
        // Positive when the finger moved left, which turns to the next page: pressed at 300 and
        // released at 180 gives 120, and Sign makes that one page however long the drag.
        float leftwards = drag.PressPosition.X - drag.Position.X;
        if (Math.Abs(leftwards) > ShortestDrag && !Guide.IsGuiding)
        {
            SelectPage(_CurrentSelectIndex + Math.Sign(leftwards), TurnSeconds);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ListenWhileActive(GameEventType.PerSecond_NoArgs, UpdateNotice);
    }

    /// <summary>
    /// The list must pass the level ID as the first argument, boxed as an int, or the cast throws.
    /// </summary>
    private static void OnSelectRiddleLevelHandler(DynamicInfinityItem item, params object?[] args) =>
        RiddleCtrl.Instance.EnterLevel((int)args[0]!);

    private static void SetGreyStyle(UIButton button, bool isGrey) => button.Node.Grey = isGrey;

    private void UpdatePage()
    {
        // The count includes the empty last page, so three full pages read "1/4" at the start.
        page.Text = "{0}/{1}".Fill(_CurrentSelectIndex + 1, DataProvider.Count);
        SetGreyStyle(left, _CurrentSelectIndex == 0);
        SetGreyStyle(right, _CurrentSelectIndex == lastPageIndex);
    }
}
