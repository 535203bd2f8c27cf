namespace ChalkDays.GameNotification;

/// <summary>A reminder's ID.</summary>
public enum NotificationType
{
    NULL,
    HpRecoverFull,
    OffLineBonusFull,
    Sign3,
    Sign7,
    OffLineTooLong24,
    Offline3Day,
    Offline7Day,
    OffLineTooLong48,
    TeacherLevelUpCDDone,
    TeacherPrepareCompleteAll,
}

/// <summary>A reminder. Its time is worked out when the player leaves, and it is withdrawn when the player is back.</summary>
public abstract class NotificationBase
{
    protected NotificationBase(NotificationType type)
    {
        _Type = type;
        Cancel();
        EventCentre.AddListener<OnAppPauseArgs>(GameEventType.OnAppPause, OnAppPause);
        EventCentre.AddListener(GameEventType.OnAppExit_NoArgs, OnAppExit);
    }

    public NotificationType _Type { get; }

    public int _NotifyID => (int)_Type;

    public string _TopicID => "Notification.{0}01".Fill(_NotifyID);

    public string _ContentID => "Notification.{0}02".Fill(_NotifyID);

    /// <summary>The seconds from leaving to the reminder; null when none is due. The system is not told.</summary>
    public int? DueIn { get; private set; }

    /// <summary>The seconds from now to the reminder; null when there is nothing to remind of.</summary>
    protected abstract int? GetDelay();

    private void OnAppPause(OnAppPauseArgs args)
    {
        if (args.isPause)
        {
            RegisteNotification();
        }
        else
        {
            Cancel();
        }
    }

    private void OnAppExit() => RegisteNotification();

    private void RegisteNotification()
    {
        if (GetDelay() is int delay)
        {
            SendNotification(delay);
        }
    }

    private void SendNotification(int delay) => DueIn = delay;

    private void Cancel()
    {
        DueIn = null;
        LocalNotification.CancelNotification(_NotifyID);
    }
}
