/*
 * Defines the payloads for classroom item, character, class committee and school master events.
 * Some take their values through a constructor, others leave public fields for the sender to fill
 * after creation, and the empty ones signal by their type alone.
 */
namespace ChalkDays;

/// <summary>A classroom item has reached a new level.</summary>
public sealed class OnItemLvUpArgs : IGameEventArgs
{
    public string itemID = "";
    public string itemLv = "";
}

public sealed class AD_ItemLevelUpContinueArgs : IGameEventArgs
{
    /// <summary>
    /// A number here, while OnItemLvUpArgs carries its item ID as text.
    /// </summary>
    public int continueLevelUpItemID;
    public bool isAdBonus;
}

public sealed class PlayerHandle_ClassroomStartOverlapArgs : IGameEventArgs;

public sealed class OnUnlockCharacterArgs(string characterID) : IGameEventArgs
{
    public string characterID = characterID;
}

public sealed class OnClasscommitteeEternalActiveChangedArgs(bool isActiveNow) : IGameEventArgs
{
    public bool IsActiveNow = isActiveNow;
}

public sealed class SchoolMasterAddTimeArgs : IGameEventArgs;

public sealed class SchoolMasterWorkStartArgs : IGameEventArgs;

public sealed class SchoolMasterWorkEndArgs : IGameEventArgs;

public sealed class OnSchoolMasterEternalActiveToggleArgs(bool isEnternalActiveNow) : IGameEventArgs
{
    public bool IsEnternalActiveNow = isEnternalActiveNow;
}
