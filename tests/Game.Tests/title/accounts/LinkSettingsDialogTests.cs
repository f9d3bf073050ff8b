/*
 * Walks the account link settings through their dialogs as a player would, then checks the labels,
 * the client's link state and the requests the server received. Each test logs the device in with
 * Device, opens the settings with OpenItem and keeps the returned item to read it again after
 * later dialogs. Tap presses a service's button and answers a sign-in if one appears; where the
 * sign-in itself matters, the tests call SignIn, CancelSignIn or SignInDialog. Top and TopMessage
 * wait for the next dialog, so the calls must follow the order in which the dialogs open.
 */
using Game.Tests.View.Dialog;
using Sulvex.Components;
using Tolvane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Title;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.Title.Accounts;

/// <summary>The account link settings over loopback with the stand-in clients: link, unlink, re-link and the platform guard.</summary>
public sealed class LinkSettingsDialogTests() : OutsideAccountTest(withLinkTexts: true)
{
    /// <summary>
    /// A name added to ServiceDriver.Names also needs its own case in ServiceName and
    /// ServiceButton; without one it falls through to the platform game service.
    /// </summary>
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
        // This call is itself the check, as it waits until the sign-in dialog is on top. Tap is
        // not used for the last click because it would answer that dialog with an account.
        SignInDialog();
    }

    /// <summary>
    /// The first account takes the link, a second one logs in on the same device, and the settings
    /// must move the link to it. The last tap shows the new owner by offering the unlink.
    /// </summary>
    [Theory]
    [MemberData(nameof(Services))]
    public void AnotherAccountsLinkIsMovedOntoThisOneThroughTheReLinkDialog(string name)
    {
        var service = ServiceDriver.Of(name);
        var first = Device();
        // The look-up must come first: it answers the sign-in dialog, which the wait for the link
        // below does not do.
        LookUp<int>(service.GetState, "mika");
        Wait(StartDone(done => service.Link(done, () => Assert.Fail("the link failed"))), "the first account's link");
        // Device overwrites the stored keys and the client state, so the second account is now
        // this device's while the link still belongs to the first. The 40 coins make its side of
        // the dialog recognisable.
        var second = Device(freeSnsCoin: 40);
        var item = OpenItem<SupportDataLinkDialogItem>(AssetPath.SupportDataLinkDialogItemPath);

        Tap(item, name);
        var (confirmation, both) = Top<SupportDataLinkUserDataReConnectionDialogItem>("the re-link confirmation");

        Assert.Null(item.AccountLoginDialog);
        Assert.False(item.IsWaitingPlatformService);
        Assert.Equal(TitleDM.GetUserIDString(second.UserId), both.CurrentData!.UserIdText!.Text);
        // CurrentData is the device's account and NextData the one that holds the link, so the 40
        // coins stand on one side and the first account's ID on the other.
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
        // This tap lands while the item still waits for the first look-up. Its return value is
        // left unchecked, because the test counts the requests sent and not the clicks accepted.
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
        // The cancel path has to end the wait too, not only a look-up that succeeds.
        Assert.False(item.IsWaitingPlatformService);
    }

    [Fact]
    public void TheAchievementsButtonSignsInReportsTheValuesAndShowsTheAchievementsOnce()
    {
        Device();
        var item = OpenItem<SupportDataLinkDialogItem>(AssetPath.SupportDataLinkDialogItemPath);

        Assert.True(item.AchievementButton!.Execute(InputEventType.OnClick));
        item.AchievementButton.Execute(InputEventType.OnClick);
        SignIn("mika");
        var screen = TopMessage(Mirrane.DesktopPlugins.GameServicesClient.AchievementsTitle, "the achievements");

        Assert.False(item.IsWaitingPlatformService);
        // Every value was reported before the screen opened, so what reached its threshold is unlocked on it.
        var rows = Tolvane.DM.Dbapi.PlatformAchievementMaster.Select(string.Empty).ToList();
        // A value equal to the score counts as reached: with a score of 10, a value of 10 is
        // unlocked and 9 is not.
        var reached = rows.Where(row => PlatformAchievementDM.Value(new(row.Id, row.Category, row.Score)) >= row.Score).Select(row => row.Id);
        Assert.Equal(reached.ToHashSet(), Server.Controls.UnlockedAchievements("mika"));
        // The message has one line for each master row, reached or not, so three rows would split
        // into three parts.
        Assert.Equal(rows.Count, screen.Message().Split('\n').Length);
        Assert.Single(Base.VisibleDialogs.OfType<CommonDialog>(), dialog => dialog.Title() == Mirrane.DesktopPlugins.GameServicesClient.AchievementsTitle);
    }

    [Fact]
    public void ACancelledAchievementsSignInShowsTheGameServiceLoginError()
    {
        Device();
        var item = OpenItem<SupportDataLinkDialogItem>(AssetPath.SupportDataLinkDialogItemPath);

        item.OnAchievementButtonClicked();
        CancelSignIn();
        // A cancel from the achievements button leads to the game-service login error, not to the
        // data link error that a cancelled platform link shows.
        var error = TopMessage(TitleDM.GetGameServiceLoginErrorTitle(), "the game-service login error");

        Assert.Equal(TitleDM.GetGameServiceLoginErrorMessage(), error.Message());
        Assert.False(item.IsWaitingPlatformService);
    }

    /// <summary>
    /// The confirmation opens on a login that is still accepted, then the server's clock moves on
    /// 11 minutes. Yes must now lead to a new sign-in and a second confirmation instead of the
    /// unlink.
    /// </summary>
    [Fact]
    public void ANorvuIdUnlinkThatNeedsAFreshLoginStartsTheNorvuIdFlowAgain()
    {
        Device();
        var norvu = ServiceDriver.Of("norvuid");
        LookUp<int>(norvu.GetState, "mika");
        Wait(StartDone(done => norvu.Link(done, () => Assert.Fail("the link failed"))), "the link");
        var item = OpenItem<SupportDataLinkDialogItem>(AssetPath.SupportDataLinkDialogItemPath);
        Tap(item, "norvuid");
        var (unlink, _) = Top<SupportDataLinkUserDataDialogItem>("the unlink confirmation");

        // The sign-in has grown too old by the time the player agrees.
        Server.Controls.ShiftClock(TimeSpan.FromMinutes(11));
        Host.Press(unlink, ButtonType.Yes);
        SignIn("mika");
        var (again, _) = Top<SupportDataLinkUserDataDialogItem>("the unlink confirmation after the fresh login");
        // The first Yes must have left the link in place; the second one, after the fresh login,
        // removes it.
        Assert.True(NorvuIdDM.IsLinked);
        Host.Press(again, ButtonType.Yes);
        // Waiting for the result dialog keeps the checks below from reading the link state before
        // the unlink is answered.
        Top<SupportDataLinkUserDataDialogItem>("the unlink result");

        Assert.False(NorvuIdDM.IsLinked);
        Assert.Equal(TitleDM.GetNotLinkedServiceString(SupportDataLinkDialogItemBase.NorvuIdString), item.NorvuIdText!.Text);
    }

    /// <summary>
    /// Turns a driver's name into the text the dialogs put in their titles; "gameservice" has no
    /// case of its own and takes the default.
    /// </summary>
    private static string ServiceName(string name) => name switch
    {
        "twitter" => SupportDataLinkDialogItemBase.TwitterString,
        "facebook" => SupportDataLinkDialogItemBase.FacebookString,
        "norvuid" => SupportDataLinkDialogItemBase.NorvuIdString,
        _ => SupportDataLinkDialogItemBase.PlatformGameServiceString,
    };
}
