using Engine;
namespace Wendrel;

/// <summary>The desktop's push-messaging and analytics client: it keeps a device token of its own and delivers notification data it is handed.</summary>
/// <remarks>There is no outside push service; whoever raises a notification (a local scheduler, a test) hands its data to <see cref="Deliver"/>.</remarks>
public static class PushNotification
{
    private static readonly LoopValue<Action<Action<bool>>> DependencyCheckInUse = new(LoopScope.Application, ReportUsable);

    private static readonly LoopValue<bool> MessagingStarted = new(LoopScope.Application, false);

    private static readonly LoopValue<bool> AnalyticsCollection = new(LoopScope.Application, false);

    /// <summary>Whether analytics collection is switched on.</summary>
    public static bool IsAnalyticsCollectionEnabled
    {
        get => AnalyticsCollection.Value;
        private set => AnalyticsCollection.Value = value;
    }

    /// <summary>Whether messaging was started.</summary>
    public static bool IsMessagingStarted
    {
        get => MessagingStarted.Value;
        private set => MessagingStarted.Value = value;
    }

    /// <summary>How the dependency check answers; tests stand in for a client that is unusable or that answers on a thread of its own.</summary>
    internal static Action<Action<bool>> DependencyCheck
    {
        get => DependencyCheckInUse.Value;
        set => DependencyCheckInUse.Value = value;
    }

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

    private static void ReportUsable(Action<bool> callback) => callback(true);
}
