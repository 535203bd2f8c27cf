using ChalkDays.GameView;

namespace ChalkDays.Character;

public sealed partial class CharacterCtrl
{
    /// <summary>Some student has a level ahead whose requirement the game's riddle levels can meet at all.</summary>
    public bool HasSbLevelCanUp()
    {
        int riddleLevels = RiddleCtrl.Instance.GetTotalLevelCount();
        return _CharacterConfigs.CharacterDic.Values.Any(config =>
            FindOwnCharacterData(config.ID).Level is var level
            && level < config.MaxLevel
            && TryParse(config.LevelData.ElementAtOrDefault(level + 1)?.LeveUpLimitValue, out int need)
            && need <= riddleLevels);
    }

    public bool IsLevelMax(string id) =>
        FindOwnCharacterData(id) is { IsUnlock: true } own && own.Level >= FindConfig(id)?.MaxLevel;

    /// <summary>The number of cleared riddle levels that the next level asks for; false when it asks for none.</summary>
    public bool GetUnlockNeedClearCount(CharacterConfig config, out int need) =>
        TryParse(CurrentLevel(config)?.LeveUpLimitValue, out need) && need != 0;

    /// <summary>How many more riddle levels must be cleared for the next level; 0 or less when none.</summary>
    public int GetLevelUpRemainClearLv(CharacterConfig config) =>
        GetUnlockNeedClearCount(config, out int need) ? need - _PlayState.PlayRiddleStates.TotalClearCount() : 0;

    /// <summary>There is a next level, and the player has the star points for it.</summary>
    public bool CheckCharacterLevelUpConsume(CharacterConfig config) =>
        TryGetPrice(config, out int price) && _PlayerData.starPoint >= price;

    /// <summary>Buys the next level, or tells the player what is missing. The first level obtains the student.</summary>
    public bool CharacterLevelUp(CharacterConfig config)
    {
        if (GetLevelUpRemainClearLv(config) > 0)
        {
            UIRoot.Instance.ShowMessageCenter("ExStudent.1009");
            return false;
        }

        if (!TryGetPrice(config, out int price))
        {
            return false;
        }

        if (!PlayerDataCtrl.Instance.ReleaseStarPoint(price))
        {
            OfferStars();
            return false;
        }

        RaiseLevel(config);
        return true;
    }

    private static void OfferStars()
    {
        UIRoot.Instance.ShowMessageCenter("Msg_CharacterLevelUp_Star_NotEnough");
        Pop_Store.OpenPop().OpenRes(Pop_Store.StarSection);
        PopWindowManager.Instance.CloseWindow(PopWindowName.Pop_ExceptionalStudent);
    }

    private LevelData? CurrentLevel(CharacterConfig config) => config.FindLevelUpData(FindOwnCharacterData(config.ID).Level);

    private bool TryGetPrice(CharacterConfig config, out int price) =>
        TryParse(CurrentLevel(config)?.Consume, out price) && FindOwnCharacterData(config.ID).Level < config.MaxLevel;

    private void RaiseLevel(CharacterConfig config)
    {
        var own = FindOwnCharacterData(config.ID);
        own.Level++;
        EventCentre.Broadcast(GameEventType.OnCharacterLevelUp, new OnCharacterLevelUpArgs(config, own));
        if (own.Level == 1)
        {
            EventCentre.Broadcast(GameEventType.OnCharacterLevelUpFirst, new OnCharacterLevelUpFirstArgs(config));
        }

        // The level and its price are in different files.
        LocalDataCtrl.Instance.SavePlayState();
        LocalDataCtrl.Instance.SavePlayerData();
    }
}
