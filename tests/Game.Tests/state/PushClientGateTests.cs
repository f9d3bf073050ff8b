using Tests.Shared;
using Tolvane.DM.WendrelDM;
using Tolvane.View.Common.Dialog;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.State;

/// <summary>The gate in front of the push client: its availability report, analytics, the device token and the birthday push.</summary>
public sealed class PushClientGateTests : ClientStateTest
{
    private int _updateDialogs;

    public PushClientGateTests()
    {
        Tolvane.Scheduler.Instance.EnsureCreation();
        Tolvane.View.SceneBridge.Install();
        SystemMessageDialog.NeedUpdateAssetErrorOpened += CountDialog;
    }

    public override void Dispose()
    {
        SystemMessageDialog.NeedUpdateAssetErrorOpened -= CountDialog;
        base.Dispose();
    }

    [Fact]
    public void AnalyticsSwitchesCollectionOnWhenAskedEvenAfterTheClientTurnedItOff()
    {
        Assert.False(PushNotificationDM.IsAnalyticsEnabled);
        PushNotification.SetAnalyticsCollectionEnabled(false);

        PushNotificationDM.InitializeAnalytics();

        Assert.True(PushNotificationDM.IsAnalyticsEnabled);
        Assert.True(PushNotification.IsAnalyticsCollectionEnabled);
        Assert.False(PushNotification.IsMessagingStarted);
    }

    [Fact]
    public void AnUnusableClientNeverStartsAnalyticsNorMessagingInThisProcess()
    {
        PushNotification.DependencyCheck = report => report(false);
        var calls = 0;

        PushNotificationDM.InitializePushClient(() => calls++);
        PushNotification.DependencyCheck = report => report(true);
        PushNotificationDM.InitializePushClient(() => calls++);
        PushNotificationDM.InitializePushAnalytics();
        PushNotificationDM.InitializePushMessaging();
        PushNotificationDM.InitializePushAnalytics();
        PushNotificationDM.InitializePushMessaging();

        Assert.Equal(2, calls);
        Assert.False(PushNotificationDM.IsAnalyticsEnabled);
        Assert.False(PushNotification.IsAnalyticsCollectionEnabled);
        Assert.False(PushNotification.IsMessagingStarted);
        Assert.Empty(PushNotificationDM.GetDeviceToken());
    }

    [Fact]
    public void AReportFromAWorkerThreadIsTakenOnTheMainThread()
    {
        Thread? reporter = null;
        PushNotification.DependencyCheck = report =>
        {
            reporter = new Thread(() => report(true));
            reporter.Start();
        };
        var calledOnMain = new List<bool>();

        PushNotificationDM.InitializePushClient(() => calledOnMain.Add(Mirrane.MainThreadDispatcher.IsMainThread));
        Waits.ForEnd(reporter!, "the report thread's end");

        // The report waits for the main thread's next drain; a later call still calls back at once.
        Assert.Empty(calledOnMain);
        PushNotificationDM.InitializePushClient(() => calledOnMain.Add(Mirrane.MainThreadDispatcher.IsMainThread));
        Assert.Equal([true], calledOnMain);
        Host.StepFrame();
        PushNotificationDM.InitializePushAnalytics();
        PushNotificationDM.InitializePushMessaging();

        Assert.Equal([true, true], calledOnMain);
        Assert.True(PushNotification.IsAnalyticsCollectionEnabled && PushNotification.IsMessagingStarted);
    }

    [Theory]
    [InlineData(false, false, null, 0)]
    [InlineData(true, false, null, 0)]
    [InlineData(true, true, null, 1)]
    [InlineData(true, true, 1, 0)]
    [InlineData(true, true, 0, 0)]
    public void ABirthdayPushAsksForAFreshHomeOnlyBackFromTheBackgroundBeforeTheVoiceWasHeard(bool loggedIn, bool returnedFromBackground, int? readBirthdayVoice, int dialogs)
    {
        Db.OpenDictionary("common", ("ui_View_Common_SystemMessageDialog_1", "Update"), ("ui_View_Common_SystemMessageDialog_2", "New data is ready."));
        TnLocalStorage.IsReadUserBirthdayVoiceMotion = readBirthdayVoice;
        if (loggedIn)
        {
            LogIn(new UserModel { UserStatus = new UserStatus() }).ReturnedFromBackground = returnedFromBackground;
        }

        PushNotificationDM.SetPushVoiceCondition(new Dictionary<string, string> { ["push_notification_type"] = "Birthday" });

        Assert.Equal(dialogs, _updateDialogs);
        Assert.Equal(readBirthdayVoice, TnLocalStorage.IsReadUserBirthdayVoiceMotion);
        Assert.Null(TnLocalStorage.IsReceivedComebackPushKey);
    }

    [Fact]
    public void TheDeviceTokenIsStoredUnderItsKeyAndKeptByMessaging()
    {
        Assert.Equal(string.Empty, PushNotificationDM.GetDeviceToken());

        PushNotificationDM.SetDeviceToken("first-token");
        PushNotificationDM.SetDeviceToken("second-token");
        PushNotificationDM.InitializePushClient(() => { });
        PushNotificationDM.InitializePushMessaging();

        Assert.Equal("second-token", LocalStorage.GetString("DeviceToken", string.Empty));
        Assert.Equal("second-token", PushNotificationDM.GetDeviceToken());
        Assert.True(PushNotification.IsMessagingStarted);
    }

    private void CountDialog() => _updateDialogs++;
}
