namespace ChalkDays.Teacher;

/// <summary>What a lesson yields and takes, at this level and at the next.</summary>
public sealed class TeacherInfo_Ability : TeacherInfoSubPage_Mono
{
    public Label _CurLvInfoText = null!;
    public Label _CurLvInfo2Text = null!;
    public Label _NextLvInfoText = null!;
    public Label _NextLvInfo2Text = null!;
    public Node _Arrow = null!;

    public override void OnRender()
    {
        var now = _PageState == TeacherInfo_PageState.Lv_0 ? null : _BasePage._CurrentLvDataCache;
        var next = _BasePage._NextLvDataCache;
        Describe(now, _CurLvInfoText, _CurLvInfo2Text);
        Describe(next, _NextLvInfoText, _NextLvInfo2Text);
        _Arrow.Active = now is not null && next is not null;
    }

    /// <summary>Fills the two labels of a card, or hides the card when there is no such level.</summary>
    private static void Describe(LevelData? level, Label points, Label time)
    {
        points.Node.Parent!.Active = level is not null;
        if (level is not null)
        {
            points.Text = "UI_PopTeacherinfo_LevelUpInfo_PrepareBuff_Format1".ToLanguage().Fill(level.TotalBulbBonusValue);
            time.Text = "UI_PopTeacherinfo_LevelUpInfo_PrepareTime_Format2".ToLanguage()
                .Fill(level.PrepareTime.ToInt(0).Second2String_Ch2());
        }
    }
}
