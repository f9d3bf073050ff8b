using Game.Tests.Foundation;
using Game.Tests.View.Dialog;
using Sulvex.Components;
using Tolvane;
using Tolvane.DM;
using Tolvane.View.Title;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.Title.Accounts;

/// <summary>The account link settings over loopback with the stand-in clients: link, unlink, re-link and the platform guard.</summary>
[Collection(FoundationStatics.Name)]
public sealed class LinkSettingsDialogTests : AccountDialogTest
{
    public static TheoryData<string> Services => [.. ServiceDriver.Names];

    [Fact]
    public void ATwitterLinkShowsThisDevicesAccountThenTheLabelsAndTheUnlinkFollow()
    {
        var device = Device();
        var item = OpenItem<SupportDataLinkDialogItem>(AssetPath.SupportDataLinkDialogItemPath);
        var twitter = SupportDataLinkDialogItemBase.TwitterString;
        Assert.Equal(TitleDM.GetNotLinkedServiceString(twitter), item.TwitterText!.Text);
        Assert.True(item.OuterServiceRewardText!.SceneObject.ActiveSelf);
        Assert.False(item.SignInWithAppleButton!.SceneObject.ActiveSelf);

        Tap(item, "twitter");
        var (confirmation, asked) = Top<SupportDataLinkUserDataDialogItem>("the link confirmation");
        Assert.Equal(TitleDM.GetDataLinkStartConfirmTitle(twitter), confirmation.Title());
        Assert.Equal(TitleDM.GetUserIDString(device.UserId), asked.CurrentData!.UserIdText!.Text);
        Host.Press(confirmation, ButtonType.Yes);
        var (result, told) = Top<SupportDataLinkUserDataDialogItem>("the link result");
        Assert.Equal(TitleDM.DataLinkStartResultNoticeMessage(twitter), told.NoticeMessageText!.Text);
        Assert.Equal([ButtonType.Yes], result.ShownButtons().Select(button => button.Type));
        Host.Press(result, ButtonType.Yes);

        Assert.True(TwitterDM.IsLinked);
        Assert.Equal(TitleDM.GetLinkedServiceString(twitter), item.TwitterText.Text);
        Assert.False(item.OuterServiceRewardText.SceneObject.ActiveSelf);

        // The link is this device's own now: the kept sign-in leads straight to the unlink.
        Tap(item, "twitter");
        var (unlink, warned) = Top<SupportDataLinkUserDataDialogItem>("the unlink confirmation");
        Assert.Equal(TitleDM.GetDataUnlinkConfirmTitle(twitter), unlink.Title());
        Assert.True(warned.WarningMessageText!.SceneObject.ActiveSelf);
        Host.Press(unlink, ButtonType.Yes);
        var (unlinked, _) = Top<SupportDataLinkUserDataDialogItem>("the unlink result");
        Assert.Equal(TitleDM.GetDataUnlinkResultTitle(twitter), unlinked.Title());
        Host.Press(unlinked, ButtonType.Yes);

        Assert.False(TwitterDM.IsLinked);
        Assert.Equal(TitleDM.GetNotLinkedServiceString(twitter), item.TwitterText.Text);
        // The unlink logged out of Twitter, so the next tap asks for a sign-in again.
        Assert.True(ServiceButton(item, "twitter")!.Execute(InputEventType.OnClick));
        SignInDialog();
    }

    [Theory]
    [MemberData(nameof(Services))]
    public void AnotherAccountsLinkIsMovedOntoThisOneThroughTheReLinkDialog(string name)
    {
        var service = ServiceDriver.Of(name);
        var first = Device();
        LookUp<int>(service.GetState, "mika");
        Wait(StartDone(done => service.Link(done, () => Assert.Fail("the link failed"))), "the first account's link");
        var second = Device(freeSnsCoin: 40);
        var item = OpenItem<SupportDataLinkDialogItem>(AssetPath.SupportDataLinkDialogItemPath);

        Tap(item, name);
        var (confirmation, both) = Top<SupportDataLinkUserDataReConnectionDialogItem>("the re-link confirmation");

        Assert.Null(item.AccountLoginDialog);
        Assert.False(item.IsWaitingPlatformService);
        Assert.Equal(TitleDM.GetUserIDString(second.UserId), both.CurrentData!.UserIdText!.Text);
        Assert.Equal(("40", TitleDM.GetUserIDString(first.UserId)), (both.CurrentData.SnsCoinText!.Text, both.NextData!.UserIdText!.Text));
        Assert.True(both.TransImage!.ActiveSelf);
        Host.Press(confirmation, ButtonType.Yes);
        var (result, moved) = Top<SupportDataLinkUserDataReConnectionDialogItem>("the re-link result");
        Assert.Equal(TitleDM.GetUserIDString(second.UserId), moved.CurrentData!.UserIdText!.Text);
        Assert.False(moved.NextData!.SceneObject.ActiveSelf);
        Host.Press(result, ButtonType.Yes);

        Assert.True(service.IsLinked());
        Tap(item, name);
        var (unlink, _) = Top<SupportDataLinkUserDataDialogItem>("the unlink confirmation of the moved link");
        Assert.Equal(TitleDM.GetDataUnlinkConfirmTitle(ServiceName(name)), unlink.Title());
    }

    [Fact]
    public void TwoQuickTapsOnThePlatformButtonSendOneLookUp()
    {
        Device();
        var item = OpenItem<SupportDataLinkDialogItem>(AssetPath.SupportDataLinkDialogItemPath);

        Assert.True(item.PlatfromButton!.Execute(InputEventType.OnClick));
        Assert.True(item.IsWaitingPlatformService);
        item.PlatfromButton.Execute(InputEventType.OnClick);
        SignIn("mika");
        var (confirmation, _) = Top<SupportDataLinkUserDataDialogItem>("the platform link confirmation");

        Assert.Single(Received("/account/getGameServiceData"));
        Assert.False(item.IsWaitingPlatformService);
        Assert.Equal(TitleDM.GetDataLinkStartConfirmTitle(SupportDataLinkDialogItemBase.PlatformGameServiceString), confirmation.Title());
    }

    [Fact]
    public void ACancelledPlatformSignInNamesTheGameServiceInTheError()
    {
        Device();
        var item = OpenItem<SupportDataLinkDialogItem>(AssetPath.SupportDataLinkDialogItemPath);

        item.OnPlatformButtonClicked();
        CancelSignIn();
        var error = TopMessage(TitleDM.DataLinkErrorTitle(), "the look-up error");

        Assert.Equal(TitleDM.DataLinkError(SupportDataLinkDialogItemBase.PlatformGameServiceString, true), error.Message());
        Assert.False(item.IsWaitingPlatformService);
    }

    private static string ServiceName(string name) => name switch
    {
        "twitter" => SupportDataLinkDialogItemBase.TwitterString,
        "facebook" => SupportDataLinkDialogItemBase.FacebookString,
        "norvuid" => SupportDataLinkDialogItemBase.NorvuIdString,
        _ => SupportDataLinkDialogItemBase.PlatformGameServiceString,
    };
}
