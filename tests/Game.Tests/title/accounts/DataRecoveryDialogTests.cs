/*
 * Drives the recovery dialog against a loopback server: a tap on a service signs in, the linked
 * account is shown for confirmation, and Yes replaces this device's account and leads back to the
 * title. Most tests first arrange who owns which account, then open the item, tap a service and
 * check the dialog on top. The outcome is read from the stored user key, local storage, the
 * requests the server received and the recorded title returns. Because that state is shared by the
 * whole process, accounts must be set up in order, before the item is opened.
 */
using System.Text.Json;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using Tolvane;
using Tolvane.DM;
using Tolvane.View.Title;
using Wendrel;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.Title.Accounts;

/// <summary>The data recovery dialog over loopback with the stand-in clients, from the tap on a service to the return to the title.</summary>
public sealed class DataRecoveryDialogTests : OutsideAccountTest
{
    /// <summary>
    /// Holds the argument of each return-to-title request, so a test can check both how many there
    /// were and their value.
    /// </summary>
    private readonly List<bool> _titleReturns = [];

    public DataRecoveryDialogTests()
        : base(withLinkTexts: true) => Tolvane.View.Transition.BackToTitleRequested += _titleReturns.Add;

    public static TheoryData<string, bool> RecoveryCases
    {
        get
        {
            var cases = new TheoryData<string, bool>();
            // Two rows per service, without and with an account on this device, because the second
            // cell, the warning and the server request all depend on it.
            foreach (var name in ServiceDriver.Names)
            {
                cases.Add(name, false);
                cases.Add(name, true);
            }

            return cases;
        }
    }

    public override void Dispose()
    {
        // A new delegate for the same list and method equals the one added in the constructor, so
        // this removes it. Left in place, it would keep recording into a finished test's list.
        Tolvane.View.Transition.BackToTitleRequested -= _titleReturns.Add;
        base.Dispose();
    }

    [Theory]
    [MemberData(nameof(RecoveryCases))]
    public void TheLinkedAccountBecomesThisDevicesBeforeTheReturnToTheTitle(string name, bool deviceHasAccount)
    {
        // The linked player must come first: the helper ends by resetting this device, and only
        // then may the device get its own account.
        var linked = LinkedAccountOnAnotherDevice(name);
        var device = deviceHasAccount ? Device() : null;
        // Three stored settings with different fates: the language must survive the recovery,
        // while the tutorial flag and the music volume must be null afterwards.
        TnLocalStorage.CurrentLanguage = "ja";
        TnLocalStorage.TutorialFlag = 1;
        TnLocalStorage.SoundVolumeMusic = 3;
        var item = OpenItem<SupportDataLinkRecoveryDialogItem>(AssetPath.SupportDataLinkRecoveryDialogItemPath);

        Tap(item, name);
        var (confirmation, shown) = Top<SupportDataLinkUserDataDialogItem>("the recovery confirmation");

        Assert.Equal(TitleDM.GetDataLinkRecoveryConfirmTitle(), confirmation.Title());
        Assert.Equal(TitleDM.GetUserIDString(linked.UserId), shown.CurrentData!.UserIdText!.Text);
        // The 75 free coins seeded by the helper, with no paid ones added.
        Assert.Equal("75", shown.CurrentData.SnsCoinText!.Text);
        Assert.Equal(deviceHasAccount, shown.NextData!.SceneObject.ActiveSelf);
        Assert.Equal(deviceHasAccount, shown.WarningMessageText!.SceneObject.ActiveSelf);
        if (device is not null)
        {
            Assert.Equal(TitleDM.GetUserIDString(device.UserId), shown.NextData.UserIdText!.Text);
        }

        Host.Press(confirmation, ButtonType.Yes);
        var (result, recovered) = Top<SupportDataLinkUserDataDialogItem>("the recovery result");
        Assert.Equal(TitleDM.GetDataLinkRecoveryResultTitle(), result.Title());
        Assert.Equal(TitleDM.GetUserIDString(linked.UserId), recovered.CurrentData!.UserIdText!.Text);
        // The user key already belongs to the linked account while the result is still on screen,
        // yet the title return waits for its Yes button.
        Assert.Equal(linked.UserId, UserKey.GetID());
        Assert.Equal(linked.Password, UserKey.GetPW());
        Assert.Empty(_titleReturns);
        Host.Press(result, ButtonType.Yes);

        Assert.Equal([true], _titleReturns);
        var recoveries = Received("/account/dataRecovery");
        // The server is asked to recover only when this device has an account to give up;
        // otherwise the key changes without this request.
        Assert.Equal(deviceHasAccount ? 1 : 0, recoveries.Count);
        if (deviceHasAccount)
        {
            // The request body is wrapped, so the JSON has to be taken out before its fields can
            // be read. The user id sent is the linked player's, not the device's.
            var sent = JsonDocument.Parse(Signed.Payload(recoveries[0].Body)).RootElement;
            Assert.Equal((linked.UserId, (int)ServiceDriver.Of(name).ServiceType), (sent.GetProperty("service_user_id").GetInt32(), sent.GetProperty("service_type").GetInt32()));
        }

        Assert.Equal(("ja", $"Player {linked.UserId}"), (TnLocalStorage.CurrentLanguage, TnLocalStorage.UserName));
        Assert.Equal((null, null), (TnLocalStorage.TutorialFlag, TnLocalStorage.SoundVolumeMusic));
    }

