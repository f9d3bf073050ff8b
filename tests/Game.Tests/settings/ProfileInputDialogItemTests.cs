/*
 * Follows a new player's name input from the dialog through the request and the report to the
 * birthday input. Open shows the dialog with a callback that counts into _completed, waits for its
 * load and hands back the dialog and its item. The tests then press buttons and read
 * DialogDriver.Top to reach the dialog that comes next. A blank name stops before the request, and
 * the completion callback runs only when the birthday input is left.
 */
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using Tolvane;
using Tolvane.DM.WendrelDM;
using Tolvane.View;
using Tolvane.View.Common.Dialog;

namespace Game.Tests.Settings;

/// <summary>The new player's name input over the sample master and the local server.</summary>
public sealed class ProfileInputDialogItemTests : SampleMasterServerTest
{
    private const string ProfilePath = "/user/setProfile";

    /// <summary>
    /// Counts the runs of the completion callback, so a test can tell a missing call from a
    /// repeated one.
    /// </summary>
    private int _completed;

    public ProfileInputDialogItemTests()
    {
        LogInAs([]);
        OpenDictionary("userprofile");
        OpenDictionary("profile");
        Tolvane.Scheduler.Instance.EnsureCreation();
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        new Engine.SceneObject("EventSystem").AddComponent<Engine.Events.EventSystem>();
    }

    [Fact]
    public void YesSendsTheTrimmedNameThenReportsItAndGoesOnWhenTheReportCloses()
    {
        var (dialog, item) = Open();
        Assert.Equal("プレイヤー名の入力", dialog.Title());
        Assert.Equal([Tolvane.DM.DialogDM.GetCommonYesButtonText()!], dialog.Labels());
        // The spaces around the name must be gone from the request, the report and the stored
        // name.
        item.UserNameInputField!.Text = "  ミナ  ";

        dialog.Press(CommonDialog.ButtonType.Yes);
        // The input dialog is itself on top until the report opens, so the wait asks for a
        // different one.
        WaitFor(() => DialogDriver.Top is { } top && top != dialog, "the name's report");
        var report = DialogDriver.Top!;
        Host.Settle(report);

        Assert.False(dialog.IsOpen());
        Assert.Equal("名前の設定", report.Title());
        Assert.Equal("名前を「ミナ」に設定しました。", ((Tolvane.View.Common.MessageDialogItem)report.ItemBase!).Message);
        var sent = Assert.Single(Received(ProfilePath)).Body;
        // The body writes characters outside ASCII as JSON escapes: ミ is U+30DF and ナ is U+30CA.
        Assert.Contains("\"name\":\"\\u30df\\u30ca\"", sent, StringComparison.Ordinal);
        // The dialog's test sets none of these four flags, yet they go out as true with the name.
        Assert.Contains("\"is_heart_link\":true,\"is_love_level\":true,\"is_live_play\":true,\"is_use_idol_ranking\":true", sent, StringComparison.Ordinal);
        // The name is already stored here, but the flow is not complete while the report is open.
        Assert.Equal(("ミナ", 0), (UserDM.Name, _completed));

        Host.Press(report, CommonDialog.ButtonType.Yes);
        WaitFor(() => DialogDriver.Top?.ItemBase is BirthDayInputDialogItem, "the birthday input");
        var birthday = DialogDriver.Top!;
        Host.Settle(birthday);
        Assert.Equal(0, _completed);
        ((BirthDayInputDialogItem)birthday.ItemBase!).NoButton!.Execute(Sulvex.Components.InputEventType.OnClick);

        // Declining the birthday still completes the flow, and does so once.
        Assert.Equal(1, _completed);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void ABlankNameIsRefusedWithoutARequestAndTheInputStaysOpen(string name)
    {
        var (dialog, item) = Open();
        item.UserNameInputField!.Text = name;

        dialog.Press(CommonDialog.ButtonType.Yes);
        // No wait is needed: the refusal opens within the press itself, without a trip to the
        // server.
        var error = DialogDriver.Top!;
        Host.Settle(error);

        Assert.NotSame(dialog, error);
        Assert.Equal("名前の設定エラー", error.Title());
        Assert.Equal("名前を入力してください。", ((Tolvane.View.Common.MessageDialogItem)error.ItemBase!).Message);
        Assert.True(dialog.IsOpen());
        Assert.Empty(Received(ProfilePath));
        Assert.Equal(0, _completed);
    }

    [Fact]
    public void TheInputMasksMarkupAndUnlistedCharactersAndRefusesAnyPastTheLengthLimit()
    {
        var (_, item) = Open();
        var field = item.UserNameInputField!;
        field.ActivateInputField();
        var limit = Tolvane.DM.Dbapi.MConstant.UserNameMaxLength;

        // Typed text goes to the field activated above and is taken over in the next frame. The
        // five characters <, >, &, " and ' each become a question mark.
        Engine.Input.TextInput.Current.Typed("ミ<ナ>&\"'");
        Host.StepFrame();
        Assert.Equal("ミ?ナ????", field.Text);

        Engine.Input.TextInput.Current.Typed(new string('ア', limit));
        Host.StepFrame();
        // Seven characters are already in the field, so only limit - 7 of the new ones fit and the
        // rest are dropped.
        Assert.Equal("ミ?ナ????" + new string('ア', limit - 7), field.Text);
    }

    private (CommonDialog Dialog, ProfileInputDialogItem Item) Open()
    {
        var dialog = CommonDialog.Open(AssetPath.ProfileInputDialogItemPath, ProfileInputDialogItem.CreateParameter(() => _completed++));
        // The item is read only after the load, when the dialog has left its Preparing state.
        WaitFor(() => dialog.State != Base.AnimationState.Preparing, "the name input's load");
        Host.Settle(dialog);
        return (dialog, Assert.IsType<ProfileInputDialogItem>(dialog.ItemBase));
    }
}
