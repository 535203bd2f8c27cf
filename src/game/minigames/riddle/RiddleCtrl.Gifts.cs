using System.Globalization;

namespace ChalkDays.GameView;

public sealed partial class RiddleCtrl
{
    /// <summary>A gift is offered once, during the level's first clear; one that is declined is lost.</summary>
    public bool HasGift(string levelID) => FindLevelConfig(levelID) is { } config && config.BonusIsEnable()
        && FindRiddlePlayState(levelID) is { HasGetGift: false, SucShowGiftTimes: <= 0, ClearCount: <= 0 };

    /// <summary>Pays the level's awards. False when it has none.</summary>
    public bool GetGift(string levelID)
    {
        if (FindLevelConfig(levelID) is not { Awards.Length: > 0 } config)
        {
            return false;
        }

        PlayerDataCtrl.Instance.GetAwards(config.Awards);
        FindRiddlePlayState(levelID).HasGetGift = true;
        return true;
    }

    /// <summary>The numbers of this level and of the next one that has a gift. False when there is none.</summary>
    public bool GetGiftProgress(string levelID, out (int Current, int Gift) progress)
    {
        bool found = FindHasGiftLevelIndex(levelID, isNext: true, out string giftID);
        progress = found ? (levelID.ToInt() - GameRiddleHelper.IDOffset, giftID.ToInt() - GameRiddleHelper.IDOffset) : (0, 0);
        return found;
    }

    /// <summary>Looks for a gift from a level on, that level included, forwards or backwards.</summary>
    public bool FindHasGiftLevelIndex(string startID, bool isNext, out string foundID)
    {
        bool isNumber = int.TryParse(startID, CultureInfo.InvariantCulture, out int start);
        foundID = Enumerable.Range(0, isNumber ? GetTotalLevelCount() : 0)
            .Select(distance => (isNext ? start + distance : start - distance).ToText())
            .TakeWhile(id => FindLevelConfig(id) is not null)
            .FirstOrDefault(HasGift, "");
        return foundID.Length > 0;
    }
}
