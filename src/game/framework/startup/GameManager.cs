/*
 * Boots the game along two paths that meet in CheckInit: the logo, shown from OnCreate, and the
 * loading, which I_Init runs as a coroutine from OnStart. Once the asset bundles are in, Init
 * brings up the data, the controllers, the UI root with the screen managers, and the services, in
 * that order. Whichever path ends second opens the start window. IsGameStart turns true only after
 * OnModulesInited_NoArgs has been broadcast.
 */
using System.Collections;
using System.Diagnostics;
using System.Globalization;
using ChalkDays.Achieve;
using ChalkDays.Character;
using ChalkDays.DailyMission;
using ChalkDays.GameNotification;
using ChalkDays.GameView;
using ChalkDays.GuideSystem;
using ChalkDays.HangupGame;
using ChalkDays.ItemSystem;
using ChalkDays.Recall;
using ChalkDays.RedPoint;
using ChalkDays.SchoolMaster;
using ChalkDays.Sign;
using ChalkDays.StudentDialoguePop;
using ChalkDays.Teacher;
using ChalkDays.Teacher.Office;
using ChalkDays.Teacher.Professional;
using ChalkDays.V_SDK;

namespace ChalkDays;

/// <summary>Starts every service and controller in a fixed order, and then drives the main loop.</summary>
public sealed partial class GameManager : Component
{
    private static readonly RunLocal<GameManager> Current = new();
    private static readonly RunLocal<bool> Started = new();

    /// <summary>How many of the logo and the loading have finished.</summary>
    private int initCount;

    /// <summary>Its node also carries the game's component singletons. Null until the game has been booted.</summary>
    public static GameManager Instance => Current.Value;

    /// <summary>Start-up has finished and every controller has been told so.</summary>
    public static bool IsGameStart => Started.Value;

    /// <summary>
    /// Throws when the version code is not a whole number.
    /// </summary>
    public static int GetVersionCode() => int.Parse(Tools.GetAppVersionCode().Trim(), CultureInfo.InvariantCulture);

    protected override void OnCreate()
    {
        InitSettings();
        InitLogo();
    }

    protected override void OnStart() => StartRoutine(I_Init());

    /// <summary>
    /// Runs after Init rather than during the load, so that controllers and screens have had the
    /// chance to listen for the error.
    /// </summary>
    private static void CheckLoadIfAnyError()
    {
        if (LocalDataManager._LoadError)
        {
            Logger.Error("加载遇到错误");
            EventCentre.Broadcast(GameEventType.LoadError, new LoadErrorArgs());
        }
    }

    private static void InitData()
    {
        TimeHelp.Instance.Init();
        LocalConfigsCtrl.Init();
        LocalDataCtrl.Init();
        // Comes last because its records and tuning are those that the two controllers above hold.
        GameDataManager.Init();
    }

    /// <summary>
    /// The UI root, the screen managers and the sound sources come later in Init, so a controller's
    /// Init cannot count on them.
    /// </summary>
    private static void InitControllers()
    {
        CharacterCtrl.Init();
        ClassroomAbilityCtrl.Init();
        PlayerDataCtrl.Init();
        StudentCtrl.Init();
        SignCtrl.Init();
        AchieveCtrl.Init();
        DailyMissionCtrl.Init();
        StudentDialoguePopCtrl.Init();
        LocalNotificationCtrl.Init();
        TeacherProfessionalCtrl.Init();
        TeacherCharacterCtrl.Init();
        TeacherOfficeCtrl.Init();
        CollectableItemsCtrl.Init();
        RecallCtrl.Init();
        SchoolMasterCtrl.Init();
        HangUpGame_Classroom_Ctrl.Init();
        HandTipCtrl.Init();
        UseableItemsCtrl.Init();
        RiddleCtrl.Init();
    }

