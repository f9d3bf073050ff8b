using Game.Tests.Foundation;
using LocalServer.Faults;
using Tolvane.View.Common.Dialog;
using Wendrel;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.Net.Reactions;

[Collection(FoundationStatics.Name)]
public sealed class CautionDialogTests : ReactionTest
{
    private const string UpdateCautionPath = "/user/updateCaution";
    private const string CancelPath = "/user/cancelToDeleteAccount";
    private const string Message = "Please read the rules.";

    [Fact]
    public void WarningIsAcknowledgedUnderTheStartupKeyThenTheCallIsSentAgainUnchanged()
    {
        Server.Faults.Set(NoopPath, Fault.Caution(1, 2, Message), times: 1);

        SendNoop();
        WaitForDialog("the warning");
        Assert.Equal(("警告", Message, Tolvane.AssetPath.CautionMessageDialogItemPath), (Top.Parameter.Title, Top.Parameter.Message, Top.DialogItemPath));
        Top.Press(ButtonType.Yes);
        WaitFor(() => Answers == 1, "the resent call's answer");

        var acknowledgement = Assert.Single(Received(UpdateCautionPath));
        Assert.StartsWith($"[{{\"user_id\":{UserKey.GetID()}}}", acknowledgement.Body, StringComparison.Ordinal);
        var sends = Received(NoopPath);
        Assert.Equal(2, sends.Count);
        Assert.Equal((sends[0].RequestPath, sends[0].Body), (sends[1].RequestPath, sends[1].Body));
        Assert.Null(CommonDialog.Top);
        Assert.Equal(0, TitleReturns);
    }

    [Fact]
    public void BanReturnsToTheTitleWithoutAnyServerCall()
    {
        Server.Faults.Set(NoopPath, Fault.Caution(2, 1, Message));
        SendNoop();
        WaitForDialog("the ban");
        var before = Server.ReceivedRequests.Count;

        Assert.Equal("警告", Top.Parameter.Title);
        Top.Press(ButtonType.Yes);

        Assert.Equal(1, TitleReturns);
        Assert.Equal(before, Server.ReceivedRequests.Count);
    }

    [Theory]
    [InlineData(4, 1)]
    [InlineData(3, 0)]
    public void BillingWarningNeedsTheAgreeBoxThenIsAcknowledgedAndEndsWhereItsStatusSays(int occurredType, int titleReturns)
    {
        Server.Faults.Set(NoopPath, Fault.Caution(3, occurredType, Message));
        SendNoop();
        WaitForDialog("the purchase warning");
        var dialog = Top;
        Assert.Equal(("警告", "同意する"), (dialog.Parameter.Title, dialog.AgreeText));
        Assert.Equal(["タイトルに戻る", CommonDialog.DefaultYesText], Labels(dialog));

        dialog.Press(ButtonType.Yes);
        Assert.True(dialog.IsOpen);
        dialog.ToggleAgree();
        dialog.Press(ButtonType.Yes);
        Assert.True(dialog.IsOpen);
        WaitFor(() => !dialog.IsOpen, "the acknowledgement");

        Assert.Single(Received(UpdateCautionPath));
        Assert.Single(Received(NoopPath));
        Assert.Equal(titleReturns, TitleReturns);
    }

    [Fact]
    public void BillingRestrictionIsAcknowledgedAndNothingIsSentAgain()
    {
        Server.Faults.Set(NoopPath, Fault.Caution(4, 3, Message));
        SendNoop();
        WaitForDialog("the purchase restriction");
        Assert.Equal("お知らせ", Top.Parameter.Title);

        Top.Press(ButtonType.Yes);
        WaitFor(() => CommonDialog.Top is null, "the acknowledgement");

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
        Assert.Equal("アカウント削除申請中", Top.Parameter.Title);
        Assert.Equal(["申請取り消し", CommonDialog.DefaultYesText], Labels(Top));

        Top.Press(ButtonType.WhiteCustom);
        WaitFor(() => CommonDialog.Top is { Parameter.Title: "確認" }, "the confirmation");

        Assert.Equal("アカウント削除申請を取り消しました。", Top.Parameter.Message);
        Assert.Single(Received(CancelPath));
        Assert.Equal(0, TitleReturns);
        Top.Press(ButtonType.Yes);
        Assert.Equal(1, TitleReturns);
    }

    [Fact]
    public void OtherButtonOfThePendingDeletionReturnsAtOnce()
    {
        Server.Faults.Set(NoopPath, Fault.Caution(5, 1, Message));
        SendNoop();
        WaitForDialog("the deletion-pending dialog");

        Top.Press(ButtonType.Yes);

        Assert.Equal(1, TitleReturns);
        Assert.Empty(Received(CancelPath));
    }

    [Fact]
    public void FinishedDeletionForgetsTheAccountKeyAndTheLocalSettings()
    {
        TnLocalStorage.SoundVolumeMusic = 3;
        Server.Faults.Set(NoopPath, Fault.Caution(6, 4, Message));
        SendNoop();
        WaitForDialog("the deletion-finished dialog");
        Assert.Equal("アカウント削除完了", Top.Parameter.Title);

        Top.Press(ButtonType.Yes);

        Assert.False(UserKey.HasCreatedUser);
        Assert.Null(TnLocalStorage.SoundVolumeMusic);
        Assert.Equal(1, TitleReturns);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void UnknownCautionStatusFailsWithoutADialog(int status)
    {
        Assert.Throws<NotImplementedException>(() => HttpSubject.OnCaution(status, Message, null));

        Assert.Null(CommonDialog.Top);
    }
}
