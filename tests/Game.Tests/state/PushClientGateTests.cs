/*
 * Drives PushNotificationDM against a test push client and checks what reaches that client, the
 * local storage and the update dialog. InitializePushClient asks the client's Check whether it is
 * available; the analytics and messaging steps that follow act only on a good answer. An answer
 * that arrives on another thread waits for the main thread, so tests call Host.StepFrame before
 * they look at its effects. The recorder swaps in the client and counts dialogs, and needs the
 * host of the base class running.
 */
using Tests.Shared;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.State;

/// <summary>The gate in front of the push client: its availability report, analytics, the device token and the birthday push.</summary>
public sealed class PushClientGateTests : ClientStateTest
{
    private readonly PushClientRecorder _push;

    public PushClientGateTests()
    {
        // Built here and not in a field initialiser, which C# would run before the base
        // constructor has started the host.
        _push = new PushClientRecorder();
    }

    public override void Dispose()
    {
        // The recorder drops its handler from a static event first, while the host still stands;
        // left in place, it would outlive this test.
        _push.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AnalyticsSwitchesCollectionOnWhenAskedEvenAfterTheClientTurnedItOff()
    {
        Assert.False(PushNotificationDM.IsAnalyticsEnabled);
        PushNotification.SetAnalyticsCollectionEnabled(false);

        PushNotificationDM.InitializeAnalytics();

        Assert.True(PushNotificationDM.IsAnalyticsEnabled);
        Assert.True(_push.Client.IsAnalyticsCollectionEnabled);
        // Switching analytics on must not start messaging as well.
        Assert.Equal(0, _push.Client.Starts);
    }

    [Fact]
    public void AnUnusableClientNeverStartsAnalyticsNorMessagingInThisProcess()
    {
        _push.Client.Check = static () => Task.FromResult(2);
        var calls = 0;

        PushNotificationDM.InitializePushClient(() => calls++);
        // The client now answers that it is available, yet the first bad answer holds: one repair,
        // no start and no token, though both callers are called back.
        _push.Client.Check = static () => Task.FromResult(PushMessagingClient.Available);
        PushNotificationDM.InitializePushClient(() => calls++);
        Host.StepFrame();
        PushNotificationDM.InitializePushAnalytics();
        PushNotificationDM.InitializePushMessaging();
        PushNotificationDM.InitializePushAnalytics();
        PushNotificationDM.InitializePushMessaging();

        Assert.Equal(2, calls);
        Assert.False(PushNotificationDM.IsAnalyticsEnabled);
        Assert.Equal(1, _push.Client.Repairs);
        Assert.False(_push.Client.IsAnalyticsCollectionEnabled);
        Assert.Equal(0, _push.Client.Starts);
        Assert.Empty(PushNotificationDM.GetDeviceToken());
    }

    [Fact]
    public void AReportFromAWorkerThreadIsTakenOnTheMainThread()
    {
        // Set inside Check, so it has a value only once InitializePushClient has asked for the
        // check.
        Thread? reporter = null;
        using var checkAwaited = new ManualResetEventSlim();
        _push.Client.Check = () =>
        {
            var answer = new TaskCompletionSource<int>();
            reporter = new Thread(() =>
            {
                // The check ends once the caller waits for it, as a real one ends later.
                Waits.For(checkAwaited, "the caller's wait for the check");
                answer.SetResult(PushMessagingClient.Available);
            });
            reporter.Start();
            return answer.Task;
        };
        var calledOnMain = new List<bool>();

        PushNotificationDM.InitializePushClient(() => calledOnMain.Add(Mirrane.MainThreadDispatcher.IsMainThread));
        // Released only after InitializePushClient has returned, so the task is certainly
        // unfinished when the caller first sees it and the answer has to come from the worker.
        checkAwaited.Set();
        // Once the thread has ended the answer is set, so the empty list below means the callback
        // is waiting, not that the answer is late.
        Waits.ForEnd(reporter!, "the report thread's end");

        // The report waits for the main thread's next drain; a later call still calls back at once.
        Assert.Empty(calledOnMain);
        PushNotificationDM.InitializePushClient(() => calledOnMain.Add(Mirrane.MainThreadDispatcher.IsMainThread));
        Assert.Equal([true], calledOnMain);
        // Drains the queued report, which adds the first caller's callback as the second entry and
        // lets analytics and messaging start.
        Host.StepFrame();
        PushNotificationDM.InitializePushAnalytics();
        PushNotificationDM.InitializePushMessaging();

        Assert.Equal([true, true], calledOnMain);
        Assert.True(_push.Client.IsAnalyticsCollectionEnabled);
        Assert.Equal(1, _push.Client.Starts);
    }

    /// <summary>
    /// The dialog needs a login, a return from the background and no stored voice mark. A stored 0
    /// blocks it just as 1 does, since only null counts as not yet heard.
    /// </summary>
    [Theory]
    [InlineData(false, false, null, 0)]
    [InlineData(true, false, null, 0)]
    [InlineData(true, true, null, 1)]
    [InlineData(true, true, 1, 0)]
    [InlineData(true, true, 0, 0)]
    public void ABirthdayPushAsksForAFreshHomeOnlyBackFromTheBackgroundBeforeTheVoiceWasHeard(bool loggedIn, bool returnedFromBackground, int? readBirthdayVoice, int dialogs)
    {
        // The dialog takes its title and message from this dictionary, so it must be open before
        // the push arrives.
        Db.OpenDictionary("common", ("ui_View_Common_SystemMessageDialog_1", "Update"), ("ui_View_Common_SystemMessageDialog_2", "New data is ready."));
        TnLocalStorage.IsReadUserBirthdayVoiceMotion = readBirthdayVoice;
        if (loggedIn)
        {
            LogIn(new UserModel { UserStatus = new UserStatus() }).ReturnedFromBackground = returnedFromBackground;
        }

        PushNotificationDM.SetPushVoiceCondition(new Dictionary<string, string> { ["push_notification_type"] = "Birthday" });

        Assert.Equal(dialogs, _push.UpdateDialogs);
        // The push only reads the voice mark, and a birthday must not set the flag of the comeback
        // kind.
        Assert.Equal(readBirthdayVoice, TnLocalStorage.IsReadUserBirthdayVoiceMotion);
        Assert.Null(TnLocalStorage.IsReceivedComebackPushKey);
    }

    [Fact]
    public void TheDeviceTokenIsStoredUnderItsKeyAndMessagingStoresTheInstallsToken()
    {
        Assert.Equal(string.Empty, PushNotificationDM.GetDeviceToken());

        PushNotificationDM.SetDeviceToken("first-token");
        PushNotificationDM.SetDeviceToken("second-token");
        Assert.Equal("second-token", LocalStorage.GetString("DeviceToken", string.Empty));
        PushNotificationDM.InitializePushClient(() => { });
        PushNotificationDM.InitializePushMessaging();
        // The install's token arrives with this frame and replaces "second-token" in storage.
        Host.StepFrame();

        var token = PushNotificationDM.GetDeviceToken();
        Assert.Matches("^[0-9a-f]{32}$", token);
        // The client reports its token again, to be taken at the next frame; that is after "other"
        // is stored, so the install's token wins.
        _push.Client.StartReceiving();
        PushNotificationDM.SetDeviceToken("other");
        Host.StepFrame();
        Assert.Equal(token, PushNotificationDM.GetDeviceToken());
    }
}
