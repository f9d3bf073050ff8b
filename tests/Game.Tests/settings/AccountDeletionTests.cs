/*
 * Walks account deletion from the settings dialog to the local server and back. Most tests apply
 * first, through the dialogs or directly with Apply, and then send a harmless Noop request so that
 * the server's answer brings up the caution for a pending or finished deletion. Results are read
 * from the requests the server received, the dialog on top and the recorded returns to the title.
 * The constructor must log in and install the scene bridge and HTTP reactions before a test sends
 * anything.
 */
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using LocalServer.Testing;
using Tolvane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Settings;
using Wendrel;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.Settings;

/// <summary>The account dialog's deletion chain against the local server, and the cautions of the pending and the finished deletion that follow it.</summary>
public sealed class AccountDeletionTests : SampleMasterServerTest
{
    private const string ApplyPath = "/user/applyToDeleteAccount";
    private const string CancelPath = "/user/cancelToDeleteAccount";

    /// <summary>
    /// Collects the flag of every return to the title. The tests expect false after an application
    /// and true after a finished deletion.
    /// </summary>
    private readonly List<bool> _titleReturns = [];
    private readonly int _userId;

    public AccountDeletionTests()
    {
        OpenDictionaries(["settings", "common"]);
        _userId = LogInAs(new PlayerSeed());
        Tolvane.View.SceneBridge.Install();
        HttpReactions.Install();
        Tolvane.View.Common.Loading.HideAll();
        Tolvane.View.Transition.BackToTitleRequested += _titleReturns.Add;
    }

    /// <summary>
    /// The number says which of the two confirmations is refused. With 2, the first is answered Yes
    /// and the second must be on top before the refusal is pressed.
    /// </summary>
    [Theory]
    [InlineData(ButtonType.No, 1)]
    [InlineData(ButtonType.Close, 1)]
    [InlineData(ButtonType.No, 2)]
    public void AnyButtonButYesInEitherConfirmationSendsNothing(ButtonType refusal, int atConfirmation)
    {
        OpenDeletion();
        if (atConfirmation == 2)
        {
            Host.Press(Top, ButtonType.Yes);
            WaitForDialog(SettingsDM.GetAccountDeleteRequestConfirmTitle());
        }

        Host.Press(Top, refusal);
        // Gives a wrongly sent request time to reach the server; checking at once could pass too
        // early.
        Host.StepFrames(30);

        Assert.Empty(Received(ApplyPath));
        Assert.Empty(_titleReturns);
    }

    [Fact]
    public void TwoYesesApplyOnceThenTheCompletionMessageLeadsToTheTitle()
    {
        OpenDeletion();
        Assert.Equal(SettingsDM.GetAccountDeleteRequestMessage(), Top.Message());
        // The order matters: the cancel label comes first, then the request label.
        Assert.Equal([SettingsDM.GetAccountDeleteCancelButtonLabel(), SettingsDM.GetAccountDeleteRequestButtonLabel()], Top.Labels());

        Host.Press(Top, ButtonType.Yes);
        WaitForDialog(SettingsDM.GetAccountDeleteRequestConfirmTitle());
        Host.Press(Top, ButtonType.Yes);
        WaitForDialog(SettingsDM.GetAccountDeleteRequestCompleteTitle());
        Host.Press(Top, ButtonType.Yes);
        Host.StepFrames(10);

        // Two Yes presses confirm and the third closes the completion message, yet a single
        // application may reach the server.
        Assert.Single(Received(ApplyPath));
        Assert.Equal([false], _titleReturns);
        Assert.Empty(Base.VisibleDialogs);
    }

    [Fact]
    public void WhilePendingTheNextRequestShowsTheCautionWhoseWithdrawalLetsThePlayerBackIn()
    {
        Apply();

        // The callback is ignored because this request serves only to draw the pending answer,
        // which opens the caution.
        new Wendrel.SVAPI.Noop().Send(_ => { });
        WaitForDialog("アカウント削除申請中");
        // The custom white button is the caution's withdrawal; the dialog that follows confirms
        // it.
        Host.Press(Top, ButtonType.WhiteCustom);
        WaitForDialog("確認");

        Assert.Single(Received(CancelPath));
        // The body is a JSON array whose first object opens with the user's id, so the prefix
        // proves who withdrew without fixing the later fields.
        Assert.StartsWith($"[{{\"user_id\":{_userId}}}", Received(CancelPath)[0].Body, StringComparison.Ordinal);
        var answered = false;
        new Wendrel.SVAPI.Noop().Send(_ => answered = true);
        // A terminal reaction ends the wait as well, so a refused request fails at the next
        // assertion instead of running out the wait.
        WaitFor(() => answered || Reactions.Terminals > 0, "a request after the withdrawal");
        Assert.True(answered);
    }

    [Fact]
    public void AFinishedDeletionClearsTheDeviceAndItsKey()
    {
        Apply();
        // Planted so that reading null afterwards proves the device's storage was cleared.
        TnLocalStorage.SoundVolumeMusic = 3;
        // Finishes the deletion on the server's side, so the next request meets a completed
        // deletion and not a pending one.
        Server.Controls.CompleteAccountDeletion(_userId);

        new Wendrel.SVAPI.Noop().Send(_ => { });
        WaitForDialog("アカウント削除完了");
        Host.Press(Top, ButtonType.Yes);

        Assert.False(UserKey.HasCreatedUser);
        Assert.Null(TnLocalStorage.SoundVolumeMusic);
        Assert.Equal([true], _titleReturns);
    }

    /// <summary>
    /// The second application calls the refusal callback once and the success callback never, so
    /// the caller handles it instead of the general caution.
    /// </summary>
    [Fact]
    public void AnApplicationAlreadyPendingGetsTheEndpointsOwnAnswer()
    {
        Apply();
        var (succeeded, refused) = (0, 0);

        SettingsDM.AccountDeleteRequest(() => succeeded++, () => refused++);
        WaitFor(() => succeeded + refused > 0 || Reactions.Terminals > 0, "the second application");

        Assert.Equal((0, 1), (succeeded, refused));
    }

    private static CommonDialog Top => DialogDriver.Top ?? throw new InvalidOperationException("No dialog is open.");

    /// <summary>
    /// Applies without the dialogs, for tests that start from a pending deletion. The assertion
    /// stops them here if the application fails.
    /// </summary>
    private void Apply()
    {
        var applied = false;
        SettingsDM.AccountDeleteRequest(() => applied = true, null);
        WaitFor(() => applied || Reactions.Terminals > 0, "the application");
        Assert.True(applied);
    }

    /// <summary>
    /// Goes through the account dialog's own button and returns once the first confirmation is on
    /// top.
    /// </summary>
    private void OpenDeletion()
    {
        var account = CommonDialog.Open(AssetPath.AccountSettingsDialogItemPath);
        Host.Settle(account);
        ((AccountSettingsDialogItem)account.ItemBase!).AccountDeleteButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        WaitForDialog(SettingsDM.GetAccountDeleteRequestTitle());
    }

    private void WaitForDialog(string title)
    {
        // Matches the title because the former dialog may still be on top; settling afterwards
        // makes the new one ready for a press.
        WaitFor(() => DialogDriver.Top is { } top && top.Title() == title, "the dialog " + title);
        Host.Settle(Top);
    }
}
