using Mirrane.Notification;

namespace Tolvane.LocalNotification;

/// <summary>The game's local notifications: one pending notification per id, through the device's notification facade.</summary>
/// <remarks>Main thread only.</remarks>
public static class LocalNotificator
{
    /// <summary>Replaces the notification of the id by one at <paramref name="fireDate"/>.</summary>
    public static void SetLocalNotification(NotificationId id, string title, string message, DateTimeOffset fireDate)
    {
        ArgumentNullException.ThrowIfNull(title);
        ArgumentNullException.ThrowIfNull(message);
        CancelLocalNotification(id);
        _ = Notification.SetLocalNotification(new NotificationParams((int)id, title, message).SetFireDate(fireDate));
    }

    /// <summary>Removes the notification of the id; nothing when there is none.</summary>
    public static void CancelLocalNotification(NotificationId id) => Notification.CancelLocalNotification((int)id);

    public static void CancelAllLocalNotifications() => Notification.CancelAllLocalNotifications();
}
