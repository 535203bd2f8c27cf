using ChalkDays.Character;
using ChalkDays.Utility;

namespace ChalkDays.GameView;

/// <summary>The rules of the riddle levels: what they cost, what a clear brings, and which are open.</summary>
public sealed partial class RiddleCtrl : BaseCtrl<RiddleCtrl>
{
    /// <summary>The level loaded last. It stays after the player has left it.</summary>
    public RiddleGameData? _CurrentRiddleData { get; private set; }

    /// <summary>Wrong submissions in a row on the current step.</summary>
    public int _RiddleExposeFail_ContinuesTimes { get; set; }

    public PlayRiddleStates _PlayRiddleStates => LocalDataCtrl.Instance._PlayState.PlayRiddleStates;

    public RiddleLevelConfigs _RiddleLevelConfigs => LocalConfigsCtrl.Instance._RiddleLevelConfigs;

    /// <summary>The current level, for the screens that only open once there is one.</summary>
    public RiddleGameData Playing => _CurrentRiddleData ?? throw new InvalidOperationException("No riddle level is loaded.");

    /// <summary>The hearts that the current level still owes for having been passed.</summary>
    public int PassBonusDue => Playing._RiddleLevelState.HasGetFreeHP ? 0 : GameDataManager.Instance._GameConfig.PassLvBonus;

    public void EnterLevel(int levelID)
    {
        LoadLevel(levelID);
        if (CanPayForLevel(levelID))
        {
            SceneUtility.GotoRiddle();
        }
    }

    public void LoadLevel(int levelID) => _CurrentRiddleData = new(levelID);

    /// <summary>Only the first entry costs hearts. A refusal tells the player, and offers some.</summary>
    public bool CanPayForLevel(int levelID)
    {
        bool allowed = PlayerDataCtrl.Instance.HeartPoint >= GetEnterLvParHp(levelID)
            || _PlayRiddleStates.Get(levelID).PlayCount > 0;
        if (!allowed)
        {
            Pop_AwardByAds_HP.OpenForLack("體力不足，無法進入", "进入解密");
        }

        return allowed;
    }

    /// <summary>The hearts that the first entry costs; -1 for an unknown level.</summary>
    public int GetEnterLvParHp(int levelID) => _RiddleLevelConfigs.Get(levelID)?.PayHpFristEnter.ToInt(1) ?? -1;

    /// <summary>The hearts that a miss costs, by default in the current level; -1 for an unknown level.</summary>
    public int GetExposeHp(int? levelID = null) =>
        _RiddleLevelConfigs.Get(levelID ?? Playing.ID)?.ExposeFailReleaseHp.ToInt(1) ?? -1;

    public bool CanPayForExpose(int? levelID = null) => PlayerDataCtrl.Instance.HeartPoint >= GetExposeHp(levelID);

    public RiddleLevelConfig? FindLevelConfig(string levelID) => _RiddleLevelConfigs.Get(levelID.ToInt());

    public RiddleLevelState FindRiddlePlayState(string levelID) => _PlayRiddleStates.Get(levelID.ToInt());

    public string GetCurPlayingLevelID() => Playing.ID.ToText();

    public RiddleLevelConfig? GetCurRiddleLevelConfig() => _CurrentRiddleData?._RiddleLevelConfig;

    public RiddleLevelState? GetCurRiddleLevelState() => _CurrentRiddleData?._RiddleLevelState;

    public bool IsLevelUnlock(int levelID) => levelID == PlayRiddleStates.FirstLevelID || _PlayRiddleStates.Get(levelID).IsUnlock;

    /// <summary>The first level always counts as complete.</summary>
    public bool IsLevelComplete(int levelID) =>
        levelID == PlayRiddleStates.FirstLevelID || _PlayRiddleStates.Get(levelID).ClearCount > 0;

    public void UnlockLevel(int levelID)
    {
        if (!IsLevelUnlock(levelID))
        {
            _PlayRiddleStates.Get(levelID).IsUnlock = true;
            SaveStatus();
        }
    }

    public void SaveStatus() => LocalDataCtrl.Instance.SavePlayState();

    public int GetLastUnlockLevelID() => _PlayRiddleStates.FindLastUnlockID();

    public bool IsFullClearnLevel() => GetLastUnlockLevelID() >= _RiddleLevelConfigs.MaxLevelID;

    public int GetTotalLevelCount() => _RiddleLevelConfigs.DataDic.Count;

    /// <summary>Records a clear of the current level and unlocks the next. A first clear also brings its newcomers.</summary>
    public void OnClearLevel()
    {
        var state = Playing._RiddleLevelState;
        state.PlayProgress = 0;
        if (state.ClearCount == 0)
        {
            WelcomeNewcomers();
            EventCentre.Broadcast(GameEventType.OnFirstCompleteRiddleGame_NoArgs);
        }

        state.ClearCount++;
        UnlockLevel(state.ID + 1);
        EventCentre.Broadcast(GameEventType.OnCompleteRiddleGame_NoArgs);
        EventCentre.Broadcast(
            GameEventType.OnCompleteRiddleGame, new OnCompleteRiddleGameArgs { LevelID = GetCurPlayingLevelID() });
        SaveStatus();
        PlayerDataCtrl.Instance.SavePlayerData();
    }

    public void BackMapAndGetRiddleClearBonus() =>
        SceneUtility.GotoChooseLevel(() => GameDataManager.PlayInertAd(() => PayPassBonus()));

    /// <summary>Pays <see cref="PassBonusDue"/>, together with some <paramref name="extra"/> hearts.</summary>
    public void PayPassBonus(int extra = 0)
    {
        int hearts = PassBonusDue + extra;
        Playing._RiddleLevelState.HasGetFreeHP = true;
        SaveStatus();
        PlayerDataCtrl.Instance.AppendHp(hearts);
    }

    protected override void Initialize()
    {
    }

    protected override void OnGameStart() =>
        EventCentre.AddListener<OnEnterRiddleGameArgs>(GameEventType.OnEnterRiddleGame, ChargeEntry);

    private void WelcomeNewcomers()
    {
        // Saved before the clear is: a level that is on disk as cleared never brings its student again.
        StudentCtrl.Instance.AddStudent();
        PlayerDataCtrl.Instance.SavePlayerData();
        if (CharacterCtrl.Instance.CheckLevel(GetCurPlayingLevelID()) is { } character)
        {
            CharacterCtrl.Instance.UnlockCharacter(character.ID, showMessage: true);
        }
    }

    private void ChargeEntry(OnEnterRiddleGameArgs args)
    {
        if (Playing._RiddleLevelState.PlayCount++ == 0)
        {
            PlayerDataCtrl.Instance.ReleaseHP(GetEnterLvParHp(Playing.ID), true);
        }

        SaveStatus();
    }
}
