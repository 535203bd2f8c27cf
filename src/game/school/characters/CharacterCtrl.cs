using System.Globalization;

namespace ChalkDays.Character;

/// <summary>
/// The rules of the exceptional students. Each is unlocked by progress elsewhere, obtained and levelled with star points,
/// and gives one permanent bonus, whose meaning is up to the feature that reads it.
/// </summary>
public sealed partial class CharacterCtrl : BaseCtrl<CharacterCtrl>
{
    /// <summary>A riddle level's ID is its number plus this.</summary>
    public const int LevelIDOffset = PlayRiddleStates.FirstLevelID - 1;

    /// <summary>Bonuses are read every frame, so each number is turned into its ID only once.</summary>
    private readonly Dictionary<int, string> _idTexts = [];

    public CharacterConfigs _CharacterConfigs => LocalConfigsCtrl.Instance._CharacterConfigs;

    public PlayerData _PlayerData => LocalDataCtrl.Instance._PlayerData;

    public PlayState _PlayState => LocalDataCtrl.Instance._PlayState;

    public OwnCharacterState _PlayerCharacterData
    {
        get => _PlayState.OwnCharacterState;
        set => _PlayState.OwnCharacterState = value;
    }

    public int UnlockFuntion_NeedClearLv => LocalConfigsCtrl.Instance._GameConfig.UnlockFunc_Character_Level;

    public int UnlockFuntion_NeedClearLvID => UnlockFuntion_NeedClearLv + LevelIDOffset;

    public bool IsFuncUnlocked =>
        _PlayState.PlayRiddleStates.DataDic.GetValueOrDefault(UnlockFuntion_NeedClearLvID)?.ClearCount > 0;

    public bool NeedGuideNow => IsFuncUnlocked && _PlayerCharacterData.UnlockCount > 0;

    public CharacterConfig? FindConfig(string? id) => _CharacterConfigs.CharacterDic.TryGetDicValue(id);

    public OwnCharacterData FindOwnCharacterData(string id) => _PlayerCharacterData.GetCharacter(id);

    public Sprite? LoadCharIconSprite(string id) => LoadPicture("CharacterHeadIcon_{0}", id);

    /// <summary>The whole figure, standing.</summary>
    public Sprite? LoadPortraitSprite(string id) => LoadPicture("CharacterPortrait_{0}", id);

    public void ShowCanNotEnterMsg() =>
        UIRoot.Instance.ShowMessageCenter("Msg_CharacterFuncLocked_Format1".ToLanguage().Fill(UnlockFuntion_NeedClearLv));

    public void PopCharacterList()
    {
        if (IsFuncUnlocked)
        {
            PopWindowManager.Instance.OpenWindow<Pop_ExceptionalStudent>(PopWindowName.Pop_ExceptionalStudent);
        }
        else
        {
            ShowCanNotEnterMsg();
        }
    }

    /// <summary>The student's bonus at the present level, which is 0 while locked.</summary>
    /// <returns>False, with <paramref name="defaultValue"/> as the bonus, when the table's value is no number.</returns>
    public bool GetCharacterBonus(int characterID, out float bonus, float defaultValue = 0)
    {
        if (!_idTexts.TryGetValue(characterID, out string? id))
        {
            id = _idTexts[characterID] = characterID.ToText();
        }

        int level = FindOwnCharacterData(id).Level;
        bool isNumber = float.TryParse(
            FindConfig(id)?.FindLevelUpData(level)?.Bonus ?? "0", CultureInfo.InvariantCulture, out bonus);
        bonus = isNumber ? bonus : defaultValue;
        return isNumber;
    }

    /// <summary>The student's bonus; 0 when there is none, or it is no number.</summary>
    public float BonusOf(int characterID) => GetCharacterBonus(characterID, out float bonus) ? bonus : 0;

    protected override void Initialize() =>
        EventCentre.AddListener<OnUnlockCharacterArgs>(GameEventType.OnUnlockCharacter, OnUnlockCharacter);

    protected override void OnGameStart()
    {
    }

    private static Sprite? LoadPicture(string nameFormat, string id) =>
        AssetBundleManager.Instance.LoadAsset<Sprite>(AssetBundleNames.textures, nameFormat.Fill(id));

    private static bool TryParse(string? text, out int number) => int.TryParse(text, CultureInfo.InvariantCulture, out number);
}