    private static void InitServices()
    {
        SoundManager.Instance.Init();
        LanguageManager.Instance.Init();
        PoolManager.Instace.Init();
        MaterialManager.Instance.Init();
        GuideManager.Instance.Init();
        UrlManager.Instance.Init();
        VersionUpdateManager.Instance.Init();
        RedPointManager.Instance.Init();
        AdPlayManager.Instance.Init();
        _ = ChannelTapTap.Instance;
    }

    private void InitSettings()
    {
        // Set first, so that whatever start-up runs next can already reach Instance.
        Current.Value = this;
        Loom.Initialize();
        VSDK.Instance.Init();
    }

    private void InitLogo() => LogoTransition.ShowLogo(CheckInit);

    private IEnumerator I_Init()
    {
        yield return AssetBundleManager.Instance.Init();
        bool loaded = false;
        // The callback only raises a flag. The coroutine waits for it and carries on with start-up
        // itself.
        AssetBundleManager.Instance.LoadABAsync([.. Enum.GetNames<AssetBundleNames>(), VSDK.FontBundle], () => loaded = true);
        yield return Wait.Until(() => loaded);
        WaitForLoadAllAssetBundles();
    }

    /// <summary>
    /// When Init throws, the host is told and the method returns early. CheckInit then lacks its
    /// second call, so the start window never opens, and IsGameStart stays false, which also keeps
    /// OnAppQuit from saving half-loaded records.
    /// </summary>
    private void WaitForLoadAllAssetBundles()
    {
        try
        {
            Init();
        }
        catch (Exception error)
        {
            Logger.Error(error);
            Run.Current.Host.Fail(error.Message);
            return;
        }

        // If the logo has already gone, this opens the start window at once, before the two events
        // below and while IsGameStart is still false. Otherwise the window opens later, when the
        // logo ends.
        CheckInit();
        CheckLoadIfAnyError();
        EventCentre.Broadcast(GameEventType.OnModulesInited_NoArgs);
        Started.Value = true;
    }

    private void Init()
    {
        // Has to precede InitData, so that a save error or a clock synchronisation during the load
        // finds its listener.
        RegisterSpEventAtFirst();
        var watch = Stopwatch.StartNew();
        InitData();
        Report("== Data Load total: {0} ms");
        InitControllers();
        // The watch runs on from the data load, so this figure includes it: 300 ms for data and
        // 200 ms for controllers are logged as 300 and then 500.
        Report("== Ctrl Load total: {0} ms");

        watch.Restart();
        var uiRoot = AssetBundleManager.Instance.LoadAsset<Template>(AssetBundleNames.prefabs, nameof(UIRoot))
            ?? throw new InvalidDataException("The UI root is missing.");
        Report("== UIRoot Load total: {0} ms");

        watch.Restart();
        InitScreens(uiRoot);
        Report("== UIMagr Load total: {0} ms");

        watch.Restart();
        InitServices();
        Report("== Other Load total: {0} ms");
        // Comes last, so that the one-second timer starts only when the services are ready.
        RegisterEvent();

        void Report(string format) => Logger.Warning(format.Fill(watch.ElapsedMilliseconds));
    }

    private void InitScreens(Template uiRoot)
    {
        // The root goes first because each screen is placed on one of its panels.
        uiRoot.Instantiate(Node).Require<UIRoot>().Init();
        // Reading Instance is all that is needed here, hence the dropped value.
        _ = WindowManager.Instance;
        _ = GameViewManager.Instance;
        PopWindowManager.Instance.Init();
        PopWindowManager2.Instance.Init();
    }

    private void CheckInit()
    {
        // The first caller makes the count 1 and nothing happens; the second makes it 2 and opens
        // the window. The order of the two does not matter, but each must call exactly once.
        if (++initCount == 2)
        {
            LogoTransition.RemoveLogo();
            // Pop-ups queued during start-up are kept, where the default would close the current
            // one and drop the rest.
            WindowManager.Instance.OpenWindow<Window_Start>(WindowName.Window_Start, clearPopProcess: false);
        }
    }
}
