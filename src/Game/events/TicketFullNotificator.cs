/*
 * Gives the Notificator base the id, due time and text of the full-tickets notification, leaving
 * the decisions to TicketFullNotificatorDM.
 */
using Tolvane.DM;
using Tolvane.LocalNotification;

namespace Tolvane.View.Common;

/// <summary>The notification that the score battle's tickets are full again.</summary>
public sealed class TicketFullNotificator : Notificator<TicketFullNotificator>
{
    public const NotificationId NotificationId = LocalNotification.NotificationId.TicketFull;

    protected override NotificationId Id => NotificationId;

    /// <summary>
    /// Null when the preconditions fail, no battle is in its period, the tickets are already full,
    /// or the battle closes before they fill.
    /// </summary>
    protected override DateTimeOffset? NextDateTime() => TicketFullNotificatorDM.GetTicketNextFullDateTime();

    protected override LocalNotificationText? Notification() => TicketFullNotificatorDM.GetTicketFullNotification();
}
