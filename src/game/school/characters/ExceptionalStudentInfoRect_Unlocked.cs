namespace ChalkDays.Character;

/// <summary>The look of a student who is unlocked and waits to be obtained.</summary>
public sealed class ExceptionalStudentInfoRect_Unlocked : ExceptionalStudentInfoRect_Common
{
    public Label UnlockPayValue = null!;

    public override void SetStyle(CharacterConfig config)
    {
        base.SetStyle(config);
        Introduction_3.Text = "ExStudent.1003".ToLanguage();
        ShowPrice(UnlockPayValue, config.FindLevelUpData(0));
    }

    protected override void OnClickButton() => Ctrl.CharacterLevelUp(_CharacterConfig);
}
