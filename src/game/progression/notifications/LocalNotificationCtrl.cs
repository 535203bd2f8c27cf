/*
 * Holds the reminders and the saved flags behind the permission prompt. At game start each
 * NotificationBase that ReflectionHelp makes goes into _Notifications, and the reminders then
 * follow the pause and exit events by themselves. The flags live in the saved game settings, so
 * they outlast a run, and Pop_LocalNotification reads and sets them through this class.
 */
using ChalkDays.Utility;
using ChalkDays.V_SDK;

namespace ChalkDays.GameNotification;

/// <summary>Keeps the reminders, and asks the player once to allow them.</summary>
public sealed class LocalNotificationCtrl : BaseCtrl<LocalNotificationCtrl>
{
    private const string KEY_POP = "LocalNotification_AutoPop";
    private const string KEY_IOS_FIRSTPOP = "LocalNotification_IOS_FirstOpen";
    private const string KEY_BONUS = "LocalNotification_Bonus";

    public List<NotificationBase> _Notifications { get; } = [];

    public bool IosFirstPop { get => Settings.Get(KEY_IOS_FIRSTPOP) == bool.TrueString; set => SetFlag(KEY_IOS_FIRSTPOP, value); }

    private static GameSettings Settings => LocalDataCtrl.Instance._GameSettings;

    public static void SendFakerNotifi() => LocalNotification.SendTestNotification();

    public static void RmFakerNotifi() => LocalNotification.CancelNotification(0);

    /// <summary>Whether the system allows the game's notifications.</summary>
    public bool IsOpen() => Tools.IsNotificationOpen();

    public void OpenNotification() => Tools.OpenNotificationSetting();

    /// <summary>
    /// Prompts only while notifications are off and the flag is unset, so a later call with them
    /// still off opens nothing.
    /// </summary>
    public void AutoPopAtFirst()
    {
        if (!IsOpen() && !GetAutoPopNotifi())
        {
            OpenNotificationPop(initiative: false);
            SetAutoPopNotifi();
        }
    }

    /// <param name="initiative">The player asked for it.</param>
    public void OpenNotificationPop(bool initiative) =>
        PopWindowManager.Instance.OpenWindow<Pop_LocalNotification>(PopWindowName.Pop_LocalNotification)._Args.popInitiativeOpen = initiative;

    /// <summary>
    /// Any stored text counts as set, even "False", so SetFlag can raise this flag but not lower
    /// it; IosFirstPop compares with "True" and can go both ways.
    /// </summary>
    public bool GetAutoPopNotifi() => Settings.Get(KEY_POP).Length > 0;

    public void SetAutoPopNotifi() => SetFlag(KEY_POP, true);

    public bool GetBonusFlag() => Settings.Get(KEY_BONUS).Length > 0;

    public void SetBonusFlag() => SetFlag(KEY_BONUS, true);

    protected override void Initialize()
    {
    }

    protected override void OnGameStart() => ReflectionHelp.CreateInherit<NotificationBase>(_Notifications.Add);

    private static void SetFlag(string key, bool value)
    {
        Settings.Set(key, value.ToString());
        LocalDataCtrl.Instance.SaveSettings();
    }
}
