/*
 * Binds the expedition's notification id to a time and text that ExpeditionCompletedNotificatorDM
 * works out afresh on each call.
 */
using Tolvane.DM;
using Tolvane.LocalNotification;

namespace Tolvane.View.Common;

/// <summary>The notification that the last running expedition has come back.</summary>
public sealed class ExpeditionCompletedNotificator : Notificator<ExpeditionCompletedNotificator>
{
    public const NotificationId NotificationId = LocalNotification.NotificationId.ExpeditionCompleted;

    protected override NotificationId Id => NotificationId;

    /// <summary>
    /// Null when the notification's preconditions fail or less than a second remains until the
    /// latest completion.
    /// </summary>
    protected override DateTimeOffset? NextDateTime() => ExpeditionCompletedNotificatorDM.GetNextExpeditionCompletedDateTime();

    protected override LocalNotificationText? Notification() => ExpeditionCompletedNotificatorDM.GetExpeditionCompletedNotification();
}
