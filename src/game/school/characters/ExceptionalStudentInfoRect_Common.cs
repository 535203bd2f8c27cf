namespace ChalkDays.Character;

/// <summary>What the three looks of a row share: the picture, the texts and one button.</summary>
public abstract class ExceptionalStudentInfoRect_Common : Component
{
    public Label Name = null!;
    public Label Introduction = null!;
    public Label Introduction_2 = null!;
    public Label Introduction_3 = null!;
    public UIButton Button = null!;
    public Image HeadIcon = null!;

    protected static CharacterCtrl Ctrl => CharacterCtrl.Instance;

    protected CharacterConfig _CharacterConfig { get; private set; } = null!;

    public virtual void SetStyle(CharacterConfig config)
    {
        _CharacterConfig = config;
        Name.Text = config.NameID.ToLanguage();
        Introduction.Text = config.Introduce_1;
        Introduction_2.Text = config.Introduce_2;
        HeadIcon.Sprite = Ctrl.LoadCharIconSprite(config.ID);
        HeadIcon.SetNativeSize();
    }

    protected override void OnCreate() => Button.onClick.Add(OnClickButton);

    protected abstract void OnClickButton();

    /// <summary>Shows what leaving that level costs, in red when the player cannot afford it.</summary>
    protected void ShowPrice(Label label, LevelData? level)
    {
        label.Text = level?.Consume ?? "";
        bool affordable = Ctrl.CheckCharacterLevelUpConsume(_CharacterConfig);
        (label.Color, label.OutlineColor) = affordable ? (Color.White, Name.Color) : (new Color(1, 0, 0), Color.White);
    }
}
