namespace Wendrel;

/// <summary>The desktop's push-messaging and analytics client: it keeps a device token of its own and delivers notification data it is handed.</summary>
/// <remarks>There is no outside push service; whoever raises a notification (a local scheduler, a test) hands its data to <see cref="Deliver"/>.</remarks>
public static class PushNotification
{
    /// <summary>Whether analytics collection is switched on.</summary>
    public static bool IsAnalyticsCollectionEnabled { get; private set; }

    /// <summary>Whether messaging was started.</summary>
    public static bool IsMessagingStarted { get; private set; }

    /// <summary>How the dependency check answers; tests stand in for a client that is unusable or that answers on a thread of its own.</summary>
    internal static Action<Action<bool>> DependencyCheck { get; set; } = ReportUsable;

    /// <summary>Reports whether the client can be used; the desktop client always can, and reports at once.</summary>
    public static void CheckDependencies(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        DependencyCheck(callback);
    }

    public static void SetAnalyticsCollectionEnabled(bool enabled) => IsAnalyticsCollectionEnabled = enabled;

    /// <summary>Starts messaging: hands the device token to the game, keeping the one stored before or making a new one.</summary>
    public static void StartMessaging()
    {
        IsMessagingStarted = true;
        var token = Tolvane.DM.WendrelDM.PushNotificationDM.GetDeviceToken();
        Tolvane.DM.WendrelDM.PushNotificationDM.SetDeviceToken(token.Length > 0 ? token : Guid.NewGuid().ToString("N"));
    }

    /// <summary>Delivers the data of a received notification to the game on the main thread.</summary>
    public static void Deliver(IDictionary<string, string> data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Mirrane.MainThreadDispatcher.Send(() => Tolvane.DM.WendrelDM.PushNotificationDM.SetPushVoiceCondition(data));
    }

    internal static void Reset()
    {
        IsAnalyticsCollectionEnabled = false;
        IsMessagingStarted = false;
        DependencyCheck = ReportUsable;
    }

    private static void ReportUsable(Action<bool> callback) => callback(true);
}
