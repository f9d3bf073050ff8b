using Tolvane.DM;
using Tolvane.LocalNotification;

namespace Tolvane.View.Common;

/// <summary>The base of the local-notification schedulers that the start-up creates: one application-lifetime singleton each.</summary>
/// <typeparam name="T">The derived notificator itself.</typeparam>
/// <remarks>
/// Main thread only. Going to the background or quitting schedules the kind's notification at the moment its rule
/// gives, or cancels it when the rule gives none; coming back cancels it.
/// </remarks>
public abstract class Notificator<T> : SingletonComponent<T>
    where T : Notificator<T>
{
    /// <summary>The id the platform keeps this kind's notification under.</summary>
    protected abstract NotificationId Id { get; }

    /// <summary>Makes the singleton when it does not exist; the start-up calls it once.</summary>
    public void EnsureCreation()
    {
        // Reading the instance made it; nothing else to prepare.
    }

    /// <summary>Schedules the notification at the rule's next moment, or cancels it when there is none.</summary>
    /// <remarks>A moment without a text for the favourite idol is reported and cancels the notification, so going to the background never fails.</remarks>
    public void ResetNotification()
    {
        if (NextDateTime() is not { } fireDate)
        {
            CancelNotification();
            return;
        }

        if (Notification() is not { } text)
        {
            TnLogger.Error("The local notification {0} has no message for the favourite idol; it is cancelled.", Id);
            CancelNotification();
            return;
        }

        LocalNotificator.SetLocalNotification(Id, text.Title, text.Message, fireDate);
    }

    public void CancelNotification() => LocalNotificator.CancelLocalNotification(Id);

    /// <summary>The rule's next moment, or none.</summary>
    protected abstract DateTimeOffset? NextDateTime();

    /// <summary>The notification's text, or none when the master has none for the favourite idol.</summary>
    protected abstract LocalNotificationText? Notification();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            ResetNotification();
        }
        else
        {
            CancelNotification();
        }
    }

    protected override void OnApplicationQuit()
    {
        ResetNotification();
        base.OnApplicationQuit();
    }
}
