using ChalkDays.V_SDK;

namespace ChalkDays.GameNotification;

/// <summary>The bridge to the system's notifications. It hears of those that are tapped, but schedules none.</summary>
public sealed class LocalNotification : Component
{
    public const string fullClassName = "com.vantor.sdk.notification.NotificationManager";
    public const string actionClassName = "com.vantor.sdk.notification.NotificationAction";

    private static readonly RunLocal<LocalNotification> Current = new(() =>
        new Node("[LocalNotification]").Add<LocalNotification>());

    private readonly Stack<int> notificationClickStack = new();
    private Action<int>? _onClick;

    public static LocalNotification Instance => Current.Value;

    /// <summary>Hears the ID of a tapped notification.</summary>
    public static Action<int>? OnNotificationClick { get => Instance._onClick; set => Instance._onClick = value; }

    public static string bundleIdentifier => AndroidJavaClassMgr.Instance.GetPackageName();

    public static bool IsNotificationOpen() => AndroidJavaClassMgr.Instance.IsMessageNotificationServiceOpen();

    public static void OpenNotificationSetting() => AndroidJavaClassMgr.Instance.OpenNotification();

    /// <summary>
    /// Where a platform with scheduled notifications would be given one. Returns its handle, which is always 0.
    /// </summary>
    public static int SendNotification(int id, int delaySeconds, string title, string message)
    {
        if (!IsNotificationOpen())
        {
            Logger.Info("===本地通知未开启===");
        }

        return 0;
    }

    public static void SendTestNotification() => Logger.Info("=== 发送测试通知 ===");

    /// <summary>Nothing is ever scheduled, so there is nothing to cancel.</summary>
    public static void CancelNotification(int id)
    {
    }

    /// <inheritdoc cref="CancelNotification"/>
    public static void ClearNotifications()
    {
    }

    /// <summary>The plug-in's message.</summary>
    [Message]
    public void NotificationClick(string text)
    {
        Logger.Info("==NotificationClick===:" + text);
        if (int.TryParse(text, out int id))
        {
            notificationClickStack.Push(id);
        }
    }

    protected override void OnUpdate()
    {
        while (notificationClickStack.TryPop(out int id))
        {
            _onClick?.Invoke(id);
        }
    }
}
