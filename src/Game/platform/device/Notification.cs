namespace Mirrane.Notification;

/// <summary>The facade of local notifications, over the Android plug-in.</summary>
public static class Notification
{
    public static bool SetLocalNotification(NotificationParams notificationParams)
    {
        ArgumentNullException.ThrowIfNull(notificationParams);
        var p = notificationParams;
        return AndroidNotification.SetLocalNotification(p.Id, p.Title, p.Message, p.FireDate, p.Badge, p.SoundName, p.AttachmentName, p.UserInfo, p.SummaryNotificationId);
    }

    /// <summary>Schedules a weekly notification; the params' summary id is not passed (always -1).</summary>
    public static bool SetLocalNotificationRepeatable(NotificationParams notificationParams)
    {
        ArgumentNullException.ThrowIfNull(notificationParams);
        var p = notificationParams;
        return AndroidNotification.SetLocalNotificationRepeatable(p.Id, p.Title, p.Message, p.DayOfWeek, p.Hour, p.Minutes, p.Badge, p.SoundName, p.AttachmentName, p.UserInfo, -1);
    }

    public static void CancelLocalNotification(int id) => AndroidNotification.CancelLocalNotification(id);

    public static void CancelAllLocalNotifications() => AndroidNotification.CancelAllLocalNotifications();

    public static bool IsEnabledByUser() => AndroidNotification.IsEnabledByUser();
}
