namespace Tolvane.LocalNotification;

/// <summary>A notification the desktop keeps in its schedule.</summary>
public sealed record ScheduledNotification(NotificationId Id, string Title, string Message, DateTimeOffset FireDate);
