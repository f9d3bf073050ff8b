namespace Mirrane.Notification;

/// <summary>
/// Local notifications where there is no device to show them: nothing is scheduled, and the calls that answer
/// say they were taken, so the game's reminders run their course unchanged.
/// </summary>
public static class EditorNotification
{
    public static void RegisterNotification(IosNotificationType types) => _ = types;

    /// <summary>Always false: nothing here would ever be shown.</summary>
    public static bool IsEnabledByUser() => false;

    public static bool SetLocalNotification(NotificationParams notificationParams) => true;

    public static bool SetLocalNotificationRepeatable(NotificationParams notificationParams) => true;

    public static void SetApplicationIconBadgeNumber(int number) => _ = number;

    public static void CancelLocalNotification(int id) => _ = id;

    public static void CancelAllLocalNotifications()
    {
    }
}
