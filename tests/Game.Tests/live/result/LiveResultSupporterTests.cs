/*
 * Drives the supporter plate's friend request against the local server: the button opens a
 * confirmation, a yes sends the request, and the answer arrives as another dialog. The constructor
 * seeds two players, logs in as the first, opens the texts and only then builds the view, with its
 * button bound to a request for the second. Outcomes are read from the view's flag, the button's
 * text and colour, and the requests the server received.
 */
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using LocalServer.Endpoints.Social;
using LocalServer.Testing;
using Tolvane.DM;
using Tolvane.View.LiveResult;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.Live.Result;

/// <summary>The reward screen's supporter plate asking the local server for a friend request between two seeded players.</summary>
public sealed class LiveResultSupporterTests : SampleMasterServerTest
{
    private readonly SeededPlayer _player;
    private readonly SeededPlayer _supporter;
    private readonly SupporterInfo _view;

    public LiveResultSupporterTests()
    {
        _player = Seed("ミカ");
        _supporter = Seed("リン");
        // The credentials have to be set before LogIn, whose answer becomes the shared client
        // state.
        Wendrel.UserKey.SetIDPW(_player.UserId, _player.Password);
        Wendrel.State.Set(new Wendrel.StateObject(LogIn()));
        OpenDictionary("friend");
        OpenDictionary(LiveSelectDM.LiveTextTag);
        _view = new Engine.SceneObject("SupporterInfo").AddComponent<SupporterInfo>();
        _view.SupportUserInfo!.SetUniqueButton(true, () => _view.OnClickFriendRequest(_supporter.UserId), Text("ui_View_LiveResult_SupporterInfo_1"), true);
    }

    /// <summary>
    /// Throws when no dialog is open, so tests first wait on DialogDriver.Top, which may be null.
    /// </summary>
    private static Tolvane.View.Common.Dialog.CommonDialog Top => DialogDriver.Top ?? throw new InvalidOperationException("No dialog is open.");

    [Theory]
    [InlineData(ButtonType.Yes, true)]
    [InlineData(ButtonType.No, false)]
    public void TheRequestIsSentOnlyOnceConfirmedAndLeavesTheButtonRelabelledAndInert(ButtonType answer, bool sent)
    {
        Click();
        WaitFor(() => DialogDriver.Top is not null, "the confirmation");
        Assert.Equal((FriendDM.FriendDialogTitle, FriendDM.FriendRequestConfirmationDialogMessage), (Top.Title(), Top.Message()));
        Host.Settle(Top);
        Host.Press(Top, answer);

        if (sent)
        {
            // The confirmation may still be on top for a while, so the answer is recognised by its
            // different message.
            WaitFor(() => DialogDriver.Top is { } top && top.Message() != FriendDM.FriendRequestConfirmationDialogMessage, "the request's answer");
            Host.Settle(Top);
            Assert.Equal(FriendDM.FriendRequestDialogMessage, Top.Message());
            // Closing the answer here means that a dialog found at the end can only come from the
            // second click.
            Host.Press(Top, ButtonType.Yes);
        }

        Assert.Equal(sent ? 1 : 0, Received("/friend/apply").Count);
        Assert.Equal(
            (sent, Text(sent ? "ui_View_LiveResult_SupporterInfo_3" : "ui_View_LiveResult_SupporterInfo_1"), !sent),
            (_view.IsRequested, Button.Text!.Text, Button.IsEnableColor));
        // The button is made clickable again on purpose. After a sent request the click must still
        // open nothing and send nothing more; after a No it must open the confirmation again,
        // still with no request sent.
        _view.SetButtonClickable(true);
        Click();
        Host.StepFrame();
        Assert.Equal((!sent, sent ? 1 : 0), (DialogDriver.Top is not null, Received("/friend/apply").Count));
    }

    [Fact]
    public void ARefusalShowsTheServersReasonAndChangesNothing()
    {
        // The two are already friends on the server, which makes it refuse the request; the call
        // below goes straight to sending, with no confirmation first.
        Server.Controls.SetFriendRelation(_player.UserId, _supporter.UserId, FriendRelation.Friend);

        _view.SendFriendRequest(_supporter.UserId);
        WaitFor(() => DialogDriver.Top is not null, "the refusal");

        Assert.Equal(FriendDM.FriendDialogTitle, Top.Title());
        Assert.False(string.IsNullOrEmpty(Top.Message()));
        // The wording is the server's own, so it only has to be present and differ from the
        // message of a successful request.
        Assert.NotEqual(FriendDM.FriendRequestDialogMessage, Top.Message());
        Assert.Equal((false, Text("ui_View_LiveResult_SupporterInfo_1"), true), (_view.IsRequested, Button.Text!.Text, Button.IsEnableColor));
    }

    private Tolvane.Extends.SimpleButton Button => _view.SupportUserInfo!.UniqueButton!;

    /// <summary>
    /// A missing text becomes an empty string, so callers need no null check.
    /// </summary>
    private static string Text(string key) => LocaleDM.GetText(LiveSelectDM.LiveTextTag, key) ?? string.Empty;

    private void Click() => Button.Execute(Sulvex.Components.InputEventType.OnClick);

    private SeededPlayer Seed(string name) =>
        Server.Controls.SeedPlayer(new PlayerSeed { Status = new Dictionary<string, System.Text.Json.Nodes.JsonNode?> { ["name"] = name } });
}
