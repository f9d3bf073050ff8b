/*
 * Follows one account from linking on a first device to logging in on a fresh one. The look-up
 * comes first on both devices: it gives the state, and Link and ChangeUser then work with the
 * account it found. The take-over replaces the device's stored user, and the final login proves
 * that the stored credentials work.
 */
using Game.Tests.Foundation;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Game.Tests.Title.Accounts;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel, which matters here because the
/// managers and local storage are static.
/// </summary>
[Collection(FoundationStatics.Name)]
public sealed class TwitterLinkTests : OutsideAccountTest
{
    [Fact]
    public void AnAccountLinkedOnOneDeviceIsRecoveredOnAFreshOneAndTheRestartLogsInAsIt()
    {
        var linked = Device(freeSnsCoin: 120);
        var notLinked = Start<TwitterDM.State>(TwitterDM.GetState);
        SignIn("mika");
        Assert.Equal(TwitterDM.State.NotLinked, Wait(notLinked, "the first look-up"));
        Wait(StartDone(done => TwitterDM.Link(done, null)), "the link");
        Assert.True(TwitterDM.IsLinked);
        Assert.Equal(1, Wendrel.State.Inst!.UserModel.UserStatus!.TwitterLinkCount);

        FreshDevice();
        TnLocalStorage.CurrentLanguage = "ja";
        TnLocalStorage.TutorialFlag = 1;
        var found = Start<TwitterDM.State>(TwitterDM.GetState);
        SignIn("mika");
        Assert.Equal(TwitterDM.State.Linked, Wait(found, "the look-up on the fresh device"));
        DataLinkUserData? shown = null;
        Action<Action>? migrate = null;
        // With no user on the device only the third callback may run; it is given the found
        // account and the action that starts the take-over.
        TwitterDM.ChangeUser(() => Assert.Fail("no account is on this device"), (_, _, _) => Assert.Fail("no account is on this device"), (user, take) => (shown, migrate) = (user, take));
        Assert.Equal((linked.UserId, 120), (shown!.UserId, shown.TotalSnsCoin));
        Wait(StartDone(done => migrate!(done)), "the take-over");

        Assert.Equal(linked.UserId, UserKey.GetID());
        Assert.Equal(linked.Password, UserKey.GetPW());
        Assert.Empty(Received("/account/dataRecovery"));
        // The take-over keeps the language, sets the name and clears the tutorial flag set to 1
        // above.
        Assert.Equal(("ja", $"Player {linked.UserId}", null), (TnLocalStorage.CurrentLanguage, TnLocalStorage.UserName, TnLocalStorage.TutorialFlag));
        Wait(StartDone(Auth.Login), "the login as the recovered account");
        Assert.Equal(linked.UserId, UserDM.UserId);
    }
}
