using ChalkDays.Character;

namespace ChalkDays.HangupGame;

/// <summary>
/// Once its student has a level, a whirlwind sweeps the class whenever the cool-down, which is her bonus, runs out.
/// </summary>
public sealed class Char_1017_Skill : GameBase
{
    public const string CharacterID = "1017";

    private static readonly RunLocal<Char_1017_Skill?> Current = new();

    public Char_1017_Skill_Effect _Effect = null!;

    /// <summary>Null until the classroom has been made.</summary>
    public static Char_1017_Skill? Instance => Current.Value;

    public bool _IsSkillActive { get; private set; }

    public FullScreenHarvest _Skill { get; private set; } = null!;

    protected override void OnAwake()
    {
        _Skill = new FullScreenHarvest(_Effect.PlayEffect);
        Current.Value = this;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshState();
        ListenWhileActive<OnCharacterLevelUpArgs>(GameEventType.OnCharacterLevelUp, OnCharacterLevelUp);
    }

    protected override void OnUpdate()
    {
        if (!IsPaused)
        {
            _Skill.UpdateTimer();
        }
    }

    private void OnCharacterLevelUp(OnCharacterLevelUpArgs args) => RefreshState();

    private void RefreshState()
    {
        _IsSkillActive = CharacterCtrl.Instance.FindOwnCharacterData(CharacterID).Level > 0;
        _Skill.SetSkillActive(_IsSkillActive);
        if (_IsSkillActive)
        {
            CharacterCtrl.Instance.GetCharacterBonus(CharacterID.ToInt(), out float coolDown, -1);
            _Skill.SetCD(coolDown);
        }
    }
}
