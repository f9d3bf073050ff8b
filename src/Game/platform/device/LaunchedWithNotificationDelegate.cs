namespace Mirrane.Notification;

/// <summary>The game was opened from a notification: its text and user information.</summary>
public delegate void LaunchedWithNotificationDelegate(string message, Dictionary<string, string> userInfo);
