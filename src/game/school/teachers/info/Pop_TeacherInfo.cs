/*
 * Shows one teacher's card and works out which state it is in. OpenPop opens the window and then
 * hands over the ID. From there UpdatePage reads the teacher's data afresh, asks what a level-up
 * would answer, picks the page state and has the sub-pages redraw from the shared properties.
 * Unlock, level-up and prepare-point events send the window through the same path again while it
 * is active.
 */
namespace ChalkDays.Teacher;

public enum TeacherInfo_PageState
{
    Locked,
    Lv_0,
    Basic,
    MaxLv,
    LevelupCD,
    LevelupLimited,
}

/// <summary>One teacher, to recruit or level up. It works out how they stand, and its pages draw themselves from that.</summary>
public sealed class Pop_TeacherInfo : PopWindowBase
{
    public TeacherInfoSubPage_Mono[] _PagesGroup = null!;

    /// <summary>Empty until the first teacher is shown, and everything below is unset until then.</summary>
    public string _TeacherID { get; private set; } = "";

    public TeacherInfo_PageState _PageState { get; private set; }

    public TeacherCharacterData _Data { get; private set; } = null!;

    public TeacherCharacterConfig _Config { get; private set; } = null!;

    public LevelData _CurrentLvDataCache { get; private set; } = null!;

    /// <summary>
    /// When this is null, TeacherInfo_Ability hides the card of the next level and the arrow.
    /// </summary>
    public LevelData? _NextLvDataCache { get; private set; }

    /// <summary>
    /// True for every level below 1, so for a locked teacher at -1 as well as for an unlocked one
    /// at 0.
    /// </summary>
    public bool _Lv0 { get; private set; }

    public bool _MaxLevel { get; private set; }

    /// <summary>What a level-up would answer.</summary>
    public LevelUpResult _SimulateLevelUpCurrent { get; private set; }

    public int _LevelUpCdReamin { get; private set; }

    private static TeacherCharacterCtrl Teachers => TeacherCharacterCtrl.Instance;

    /// <summary>Asks for the pop-up. The teacher must be unlocked.</summary>
    public static void OpenPop(string teacherID) =>
        PopWindowManager.Instance.OpenWindow<Pop_TeacherInfo>(PopWindowName.Pop_TeacherInfo).SetID(teacherID);

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        // Gives the pages their way back to this window. Their _PageState and _TeacherID read
        // through it, so it must be set before the first OnRender.
        Array.ForEach(_PagesGroup, page => page.Init(this));
    }

    public override void Open()
    {
        base.Open();
        // Draws nothing while no teacher is set; in that case SetID does the first drawing. With
        // an ID left from before, that teacher is redrawn.
        UpdatePage();
    }

    public void SetID(string teacherID)
    {
        _TeacherID = teacherID;
        UpdatePage();
    }

    public void UpdatePage()
    {
        if (_TeacherID.Length > 0)
        {
            // The order counts: the state is chosen from the level, cap and cool-down read here
            // and from the simulated result, and the pages then read all of them.
            ReloadData();
            SimulateLevelUp();
            UdpatePageState();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        FloatCounters(true);
        ListenWhileActive<OnTeacherUnlockedArgs>(GameEventType.OnTeacherUnlocked, args => UpdateIfShown(args.TeacherID));
        ListenWhileActive<OnTeacherLevelUpArgs>(GameEventType.OnTeacherLevelUp, args => UpdateIfShown(args.TeacherID));

        // The price and the button follow the points as bulbs land while the card is open.
        ListenWhileActive(GameEventType.PreparePointChanged_NoArgs, UpdatePage);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        FloatCounters(false);
    }

    private static void FloatCounters(bool floatTop)
    {
        PreparePoint.FloatStarPannel(floatTop);
        StarPannel.FloatStarPannel(floatTop);
    }

    private void UpdateIfShown(string teacherID)
    {
        if (teacherID == _TeacherID)
        {
            UpdatePage();
        }
    }

    private void ReloadData()
    {
        // FindState makes a locked record when there is none, so _Data is not null. The table must
        // have a row for the teacher, because TeacherInfo_Data reads _Config unchecked.
        _Data = Teachers.FindState(_TeacherID);
        _Config = Teachers.FindConfig(_TeacherID)!;
        _CurrentLvDataCache = Teachers.GetTeacherLevelData(_TeacherID)!;
        _NextLvDataCache = Teachers.GetTeacherNextLevelData(_TeacherID);
        _Lv0 = _Data.Lv < 1;
        _MaxLevel = Teachers.IsMaxLevel(_TeacherID);
        _LevelUpCdReamin = Teachers.CheckLvUpCdRemain(_Data);
    }

    private void SimulateLevelUp()
    {
        Teachers.SimulateLevelUpResult(_TeacherID, pay: false, out var result);
        _SimulateLevelUpCurrent = result;
    }

    private void UdpatePageState()
    {
        _PageState = ConsidePageState();
        Array.ForEach(_PagesGroup, page => page.OnRender());
    }

    /// <summary>
    /// The first match wins. A teacher at level 0 whom the title holds back is LevelupLimited, not
    /// Lv_0, and one at the top is MaxLv even with 40 seconds of cool-down left. Too few points
    /// give no state of their own: a level 3 teacher who is only short of points is Basic, and the
    /// button greys itself from the simulated result.
    /// </summary>
    private TeacherInfo_PageState ConsidePageState() => this switch
    {
        { _MaxLevel: true } => TeacherInfo_PageState.MaxLv,
        { _SimulateLevelUpCurrent: LevelUpResult.Fail_GlobalLvLimit } => TeacherInfo_PageState.LevelupLimited,
        { _Lv0: true } => TeacherInfo_PageState.Lv_0,
        { _LevelUpCdReamin: > 0 } => TeacherInfo_PageState.LevelupCD,
        _ => TeacherInfo_PageState.Basic,
    };
}
