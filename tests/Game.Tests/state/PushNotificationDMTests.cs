/*
 * Follows the push model from the client's first check to the traces a push leaves in local
 * storage and on screen. Pushes come in two ways: through the client's Deliver, which needs
 * messaging started and a frame stepped, or straight into SetPushVoiceCondition, which acts at
 * once. The value under push_notification_type picks the effect and may be a number or a name.
 */
using Game.Tests.View.Dialog;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.State;

/// <summary>The push model: the client's probe and start, and what each kind of push leaves behind.</summary>
public sealed class PushNotificationDMTests : ClientStateTest
{
    private readonly PushClientRecorder _push;

    public PushNotificationDMTests()
    {
        // Waits for the base constructor, because the recorder needs a started host.
        _push = new PushClientRecorder();
    }

    public override void Dispose()
    {
        // Unsubscribes the dialog counter before the base class takes the host down.
        _push.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TheClientIsProbedOnceAndInitialisedOnce()
    {
        var calls = 0;
        // Each caller is called back, even though the client is set up only once.
        PushNotificationDM.InitializePushClient(() => calls++);
        PushNotificationDM.InitializePushClient(() => calls++);
        PushNotificationDM.InitializePushAnalytics();
        PushNotificationDM.InitializePushMessaging();
        Host.StepFrame();
        var token = PushNotificationDM.GetDeviceToken();
        // A second start must neither reach the client nor change the stored token.
        PushNotificationDM.InitializePushMessaging();

        Assert.Equal(2, calls);
        Assert.True(_push.Client.IsAnalyticsCollectionEnabled);
        Assert.Equal(1, _push.Client.Starts);
        Assert.NotEmpty(token);
        Assert.Equal(token, PushNotificationDM.GetDeviceToken());
    }

    /// <summary>
    /// Numbers and names are both accepted as kinds. The keys are read from storage as plain text,
    /// so renaming one would lose the flags already stored under it.
    /// </summary>
    [Theory]
    [InlineData("2", "IsReceivedComebackPushKey")]
    [InlineData("PlayMemorial", "IsReceivedPlayMemorialPushKey")]
    [InlineData("4", "IsReceivedEvnetPushKey")]
    [InlineData("5", "IsReceivedAnniversaryPushKey")]
    public void APushSetsTheFlagOfItsKind(string kind, string key)
    {
        // Messaging must be listening before Deliver, and the message is handled in the frame
        // stepped after it.
        PushNotification.InitializeFirebaseMessaging();
        _push.Client.Deliver(new PushMessage(new Dictionary<string, string> { ["push_notification_type"] = kind, ["push_notification_at"] = "1700000000" }));
        Host.StepFrame();

        Assert.Equal(1, LocalStorage.GetInt(key, 0));
        // Only kind 2 keeps the time it was sent; the others leave it null.
        Assert.Equal(kind == "2" ? "1700000000" : null, TnLocalStorage.PushNotificationAtKey);
    }

    [Fact]
    public void ABirthdayPushAsksForAFreshHomeOnlyWhenBackFromTheBackground()
    {
        Db.OpenDictionary("common", ("ui_View_Common_SystemMessageDialog_1", "Update"), ("ui_View_Common_SystemMessageDialog_2", "New data is ready."));
        var birthday = new Dictionary<string, string> { ["push_notification_type"] = "1" };
        // The same push is sent three times: without a login, logged in but not back from the
        // background, and back from it. Only the third opens a dialog, hence the count of 1.
        PushNotificationDM.SetPushVoiceCondition(birthday);
        var state = LogIn(new UserModel { UserStatus = new UserStatus() });
        PushNotificationDM.SetPushVoiceCondition(birthday);
        state.ReturnedFromBackground = true;
        PushNotificationDM.SetPushVoiceCondition(birthday);

        Assert.Equal(1, _push.UpdateDialogs);
        var dialog = DialogDriver.Top!;
        Assert.Equal(("Update", "New data is ready."), (dialog.Title(), dialog.Message()));
    }

    [Fact]
    public void UnknownKindsFailAndDataWithoutAKindIsIgnored()
    {
        // Null data and data without the kind's key return quietly, so an ordinary message does no
        // harm.
        PushNotificationDM.SetPushVoiceCondition(null);
        PushNotificationDM.SetPushVoiceCondition(new Dictionary<string, string>());

        // A number that matches no kind and a name that cannot be parsed fail with different
        // exception types, and Assert.Throws accepts only the exact one.
        Assert.Equal("Unknown Target PushNotificationType.", Assert.Throws<InvalidOperationException>(() =>
            PushNotificationDM.SetPushVoiceCondition(new Dictionary<string, string> { ["push_notification_type"] = "9" })).Message);
        Assert.Throws<ArgumentException>(() => PushNotificationDM.SetPushVoiceCondition(new Dictionary<string, string> { ["push_notification_type"] = "Nope" }));
    }
}
