using Engine;
using Tolvane.DM.Dbapi;
using Wendrel;

namespace Tolvane.DM.WendrelDM;

/// <summary>The game's gate in front of the push client: one probe and one initialisation per process, the device token, and received pushes turned into local flags for the home's voices.</summary>
/// <remarks>Main thread only. The flags live for the process; a soft restart keeps them, as the push client keeps its state.</remarks>
public static class PushNotificationDM
{
    public const string PushNotificationTypeParamName = "push_notification_type";
    public const string PushNotificationAtParamName = "push_notification_at";
    public const string DeviceTokenKey = "DeviceToken";

    private static readonly LoopValue<bool> FirstPassInitialized = new(LoopScope.Application, false);
    private static readonly LoopValue<bool> SecondPassInitializedPushAnalytics = new(LoopScope.Application, false);
    private static readonly LoopValue<bool> SecondPassInitializedPushMessaging = new(LoopScope.Application, false);
    private static readonly LoopValue<bool> PushClientAvailable = new(LoopScope.Application, false);
    private static readonly LoopValue<bool> AnalyticsEnabled = new(LoopScope.Application, false);

    /// <summary>Probes the push client once, then runs the callback; later calls run it at once.</summary>
    public static void InitializePushClient(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (FirstPassInitialized.Value)
        {
            callback();
            return;
        }

        FirstPassInitialized.Value = true;

        // The client may report on a worker thread; the flag and the callback belong to the main thread.
        PushNotification.CheckDependencies(available => Mirrane.MainThreadDispatcher.Send(() =>
        {
            PushClientAvailable.Value = available;
            callback();
        }));
    }

    public static void InitializePushAnalytics()
    {
        if (SecondPassInitializedPushAnalytics.Value)
        {
            return;
        }

        SecondPassInitializedPushAnalytics.Value = true;
        if (PushClientAvailable.Value)
        {
            InitializeAnalytics();
        }
    }

    /// <summary>Switches analytics collection by the user's advert consent; outside the consent region it is always on.</summary>
    public static void InitializeAnalytics()
    {
        // This client never counts a user as inside the consent region, so collection is always on.
        AnalyticsEnabled.Value = true;
        PushNotification.SetAnalyticsCollectionEnabled(true);
    }

    public static void InitializePushMessaging()
    {
        if (SecondPassInitializedPushMessaging.Value)
        {
            return;
        }

        SecondPassInitializedPushMessaging.Value = true;
        if (PushClientAvailable.Value)
        {
            PushNotification.InitializeFirebaseMessaging();
        }
    }

    /// <summary>Whether analytics collection was last switched on.</summary>
    public static bool IsAnalyticsEnabled => AnalyticsEnabled.Value;

    /// <summary>The stored device token, or the empty text.</summary>
    public static string GetDeviceToken() => LocalStorage.GetString(DeviceTokenKey, string.Empty);

    public static void SetDeviceToken(string deviceToken) => LocalStorage.SetString(DeviceTokenKey, deviceToken);

    /// <summary>Turns a received push's data into the local flags the home reads to choose a greeting voice.</summary>
    /// <exception cref="ArgumentException">The kind names no push kind.</exception>
    /// <exception cref="InvalidOperationException">"Unknown Target PushNotificationType." for a number outside the kinds.</exception>
    public static void SetPushVoiceCondition(IDictionary<string, string>? parameter)
    {
        if (parameter is null || !parameter.TryGetValue(PushNotificationTypeParamName, out var kind))
        {
            return;
        }

        switch (Enum.Parse<PushNotificationType>(kind))
        {
            case PushNotificationType.Birthday:
                if (State.Inst is { ReturnedFromBackground: true } && TnLocalStorage.IsReadUserBirthdayVoiceMotion is null)
                {
                    Transition.NeedUpdateAssetError();
                }

                break;
            case PushNotificationType.Comeback:
                // A comeback push without its time still counts as received; the home then has no time to compare.
                TnLocalStorage.PushNotificationAtKey = parameter.TryGetValue(PushNotificationAtParamName, out var at) ? at : null;
                TnLocalStorage.IsReceivedComebackPushKey = 1;
                break;
            case PushNotificationType.PlayMemorial:
                TnLocalStorage.IsReceivedPlayMemorialPushKey = 1;
                break;
            case PushNotificationType.Event:
                TnLocalStorage.IsReceivedEvnetPushKey = 1;
                break;
            case PushNotificationType.Anniversary:
                TnLocalStorage.IsReceivedAnniversaryPushKey = 1;
                break;
            default:
                throw new InvalidOperationException("Unknown Target PushNotificationType.");
        }
    }
}
