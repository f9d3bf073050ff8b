/*
 * Checks the push set-up with scripted Java plugins in place of Android's. The constructor puts in
 * the test client, gathers the dispatcher's exceptions in a list and keeps the listener that the
 * permission request hands over. The permission tests set an OS version, start the set-up and
 * count the calls of "initialize", which mark the receiver's registration; Answer then plays the
 * user's reply through the kept listener. The client's own tests deliver messages or change its
 * dependency check.
 */
using Engine.Interop;
using Game.Tests.Foundation;
using Mirrane;
using Mirrane.Notification;
using Wendrel;

namespace Game.Tests.Platform.Services;

/// <summary>The push set-up: the notification permission by OS version and answer, the receiver's registration, and the client's messages.</summary>
public sealed class PushNotificationTests : FoundationHostTest
{
    private readonly TestPushClient _client = new();
    private readonly ScriptedPlugin _permissions;
    private readonly ScriptedPlugin _notifications;
    private readonly List<Exception> _failures = [];
    private JavaProxy? _listener;

    public PushNotificationTests()
    {
        PushNotification.Client = _client;
        MainThreadDispatcher.ExceptionCallback = _failures.Add;
        // The second argument of the Java call is the proxy that gets the user's answer. It is
        // kept because nothing answers by itself: a test stays in the asking state until it calls
        // Answer.
        _permissions = new ScriptedPlugin(AndroidRequestPermission.PluginClassName).On("startRequestPermission", args =>
        {
            _listener = (JavaProxy)args[1]!;
            return null;
        }).Register();
        _notifications = new ScriptedPlugin(AndroidNotification.PluginClassName).Register();
    }

    public override void Dispose()
    {
        // The permission service is reached statically, and the test with the camera permission
        // leaves its request unanswered, so the service is cleared before the host goes down.
        RequestPermissionService.Dispose();
        base.Dispose();
    }

    [Fact]
    public void BelowAndroidThirteenTheReceiverIsRegisteredAtOnceWithoutAsking()
    {
        OsVersion("12.1");

        PushNotification.InitializeFirebaseMessaging();

        Assert.Empty(_permissions.CallsOf("startRequestPermission"));
        Assert.Single(_notifications.CallsOf("initialize"));
    }

    [Theory]
    [InlineData("requestPermissionGranted")]
    [InlineData("requestPermissionDenied")]
    [InlineData("requestPermissionNeedExplain", 1, "android.permission.POST_NOTIFICATIONS")]
    [InlineData("requestPermissionNeedExplain", 3, "android.permission.POST_NOTIFICATIONS")]
    public void FromAndroidThirteenEveryAnswerButAppFinishEndsWithTheReceiverRegistered(string answer, params object[] args)
    {
        OsVersion("13");

        PushNotification.InitializeFirebaseMessaging();
        Assert.Equal([PushNotification.PostNotificationsPermission], _permissions.CallsOf("startRequestPermission").Select(static call => call[0]));
        // Nothing may be registered while the question is open; the single call found after the
        // answer must therefore come from the answer.
        Assert.Empty(_notifications.CallsOf("initialize"));
        Answer(answer, args);

        Assert.Single(_notifications.CallsOf("initialize"));
        Assert.False(RequestPermissionService.IsRunning);
    }

    [Fact]
    public void AnAppFinishExplanationAsksAgain()
    {
        OsVersion("13");

        PushNotification.InitializeFirebaseMessaging();
        // With 2 as its first argument the explanation leads to requestPermission instead of the
        // registration, where 1 and 3 register. The second answer goes through the same listener.
        Answer("requestPermissionNeedExplain", 2, PushNotification.PostNotificationsPermission);

        Assert.Equal([PushNotification.PostNotificationsPermission], _permissions.CallsOf("requestPermission").Select(static call => call[0]));
        Assert.Empty(_notifications.CallsOf("initialize"));
        Answer("requestPermissionGranted");
        Assert.Single(_notifications.CallsOf("initialize"));
    }

    [Fact]
    public void AnotherRunningRequestStopsTheSetUpBeforeTheRegistration()
    {
        OsVersion("13");
        // This request is never answered, so it still runs when the set-up asks for its own and
        // the exception reaches the caller.
        RequestPermissionService.LaunchGrantFlow(static () => { }, static (_, _, _) => { }, static (_, _) => { }, "android.permission.CAMERA");

        Assert.Equal("StartRequestPermission() started.", Assert.Throws<PermissionException>(PushNotification.InitializeFirebaseMessaging).Message);
        Assert.Empty(_notifications.CallsOf("initialize"));
    }

    [Fact]
    public void MessagesWithDataReachThePushDataManagerOnTheMainThreadAndOthersDoNothing()
    {
        OsVersion("12.1");
        PushNotification.InitializeFirebaseMessaging();

        _client.Deliver(new PushMessage(null, "title", "body"));
        _client.Deliver(new PushMessage(new Dictionary<string, string> { ["push_notification_type"] = "PlayMemorial" }));
        _client.Deliver(new PushMessage(new Dictionary<string, string> { ["push_notification_type"] = "99" }));
        // The messages are handled in this frame: the first has no data, the second sets the
        // memorial flag to 1, and the third, of type 99, leaves the one failure.
        Host.StepFrame();

        Assert.Equal(1, TnLocalStorage.IsReceivedPlayMemorialPushKey);
        Assert.Equal("Unknown Target PushNotificationType.", Assert.Single(_failures).InnerException?.Message ?? _failures[0].Message);
        Assert.Matches("^[0-9a-f]{32}$", Tolvane.DM.WendrelDM.PushNotificationDM.GetDeviceToken());
    }

    [Fact]
    public void AClientThatNeededARepairIsUnavailableEvenWhenTheRepairSucceeded()
    {
        _client.Check = static () => Task.FromResult(1);
        var answers = new List<(bool, bool)>();

        PushNotification.InitializeFirebase(available => answers.Add((available, MainThreadDispatcher.IsMainThread)));

        Assert.Equal([(false, true)], answers);
        Assert.Equal(1, _client.Repairs);
    }

    private static void OsVersion(string version) =>
        new ScriptedPlugin(AndroidPlatform.BridgeClassName, new Mirrane.DesktopPlugins.EngineBridgePlugin()).On("getOsVersion", version).Register();

    /// <summary>
    /// Needs an earlier startRequestPermission, or the listener is null. The frame after the call
    /// lets work queued for the main thread run before the test asserts.
    /// </summary>
    private void Answer(string method, params object?[] args)
    {
        var listener = _listener!;
        Threads.Run(() => listener.Invoke(method, args));
        Host.StepFrame();
    }
}
