namespace Tolvane.LocalNotification;

/// <summary>The id the platform keeps a kind's notification under, so that each kind replaces its own.</summary>
public enum NotificationId
{
    LivePointFull = 0,
    TicketFull = 1,
    ExpeditionCompleted = 2,
}
