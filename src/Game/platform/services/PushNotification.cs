using Engine;
using Mirrane;
using Mirrane.Notification;

namespace Wendrel;

/// <summary>Connects the game to the push-messaging client: the dependency check, the token and message events, the notification permission and the receiver's registration.</summary>
/// <remarks>Main thread; the push data manager runs each step once per process.</remarks>
public static class PushNotification
{
    /// <summary>The permission the OS asks for before it shows notifications, from Android 13 on.</summary>
    public const string PostNotificationsPermission = "android.permission.POST_NOTIFICATIONS";

    private const int PermissionOsMajor = 13;

    private static readonly LoopValue<PushMessagingClient> ClientInUse = new(LoopScope.Application, new PushMessagingClient());

    private static readonly LoopValue<Handlers?> Made = new(LoopScope.Application, null);

    /// <summary>The push client; tests put scripted ones in its place.</summary>
    public static PushMessagingClient Client
    {
        get => ClientInUse.Value;
        internal set => ClientInUse.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <inheritdoc cref="CheckDependencies"/>
    public static void InitializeFirebase(Action<bool> callback) => CheckDependencies(callback);

    /// <summary>Reports whether the client can run: true on the thread that finished the check, false on the main thread after a repair.</summary>
    /// <remarks>A client that needed a repair counts as unavailable for this process, whatever the repair did.</remarks>
    public static void CheckDependencies(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var client = Client;
        client.CheckAndFixDependenciesAsync().ContinueWith(
            check =>
            {
                if (check.IsCompletedSuccessfully && check.Result == PushMessagingClient.Available)
                {
                    callback(true);
                    return;
                }

                client.FixDependenciesAsync().ContinueWith(_ => MainThreadDispatcher.Send(() => callback(false)), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    /// <summary>Subscribes the token and message handlers, then registers the receiver, asking the notification permission first where the OS wants it.</summary>
    /// <exception cref="PermissionException">Another permission request is running; the receiver is not registered then.</exception>
    public static void InitializeFirebaseMessaging()
    {
        var handlers = Made.Value ??= new Handlers();
        var client = Client;
        client.TokenReceived += handlers.OnTokenReceived;
        client.MessageReceived += handlers.OnMessageReceived;

        // Registration needs a subscriber on the receiver; the game reads pushes through the client's data instead.
        var receiver = NotificationReceiver.Instance;
        receiver.LaunchedWithNotification += handlers.Ignore;
        receiver.ReceiveNotification += handlers.Ignore;
        client.StartReceiving();

        if (Platform.GetOSVersion().Major < PermissionOsMajor)
        {
            SuccessPermission();
            return;
        }

        RequestPermissionService.LaunchGrantFlow(
            SuccessPermission,
            static (type, ok, cancel) =>
            {
                if (type == PermissionExplainType.AppFinish)
                {
                    ok();
                    return;
                }

                cancel();
                SuccessPermission();
            },
            static (_, finish) =>
            {
                finish();
                SuccessPermission();
            },
            PostNotificationsPermission);
    }

    /// <summary>Registers the notification receiver with the notification plug-in.</summary>
    public static void SuccessPermission() =>
        NotificationReceiver.Instance.Register(IosNotificationType.Badge | IosNotificationType.Sound | IosNotificationType.Alert);

    public static void SetAnalyticsCollectionEnabled(bool enable) => Client.SetAnalyticsCollectionEnabled(enable);

    /// <summary>The handlers, made once per loop so a second subscription adds the same ones.</summary>
    private sealed class Handlers
    {
        public void OnTokenReceived(string token) => Tolvane.DM.WendrelDM.PushNotificationDM.SetDeviceToken(token);

        public void OnMessageReceived(PushMessage message)
        {
            if (message.Data is { } data)
            {
                PushNotificationSubject.OnReceiveNotification(string.Empty, data.ToDictionary(StringComparer.Ordinal));
            }
        }

        public void Ignore(string message, Dictionary<string, string> userInfo)
        {
        }
    }
}
