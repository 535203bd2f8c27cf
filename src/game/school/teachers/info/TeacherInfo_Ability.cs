namespace ChalkDays.Teacher;

/// <summary>What a lesson yields and takes, at this level and at the next.</summary>
public sealed class TeacherInfo_Ability : TeacherInfoSubPage_Mono
{
    public Label _CurLvInfoText = null!;
    public Label _CurLvInfo2Text = null!;
    public Label _NextLvInfoText = null!;
    public Label _NextLvInfo2Text = null!;

    public override void OnRender()
    {
        Describe(_PageState == TeacherInfo_PageState.Lv_0 ? null : _BasePage._CurrentLvDataCache, _CurLvInfoText, _CurLvInfo2Text);
        Describe(_BasePage._NextLvDataCache, _NextLvInfoText, _NextLvInfo2Text);
        _NextLvInfoText.Node.Active = _NextLvInfo2Text.Node.Active = !_BasePage._MaxLevel;
    }

    private static void Describe(LevelData? level, Label points, Label time) => (points.Text, time.Text) = level is null
        ? ("", "")
        : ("UI_PopTeacherinfo_LevelUpInfo_PrepareBuff_Format1".ToLanguage().Fill(level.TotalBulbBonusValue),
            "UI_PopTeacherinfo_LevelUpInfo_PrepareTime_Format2".ToLanguage().Fill(level.PrepareTime.ToInt(0).Second2String_Ch2()));
}
