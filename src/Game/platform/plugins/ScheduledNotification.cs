namespace Mirrane.DesktopPlugins;

/// <summary>A notification the desktop's notification plug-in keeps in its schedule; a weekly one comes back a week after it fires.</summary>
public sealed record ScheduledNotification(int Id, string Title, string Message, DateTimeOffset FireDate, IReadOnlyDictionary<string, string> UserInfo, bool Weekly = false);
