/*
 * Fills a row from the student's saved level and the level table, and hands a press of the button
 * to CharacterCtrl. SetStyle starts with the base version, which stores the config that ShowPrice
 * and OnClickButton read later. Whether the table has an entry for the next level decides the
 * rest: without one, the button, the price and the limit are hidden.
 */
namespace ChalkDays.Character;

/// <summary>The look of an obtained student: the bonus now and at the next level, and what that level takes.</summary>
public sealed class ExceptionalStudentInfoRect_LevelUp : ExceptionalStudentInfoRect_Common
{
    public Label LevelUpPayValue = null!;
    public Label Level = null!;
    public Node Pay = null!;
    public Node Limit = null!;
    public Label LimitText = null!;
    public Particles? LevelUpEffect;
    public Animator? LevelUpEffect_Anim;

    public override void SetStyle(CharacterConfig config)
    {
        base.SetStyle(config);
        int level = Ctrl.FindOwnCharacterData(config.ID).Level;
        // An entry holds the cost of leaving its own level, so at level 3 the price comes from
        // entry 3 and the promised bonus from entry 4.
        var (current, next) = (config.FindLevelUpData(level), config.FindLevelUpData(level + 1));
        string now = config.DescribeBonus(current?.Bonus);
        (Introduction_2.Text, Introduction_3.Text, Level.Text) = next is null
            ? (now, "", "ExStudent.1008".ToLanguage())
            : ("ExStudent.1004".ToLanguage().Fill(now),
                "ExStudent.1005".ToLanguage().Fill(config.DescribeBonus(next.Bonus)),
                "ExStudent.1006".ToLanguage().Fill(level));
        Button.Node.Active = Pay.Active = next is not null;
        ShowPrice(LevelUpPayValue, current);
        ShowLimit(next is null ? 0 : Ctrl.GetLevelUpRemainClearLv(config));
    }

    public void Celebrate()
    {
        LevelUpEffect?.Play();
        LevelUpEffect_Anim?.Play("Play");
    }

    protected override void OnClickButton() => Ctrl.CharacterLevelUp(_CharacterConfig);

    private void ShowLimit(int levelsToClear)
    {
        Limit.Active = levelsToClear > 0;
        LimitText.Text = "ExStudent.1007".ToLanguage().Fill(levelsToClear);
    }
}
