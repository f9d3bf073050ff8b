/*
 * Checks which dialog a caution opens and what its buttons lead to. Except in the last test, a
 * fault makes the server answer a no-op with a caution type and an occurred type, which the client
 * maps to a status and shows as a dialog. The test then presses buttons and counts the requests at
 * the server and the returns to the title. Acknowledging a caution and withdrawing a deletion are
 * server calls of their own, so their effects have to be waited for.
 */
using Game.Tests.View.Dialog;
using LocalServer.Faults;
using Tolvane.View.Shop;
using Wendrel;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.Net.Reactions;

public sealed class CautionDialogTests : ReactionTest
{
    private const string UpdateCautionPath = "/user/updateCaution";
    private const string CancelPath = "/user/cancelToDeleteAccount";
    private const string Message = "Please read the rules.";

    [Fact]
    public void WarningIsAcknowledgedUnderTheStartupKeyThenTheCallIsSentAgainUnchanged()
    {
        // The fault holds for one request only, so the resent call gets a normal answer instead of
        // the same warning.
        Server.Faults.Set(NoopPath, Fault.Caution(1, 2, Message), times: 1);

        SendNoop();
        WaitForDialog("the warning");
        Assert.Equal(("警告", Message, Tolvane.AssetPath.CautionMessageDialogItemPath), (Top.Title(), Top.Message(), Top.DialogItemPath));
        Host.Press(Top, ButtonType.Yes);
        WaitFor(() => Answers == 1, "the resent call's answer");

        var acknowledgement = Assert.Single(Received(UpdateCautionPath));
        Assert.StartsWith($"[{{\"user_id\":{UserKey.GetID()}}}", acknowledgement.Body, StringComparison.Ordinal);
        var sends = Received(NoopPath);
        Assert.Equal(2, sends.Count);
        // Path and body are equal, request id included, so the second send repeats the first and
        // is not a new call.
        Assert.Equal((sends[0].RequestPath, sends[0].Body), (sends[1].RequestPath, sends[1].Body));
        Assert.Null(DialogDriver.Top);
        Assert.Equal(0, TitleReturns);
    }

    [Fact]
    public void BanReturnsToTheTitleWithoutAnyServerCall()
    {
        Server.Faults.Set(NoopPath, Fault.Caution(2, 1, Message));
        SendNoop();
        WaitForDialog("the ban");
        // Counted once the dialog is open, so the no-op itself is already included and any later
        // request would show.
        var before = Server.ReceivedRequests.Count;

        Assert.Equal("警告", Top.Title());
        Host.Press(Top, ButtonType.Yes);

        Assert.Equal(1, TitleReturns);
        Assert.Equal(before, Server.ReceivedRequests.Count);
    }

    /// <summary>
    /// Type 3 with occurred type 4 is status 3 and ends at the title; with 3 it is status 4 and
    /// stays where it is. Neither sends the no-op again.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(3, 0)]
    public void BillingWarningNeedsTheAgreeBoxThenIsAcknowledgedAndEndsWhereItsStatusSays(int occurredType, int titleReturns)
    {
        Server.Faults.Set(NoopPath, Fault.Caution(3, occurredType, Message));
        SendNoop();
        WaitForDialog("the purchase warning");
        var dialog = Top;
        var warning = Assert.IsType<ShopPurchaseWarningDialogItem>(dialog.ItemBase);
        Assert.Equal(("警告", "同意する"), (dialog.Title(), warning.AgreeText));
        Assert.Equal(["タイトルに戻る", "OK"], Labels(dialog));

        // Without the agree box ticked the button does nothing, and the dialog stays open.
        Host.Press(dialog, ButtonType.Yes);
        Assert.True(dialog.IsOpen());
        warning.ToggleAgree();
        Host.Press(dialog, ButtonType.Yes);
        // Now the press counts, but the dialog closes only when the acknowledgement has been
        // answered.
        Assert.True(dialog.IsOpen());
        WaitForClose(dialog, "the acknowledgement");

        Assert.Single(Received(UpdateCautionPath));
        Assert.Single(Received(NoopPath));
        Assert.Equal(titleReturns, TitleReturns);
    }

    [Fact]
    public void BillingRestrictionIsAcknowledgedAndNothingIsSentAgain()
    {
        // Type 4 with occurred type 3 is status 5, which needs no agree box.
        Server.Faults.Set(NoopPath, Fault.Caution(4, 3, Message));
        SendNoop();
        WaitForDialog("the purchase restriction");
        Assert.Equal("お知らせ", Top.Title());

        var restriction = Top;
        Host.Press(restriction, ButtonType.Yes);
        WaitForClose(restriction, "the acknowledgement");
        Assert.Null(DialogDriver.Top);

        Assert.Single(Received(UpdateCautionPath));
        Assert.Single(Received(NoopPath));
        Assert.Equal(0, TitleReturns);
    }

    [Fact]
    public void CancellingAPendingDeletionConfirmsItThenReturnsToTheTitle()
    {
        Server.Faults.Set(NoopPath, Fault.Caution(5, 2, Message));
        SendNoop();
        WaitForDialog("the deletion-pending dialog");
        Assert.Equal("アカウント削除申請中", Top.Title());
        Assert.Equal(["申請取り消し", "OK"], Labels(Top));

        Host.Press(Top, ButtonType.WhiteCustom);
        // The first dialog may still be on top while the cancel call runs, so the wait is for the
        // new title.
        WaitForDialog("the confirmation", top => top.Title() == "確認");

        Assert.Equal("アカウント削除申請を取り消しました。", Top.Message());
        Assert.Single(Received(CancelPath));
        // The cancel call alone does not leave the screen; only closing the confirmation returns
        // to the title.
        Assert.Equal(0, TitleReturns);
        Host.Press(Top, ButtonType.Yes);
        Assert.Equal(1, TitleReturns);
    }

    [Fact]
    public void OtherButtonOfThePendingDeletionReturnsAtOnce()
    {
        Server.Faults.Set(NoopPath, Fault.Caution(5, 1, Message));
        SendNoop();
        WaitForDialog("the deletion-pending dialog");

        Host.Press(Top, ButtonType.Yes);

        Assert.Equal(1, TitleReturns);
        // This button leaves the deletion pending, so no cancel call may reach the server.
        Assert.Empty(Received(CancelPath));
    }

    [Fact]
    public void FinishedDeletionForgetsTheAccountKeyAndTheLocalSettings()
    {
        // A value is stored first, so the null read at the end proves that the settings were
        // cleared.
        TnLocalStorage.SoundVolumeMusic = 3;
        Server.Faults.Set(NoopPath, Fault.Caution(6, 4, Message));
        SendNoop();
        WaitForDialog("the deletion-finished dialog");
        Assert.Equal("アカウント削除完了", Top.Title());

        Host.Press(Top, ButtonType.Yes);

        Assert.False(UserKey.HasCreatedUser);
        Assert.Null(TnLocalStorage.SoundVolumeMusic);
        Assert.Equal(1, TitleReturns);
    }

    /// <summary>
    /// The cautions map to statuses 1 to 7, so 0 and 8 are the nearest values outside the range.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void UnknownCautionStatusFailsWithoutADialog(int status)
    {
        // The handler is called directly, because these statuses are not reached through the
        // caution types used above.
        Assert.Throws<NotImplementedException>(() => HttpSubject.OnCaution(status, Message, null));

        Assert.Null(DialogDriver.Top);
    }
}