    [Fact]
    public void NoInTheRecoveryConfirmationLogsOutOfTwitterAndKeepsThisDevicesAccount()
    {
        LinkedAccountOnAnotherDevice("twitter");
        var device = Device();
        var item = OpenItem<SupportDataLinkRecoveryDialogItem>(AssetPath.SupportDataLinkRecoveryDialogItemPath);

        Tap(item, "twitter");
        var (confirmation, _) = Top<SupportDataLinkUserDataDialogItem>("the recovery confirmation");
        Host.Press(confirmation, ButtonType.No);

        Assert.Equal(device.UserId, UserKey.GetID());
        Assert.Empty(Received("/account/dataRecovery"));
        Assert.True(item.DialogBase.IdleState);
        // Clicking Twitter again must bring up the sign-in dialog, which shows that answering No
        // ended the earlier session.
        Assert.True(item.Twitter!.Execute(Sulvex.Components.InputEventType.OnClick));
        SignInDialog();
    }

    [Theory]
    [InlineData("twitter")]
    [InlineData("norvuid")]
    public void ThisDevicesOwnLinkIsReportedAsAlreadyLinkedAndNothingChanges(string name)
    {
        var device = Device();
        var service = ServiceDriver.Of(name);
        // The state lookup as "mika" comes before the link, so that the service account in use is
        // the one the tap below finds again.
        LookUp<int>(service.GetState, "mika");
        Wait(StartDone(done => service.Link(done, () => Assert.Fail("the link failed"))), "the link");
        // Runs for both rows, so the Twitter row has to sign in again when tapped.
        Twitter.Logout();
        var item = OpenItem<SupportDataLinkRecoveryDialogItem>(AssetPath.SupportDataLinkRecoveryDialogItemPath);

        Tap(item, name);
        TopMessage(name == "twitter" ? TitleDM.GetTwitterLinkedTitle() : TitleDM.GetNorvuIdLinkedTitle(), "the already-linked message");

        Assert.Equal(device.UserId, UserKey.GetID());
        Assert.Empty(Received("/account/dataRecovery"));
        Assert.Null(item.AccountLoginDialog);
    }

    [Theory]
    [InlineData("twitter", true)]
    [InlineData("facebook", false)]
    public void ANotLinkedAccountIsReportedAndOnlyTwitterLogsOut(string name, bool asksAgain)
    {
        FreshDevice();
        var item = OpenItem<SupportDataLinkRecoveryDialogItem>(AssetPath.SupportDataLinkRecoveryDialogItemPath);

        // "nobody" is linked to no player, so the lookup succeeds in signing in but finds no
        // account to recover.
        Tap(item, name, "nobody");
        var message = TopMessage(name == "twitter" ? TitleDM.GetTwitterNotLinkedTitle() : TitleDM.GetFacebookNotLinkedTitle(), "the not-linked message");
        Host.Press(message, ButtonType.Yes);

        // Reporting a missing link must not create a user on the fresh device.
        Assert.False(UserKey.HasCreatedUser);
        if (asksAgain)
        {
            Assert.True(item.Twitter!.Execute(Sulvex.Components.InputEventType.OnClick));
            SignInDialog();
        }
    }

    [Fact]
    public void NoInTheNorvuIdWaitDialogAbortsTheSignInWithTheLoginFailedMessage()
    {
        FreshDevice();
        var item = OpenItem<SupportDataLinkRecoveryDialogItem>(AssetPath.SupportDataLinkRecoveryDialogItemPath);

        item.OnNorvuIdButtonClicked();
        // Keeps a reference to the wait dialog, because the item drops its own once the sign-in is
        // cancelled and the closed state could not be checked otherwise.
        var wait = item.AccountLoginDialog;
        Assert.NotNull(wait);
        CancelSignIn();
        TopMessage(TitleDM.GetNorvuidLoginFailedTitle(), "the login-failed message");

        Assert.Null(item.AccountLoginDialog);
        Assert.False(wait.IsOpen());
    }

    /// <summary>A player whose account is linked to the service on another device, with 75 free coins; this device then starts afresh.</summary>
    private LocalServer.Testing.SeededPlayer LinkedAccountOnAnotherDevice(string name)
    {
        var service = ServiceDriver.Of(name);
        // The link attaches to the account current on this device, so the player is created first,
        // then linked, and only then is the device reset. The returned player still carries the id
        // and password that the tests compare with the recovered key.
        var linked = Device(freeSnsCoin: 75);
        LookUp<int>(service.GetState, "mika");
        Wait(StartDone(done => service.Link(done, () => Assert.Fail("the link failed"))), "the link on the other device");
        FreshDevice();
        return linked;
    }
}
