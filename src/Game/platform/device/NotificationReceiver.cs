using System.Text.Json;
using Engine;

namespace Mirrane.Notification;

/// <summary>Receives the notifications that open the game or arrive while it runs, on a scene object "NotificationReceiver".</summary>
/// <remarks>The plug-in's messages arrive on the main thread; subscription is safe from any thread.</remarks>
public sealed class NotificationReceiver : Component
{
    private static ILogger Log => Logger.Get("NotificationReceiver");

    private LaunchedWithNotificationDelegate? _launchedWithNotification;
    private ReceiveNotificationDelegate? _receiveNotification;

    /// <summary>The receiver, made on first use on an object that survives scene loads.</summary>
    public static NotificationReceiver Instance
    {
        get
        {
            if (SceneObject.Find(nameof(NotificationReceiver))?.GetComponent<NotificationReceiver>() is { IsDestroyed: false } found)
            {
                return found;
            }

            var sceneObject = new SceneObject(nameof(NotificationReceiver));
            sceneObject.KeepAcrossSceneLoads();
            return sceneObject.AddComponent<NotificationReceiver>();
        }
    }

    public event LaunchedWithNotificationDelegate? LaunchedWithNotification
    {
        add => Subscriptions.Add(ref _launchedWithNotification, value);
        remove => Subscriptions.Remove(ref _launchedWithNotification, value);
    }

    public event ReceiveNotificationDelegate? ReceiveNotification
    {
        add => Subscriptions.Add(ref _receiveNotification, value);
        remove => Subscriptions.Remove(ref _receiveNotification, value);
    }

    /// <summary>The string members of the text's "user_info" object; empty when the text has none.</summary>
    public static Dictionary<string, string> GetUserInfoDic(string? json)
    {
        var info = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(json ?? string.Empty);
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("user_info", out var members)
                && members.ValueKind == JsonValueKind.Object)
            {
                foreach (var member in members.EnumerateObject().Where(static member => member.Value.ValueKind == JsonValueKind.String))
                {
                    info[member.Name] = member.Value.GetString()!;
                }
            }
        }
        catch (JsonException)
        {
            // A text that is no JSON carries no user information; the notification still counts.
        }

        return info;
    }

    /// <summary>Asks the plug-in to deliver notifications here.</summary>
    /// <exception cref="InvalidOperationException">Neither event has a subscriber: nothing would receive them.</exception>
    public void Register(IosNotificationType types)
    {
        if (_launchedWithNotification is null && _receiveNotification is null)
        {
            throw new InvalidOperationException();
        }

        AndroidNotification.RegisterNotification(types);
    }

    /// <summary>The plug-in's message when the game was opened from a notification.</summary>
    public void OnLaunchedWithNotification(string message)
    {
        Log.Debug("OnLaunchedWithNotification:" + message);
        _launchedWithNotification?.Invoke(message, GetUserInfoDic(message));
    }

    /// <summary>The plug-in's message when a notification arrives while the game runs.</summary>
    public void OnReceiveNotification(string message)
    {
        Log.Debug("OnReceiveNotification:" + message);
        _receiveNotification?.Invoke(message, GetUserInfoDic(message));
    }
}
