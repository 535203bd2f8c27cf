using ChalkDays.Emoji;

namespace ChalkDays.Teacher;

/// <summary>The recruit or level-up button with its price, and where each refusal leads.</summary>
public sealed class TeacherInfo_Button : TeacherInfoSubPage_Mono
{
    public UIButton _LevelUpBtn = null!;
    public Label _LevelUpBtnText = null!;
    public Label _ConsumeText = null!;
    public Icon _ConsumeIcon = null!;

    /// <summary>Ready, cooling down, or held back by the title.</summary>
    public DisplayChildSwitchTool _DiffButton = null!;

    /// <summary>The button, or the mark of the top level.</summary>
    public DisplayChildSwitchTool _DiffLevelMax = null!;

    public override void OnRender()
    {
        _DiffLevelMax.Display(_BasePage._MaxLevel ? 1 : 0);
        if (_BasePage._MaxLevel)
        {
            return;
        }

        ShowPrice(_BasePage._CurrentLvDataCache);
        _LevelUpBtnText.Text = _PageState == TeacherInfo_PageState.Lv_0 ? "招募" : "升級";
        _DiffButton.Display(_PageState switch
        {
            TeacherInfo_PageState.LevelupCD => 1,
            TeacherInfo_PageState.LevelupLimited => 2,
            _ => 0,
        });

        // Like an item's price out of reach: still a button, which says where the points are to be had.
        MaterialManager.Instance.GetMaterial(IsShort ? MaterialType.ImageGrey : MaterialType.UIDefault).ApplyTo(_DiffButton.Node);
    }

    protected override void OnInit() => _LevelUpBtn.onClick.Add(LevelUp);

    private bool IsShort =>
        _BasePage._SimulateLevelUpCurrent is LevelUpResult.Fail_PayStarPoint or LevelUpResult.Fail_PayPreparePoint;

    /// <summary>
    /// The price always shows, also through a cool-down, and a level that costs nothing says so. It is red while the balance
    /// falls short, which a level-up in its cool-down does not get as far as to find.
    /// </summary>
    private void ShowPrice(LevelData level)
    {
        bool isFree = level.Consume.ToInt(0) <= 0;
        _ConsumeIcon.Node.Active = !isFree;
        _ConsumeText.Text = isFree ? "UI_Free".ToLanguage()
            : !TeacherCharacterCtrl.Instance.CanPay(level) ? "<Color=red>{0}</Color>".Fill(level.Consume)
            : level.Consume;
        _ConsumeIcon.Display(TeacherCharacterCtrl.Instance.GetConsumeIconEmoji(level._ConsumeType));
    }

    private void LevelUp()
    {
        var teachers = TeacherCharacterCtrl.Instance;
        switch (teachers.TryLevelUp(_TeacherID))
        {
            case LevelUpResult.Suc:
                break;
            case LevelUpResult.Fail_CD:
                OfferToClearCoolDown();
                break;
            case LevelUpResult.Fail_PayPreparePoint:
                teachers.ShowMessageWithResult(LevelUpResult.Fail_PayPreparePoint);
                Pop_Store.OpenPop().OpenRes(Pop_Store.BulbSection);
                _BasePage.Close();
                break;
            case var refusal:
                teachers.ShowMessageWithResult(refusal);
                break;
        }
    }

    private void OfferToClearCoolDown()
    {
        var offer = PopWindowManager.Instance.OpenWindow<Pop_ClearLeveUpCD>(PopWindowName.Pop_ClearLeveUpCD);
        offer._TeacherID = _TeacherID;
        offer.onCloseDoOnce.Add(() => Pop_TeacherInfo.OpenPop(_TeacherID));
        _BasePage.Close();
    }
}
