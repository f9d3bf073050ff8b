namespace Tolvane.LocalNotification;

/// <summary>The device's local notifications; the desktop schedules none, so there is nothing to cancel.</summary>
public static class LocalNotificator
{
    public static void CancelAllLocalNotifications()
    {
    }
}
