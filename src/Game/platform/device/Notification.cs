namespace Mirrane.Notification;

/// <summary>The facade of local notifications: over the Android plug-in on the device, doing nothing in the editor.</summary>
public static class Notification
{
    public static bool SetLocalNotification(NotificationParams notificationParams)
    {
        ArgumentNullException.ThrowIfNull(notificationParams);
        if (Platform.IsEditor())
        {
            return EditorNotification.SetLocalNotification(notificationParams);
        }

        var p = notificationParams;
        return AndroidNotification.SetLocalNotification(p.Id, p.Title, p.Message, p.FireDate, p.Badge, p.SoundName, p.AttachmentName, p.UserInfo, p.SummaryNotificationId);
    }

    /// <summary>Schedules a weekly notification; the params' summary id is not passed (always -1).</summary>
    public static bool SetLocalNotificationRepeatable(NotificationParams notificationParams)
    {
        ArgumentNullException.ThrowIfNull(notificationParams);
        if (Platform.IsEditor())
        {
            return EditorNotification.SetLocalNotificationRepeatable(notificationParams);
        }

        var p = notificationParams;
        return AndroidNotification.SetLocalNotificationRepeatable(p.Id, p.Title, p.Message, p.DayOfWeek, p.Hour, p.Minutes, p.Badge, p.SoundName, p.AttachmentName, p.UserInfo, -1);
    }

    public static void CancelLocalNotification(int id)
    {
        if (Platform.IsEditor())
        {
            EditorNotification.CancelLocalNotification(id);
        }
        else
        {
            AndroidNotification.CancelLocalNotification(id);
        }
    }

    public static void CancelAllLocalNotifications()
    {
        if (Platform.IsEditor())
        {
            EditorNotification.CancelAllLocalNotifications();
        }
        else
        {
            AndroidNotification.CancelAllLocalNotifications();
        }
    }

    public static bool IsEnabledByUser() => Platform.IsEditor() ? EditorNotification.IsEnabledByUser() : AndroidNotification.IsEnabledByUser();
}
