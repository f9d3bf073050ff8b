namespace Mirrane.Notification;

/// <summary>A notification arrived while the game runs: its text and user information.</summary>
public delegate void ReceiveNotificationDelegate(string message, Dictionary<string, string> userInfo);
