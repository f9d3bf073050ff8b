namespace Tolvane.DM;

/// <summary>The title and message of a scheduled local notification.</summary>
public abstract class LocalNotificationText(string title, string message)
{
    public string Title { get; } = title;

    public string Message { get; } = message;
}
