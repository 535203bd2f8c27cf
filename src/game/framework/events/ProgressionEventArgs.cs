/*
 * Defines the payloads for sign-in, offline bonus, item, guide and notification events. A sender
 * creates one and broadcasts it through EventCentre, where the payload's compile-time type decides
 * which listeners run. All of them receive the same object and its fields are writable, so a
 * change made by one listener is seen by those after it. Classes without fields tell listeners
 * only that something happened.
 */
namespace ChalkDays;

/// <summary>The player has signed in on that day of the cycle.</summary>
public sealed class OnSignSucArgs : IGameEventArgs
{
    /// <summary>
    /// No constructor demands these values, so a sender that leaves them out broadcasts 0 and
    /// false.
    /// </summary>
    public int continuesDay;
    public bool isAdBonus;
}

public sealed class AD_OffLineArgs : IGameEventArgs
{
    public bool isAdBonus;
}

public sealed class OnGetOffLineBonusArgs : IGameEventArgs;

public sealed class OnGetHpInShopArgs : IGameEventArgs;

public sealed class OnNoticeGetHPInShopArgs : IGameEventArgs;

public sealed class OnAddItemArgs(string itemID) : IGameEventArgs
{
    public string _ItemID = itemID;
}

public sealed class OnUseItemSucArgs(string itemID) : IGameEventArgs
{
    public string _ItemID = itemID;
}

public sealed class OnAddItemFragArgs(string itemID) : IGameEventArgs
{
    public string _ItemID = itemID;
}

public sealed class OnItemFragFullCollectedArgs(string itemID) : IGameEventArgs
{
    public string _ItemID = itemID;
}

public sealed class OnUseDrinkArgs(string itemID, string teacherID) : IGameEventArgs
{
    public string _ItemID = itemID;
    public string _TeacherID = teacherID;
}

public sealed class GuideStartArgs(int guideID, int order) : IGameEventArgs
{
    /// <summary>
    /// On the right of the equals sign the name means the constructor parameter, not this field.
    /// </summary>
    public int guideID = guideID;
    public int order = order;
}

public sealed class GuideCompleteStepArgs(int guideID, int guideOrder) : IGameEventArgs
{
    public int _GuideID = guideID;
    public int _GuideOrder = guideOrder;
}

public sealed class GuideCompleteAllArgs(int guideID) : IGameEventArgs
{
    public int _GuideID = guideID;
}

/// <summary>What the player did with the pop-up that asks to turn notifications on.</summary>
public sealed class PopNotificationCloseArgs : IGameEventArgs
{
    public bool popInitiativeOpen;
    public bool popInitiativeClose;
    public bool clickedNotifi;

    /// <summary>Notifications were on when the player came back.</summary>
    public bool notifiIsOpen;

    public bool openNotiAndGetBonus;
}

public sealed class OnClickNotificationArgs : IGameEventArgs
{
    public int NotificationID;

    /// <summary>
    /// Reads NotificationID each time, so the two always agree.
    /// </summary>
    public int _Type => NotificationID;
}
