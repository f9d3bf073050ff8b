namespace Wendrel;

/// <summary>A push message as the push client delivers it: its data (none for a notification-only message) and its notification part.</summary>
public sealed record PushMessage(IReadOnlyDictionary<string, string>? Data, string? NotificationTitle = null, string? NotificationBody = null);
