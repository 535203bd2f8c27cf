using ChalkDays.Character;
using ChalkDays.GameView;
using ChalkDays.Teacher;
using ChalkDays.Teacher.Office;

namespace ChalkDays;

/// <summary>The children of a level icon's state switch.</summary>
public enum PerLevelIcon_State
{
    NONE,

    /// <summary>The next level, which an offer opens early.</summary>
    AdButton,
    Done,
    Locked,
    Bonus,

    /// <summary>The level to play now.</summary>
    PlayNotice,
}

/// <summary>One level's card on the map: its cover, its state, and what clearing it brings.</summary>
public sealed class LevelRenderNode : Component
{
    /// <summary>From this level on the player needs no pointing hand.</summary>
    private const int FirstWithoutHand = 1020;

    public UIButton button = null!;
    public Label _LvText = null!;
    public Image image = null!;
    public Image _CharIcon = null!;
    public Label _RoleText = null!;

    /// <summary>The frame of the newcomer's head: 1 for a student, 2 for a teacher.</summary>
    public DisplayChildSwitchTool _IconDiff = null!;

    /// <summary>0 nothing, 1 a newcomer, 2 a part of the school that opens.</summary>
    public DisplayChildSwitchTool _SwitchBonus = null!;
    public Label textInfo = null!;
    public DisplayChildSwitchTool lvState = null!;
    public Node handTip = null!;
    public Node _GiftIcon = null!;

    /// <summary>The hearts for the first entry. Its parent is shown while they are due.</summary>
    public Label _Price = null!;

    private Tween _handPulse = null!;

    /// <summary>The level's ID; empty on an empty slot.</summary>
    public string BindDataID { get; private set; } = "";

    public PerLevelIcon_State State => (PerLevelIcon_State)lvState.displayNodeIndex;

    /// <summary>Makes this an empty slot.</summary>
    public void Reset()
    {
        button.onClick.Clear();
        (BindDataID, Node.Name, Node.Active) = ("", "NoData", false);
        ToggleCharacterNodeVisible(false);
        SetState(PerLevelIcon_State.NONE);
    }

    public void UpdateLevelData(int levelID)
    {
        var riddles = RiddleCtrl.Instance;
        Node.Name = BindDataID = levelID.ToText();
        Node.Active = true;
        image.Sprite = GameRiddleHelper.LoadCover(levelID);
        image.SetNativeSize();
        _LvText.Text = "第 {0} 關\n{1}".Fill(
            levelID - GameRiddleHelper.IDOffset, riddles.FindLevelConfig(BindDataID)?.TitleID.ToText().ToLanguage());
        _Price.Text = "-" + riddles.GetEnterLvParHp(levelID).ToText();
        _Price.Node.Parent!.Active = riddles.FindRiddlePlayState(BindDataID).PlayCount == 0;
        ToggleGift(riddles.HasGift(BindDataID));
        ShowReward(levelID);
    }

    public void SetLock(bool isLocked)
    {
        image.Node.Grey = isLocked;
        _LvText.Node.Active = !isLocked;
        SetState(isLocked ? PerLevelIcon_State.Locked : PerLevelIcon_State.NONE);
    }

    public void SetState(PerLevelIcon_State state)
    {
        bool isNotice = state == PerLevelIcon_State.PlayNotice;
        lvState.Display((int)(isNotice && BindDataID.ToInt() >= FirstWithoutHand ? PerLevelIcon_State.NONE : state));
        _handPulse.Rewind();
        if (State == PerLevelIcon_State.PlayNotice)
        {
            _handPulse.Restart();
        }
    }

    protected override void OnCreate() => _handPulse = handTip.TweenScale(1.1f, 0.5f).PingPong().Paused();

    protected override void OnDisable() => _handPulse.Pause();

    private void ShowReward(int levelID)
    {
        var (classroom, office) = (HangUpGame_Classroom_Ctrl.Instance, TeacherOfficeCtrl.Instance);
        if (levelID == classroom.UnlockFuntion_NeedClearLvID)
        {
            ShowFunction("UI_ChooseLv_PageRect_BonusText_UnlockClassroom", classroom.IsFuncUnlocked);
        }
        else if (levelID == office.UnlockOfficeNeedClearLvID)
        {
            ShowFunction("UI_ChooseLv_PageRect_BonusText_UnlockOffice", office.IsFuncUnlocked);
        }
        else if (TeacherCharacterCtrl.Instance.CheckLevelCanUnlock(BindDataID, out string teacher))
        {
            ChangeTeacherIcon(teacher);
        }
        else if (CharacterCtrl.Instance.CheckLevel(BindDataID) is { } student)
        {
            ChangeCharacterIcon(student);
        }
    }

    private void ChangeCharacterIcon(CharacterConfig student) =>
        ShowNewcomer(CharacterCtrl.Instance.LoadCharIconSprite(student.ID), frame: 1, "PassUnLockText");

    private void ChangeTeacherIcon(string teacherID) =>
        ShowNewcomer(TeacherCharacterCtrl.Instance.GetHeadIcon(teacherID), frame: 2, "UIText30014");

    private void ShowNewcomer(Sprite? head, int frame, string textID)
    {
        (_CharIcon.Sprite, _RoleText.Text) = (head, textID.ToLanguage());
        _IconDiff.Display(frame);
        ToggleCharacterNodeVisible(true);
    }

    private void ShowFunction(string textID, bool isUnlocked)
    {
        ChangeText(textID.ToLanguage());
        ToggleTextVisible(!isUnlocked);
    }

    private void ChangeText(string text) => textInfo.Text = text;

    private void ToggleTextVisible(bool isVisible) => _SwitchBonus.Display(isVisible ? 2 : 0);

    private void ToggleCharacterNodeVisible(bool isVisible) => _SwitchBonus.Display(isVisible ? 1 : 0);

    private void ToggleGift(bool isVisible) => _GiftIcon.Active = isVisible;
}
