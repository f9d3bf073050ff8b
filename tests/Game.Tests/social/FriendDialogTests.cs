/*
 * Drives the friend dialog by its buttons and compares rows, texts and badges with what the local
 * server holds. A test usually sets a relation on the server, calls Open, picks a tab with Choose,
 * fires a row's button and walks through the dialogs that follow with Answer. The lists are
 * fetched when the dialog opens, so a relation has to be set before Open to be seen in it; one
 * test changes it afterwards on purpose. The helpers wait and step frames themselves, so the
 * assertions look at a settled view.
 */
using System.Globalization;
using Game.Tests.Cards.View;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using LocalServer.Endpoints.Social;
using LocalServer.Testing;
using Sulvex.Components;
using Tolvane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Friend;
using static Tolvane.View.Common.Dialog.CommonDialog;
using Tab = Tolvane.View.Friend.FriendDialogItem.Tab;

namespace Game.Tests.Social;

/// <summary>The friend dialog on its built-in template against the local server: Mika's lists, her actions and her search for Rin.</summary>
public sealed class FriendDialogTests : SampleMasterServerTest
{
    private readonly SeededPlayer _mika;
    private readonly SeededPlayer _rin;

    public FriendDialogTests()
    {
        _mika = Seed("ミカ");
        _rin = Seed("リン");
        Wendrel.UserKey.SetIDPW(_mika.UserId, _mika.Password);
        Wendrel.State.Set(new Wendrel.StateObject(LogIn()));
        OpenDictionaries(["friend", "card", "common"]);
        CardSceneContent.Install();
    }

    /// <summary>
    /// Looked up anew at each use, so it follows the dialogs as they open and close. It throws when
    /// none is open, which names the problem better than a null reference.
    /// </summary>
    private static CommonDialog Top => DialogDriver.Top ?? throw new InvalidOperationException("No dialog is open.");

    [Fact]
    public void TheSubMenusFriendButtonOpensTheListsWhoseCloseRefreshesTheBadges()
    {
        // The relation is read from the first player's side: Sent puts Rin in Mika's sent list.
        Server.Controls.SetFriendRelation(_mika.UserId, _rin.UserId, FriendRelation.Sent);
        var node = new Engine.SceneObject("SubMenu");
        // Stays inactive until FriendButton is assigned, so the menu does not wake up without its
        // button.
        node.SetActive(false);
        var menu = node.AddComponent<Tolvane.View.Home.SubMenu>();
        menu.FriendButton = new Engine.SceneObject("FriendButton").AddComponent<Tolvane.Extends.SimpleButton>();
        node.SetActive(true);
        var refreshed = 0;
        menu.Setup(() => refreshed++);
        Host.StepFrame(0);

        menu.FriendButton.Execute(InputEventType.OnClick);
        Host.StepFrame(0);
        // Opening fetches the lists, so the server has to be served while the frames run.
        RunUntilWithServer(() => Top.IdleState, "the friend dialog");
        var item = Assert.IsType<FriendDialogItem>(Top.ItemBase);
        Assert.Equal([_rin.UserId], item.SendList.Select(user => user.UserId));
        Host.Press(Top, ButtonType.Close);

        Assert.False(Base.ExistAnyDialog);
        // One opening and one closing give one refresh; a second call would show as 2.
        Assert.Equal(1, refreshed);
    }

    [Theory]
    [InlineData(Tab.Friends, "ui_View_Friend_FriendDialogItem_22")]
    [InlineData(Tab.Received, "ui_View_Friend_FriendDialogItem_20")]
    [InlineData(Tab.Sent, "ui_View_Friend_FriendDialogItem_21")]
    public void AnEmptyTabShowsItsTextAndNoRow(Tab tab, string emptyText)
    {
        var item = Open();

        Choose(item, tab);

        Assert.True(item.MessageText!.SceneObject.ActiveSelf);
        Assert.Equal(LocaleDM.GetText("friend", emptyText), item.MessageText.Text);
        Assert.Empty(item.ScrollList!.Adaptors);
        // The refuse-all button belongs to the received tab. With no request waiting it is visible
        // there but not in its enabled colour, which the next line checks.
        Assert.Equal(tab == Tab.Received, item.RefuseAllButton!.SceneObject.ActiveSelf);
        Assert.False(item.RefuseAllButton.IsEnableColor && tab == Tab.Received);
    }

    /// <summary>
    /// The label shows the smaller of requests and limit: 2 requests under limit 99 give "2", under
    /// limit 1 they give "1". With none the label reads "0", but the badge is hidden.
    /// </summary>
    [Theory]
    [InlineData(0, 99, false, "0")]
    [InlineData(2, 99, true, "2")]
    [InlineData(2, 1, true, "1")]
    public void TheBadgeCountsReceivedRequestsUpToTheLimitAndHidesWithoutAny(int requests, int limit, bool shown, string text)
    {
        // Must come before Open, so that the dialog is built with the new limit.
        ReplaceConstant(Tolvane.DM.Dbapi.ConstantInt.FriendRequestDisplayUpperLimitNum, limit);
        for (var i = 0; i < requests; i++)
        {
            // Each request needs its own sender, so a new player is seeded for each turn, named
            // 申請0, 申請1 and so on.
            Server.Controls.SetFriendRelation(_mika.UserId, Seed("申請" + i).UserId, FriendRelation.Received);
        }

        var item = Open();

        Assert.Equal(shown, item.ReceivedFriendRequestCount!.ActiveSelf);
        Assert.Equal(text, item.ReceivedFriendRequestCountLabel!.Text);
    }

    [Fact]
    public void AFriendRowsButtonRemovesHimAfterYesAndTheResultsCloseRefreshesTheCount()
    {
        Server.Controls.SetFriendRelation(_mika.UserId, _rin.UserId, FriendRelation.Friend);
        var item = Open();
        Assert.Equal(CountText(1), item.FriendCountLabel!.Text);

        Row(item, 0).UserBasic!.UniqueButton!.Execute(InputEventType.OnClick);
        // Two dialogs follow each other: the first asks, and its Yes sends the removal; the second
        // reports the result. The texts named RejectRequest are the ones shown for removing a
        // friend.
        Answer(FriendDM.RejectRequestDialogConfirmationMessage, ButtonType.Yes);
        Answer(FriendDM.RejectRequestDialogMessage, ButtonType.Yes);

        Assert.Single(Received("/friend/remove"));
        Assert.Empty(item.FriendList);
        // Compared after the result dialog is closed, as the label is refreshed by then: 1 friend
        // has become 0.
        Assert.Equal(CountText(0), item.FriendCountLabel.Text);
    }

    [Theory]
    [InlineData(Tab.Friends, FriendRelation.Friend)]
    [InlineData(Tab.Received, FriendRelation.Received)]
    [InlineData(Tab.Sent, FriendRelation.Sent)]
    public void NoInAConfirmationSendsNothing(Tab tab, FriendRelation relation)
    {
        Server.Controls.SetFriendRelation(_mika.UserId, _rin.UserId, relation);
        var item = Open();
        Choose(item, tab);
        // Counted after Open and Choose, because opening the dialog sends requests of its own.
        var requests = Server.ReceivedRequests.Count;

        Row(item, 0).UserBasic!.UniqueButton!.Execute(InputEventType.OnClick);
        // Found by the title, which the three confirmations share, while their messages depend on
        // the tab.
        WaitForDialog(FriendDM.FriendDialogTitle);
        Host.Press(Top, ButtonType.No);
        // Gives a request sent by mistake a few frames to show up before the count is compared.
        Host.StepFrames(5);

        Assert.Equal(requests, Server.ReceivedRequests.Count);
        Assert.Single(item.ScrollList!.Adaptors);
    }

    [Fact]
    public void AHitAlreadyAFriendCannotBeAskedAndARequestTurnsTheHitsButtonOffKeepingTheResult()
    {
        // リンゴ contains リン, so one search finds both the stranger and the friend.
        var kei = Seed("リンゴ");
        Server.Controls.SetFriendRelation(_mika.UserId, kei.UserId, FriendRelation.Friend);
        var item = Open();
        Choose(item, Tab.Search);

        SearchByName(item, "リン");
        Assert.False(item.SearchTab!.SearchView!.ActiveSelf);
        // Keyed by user id, so the order of the hits does not matter.
        var clickable = Rows(item).ToDictionary(row => row.User!.UserId, row => row.UserBasic!.UniqueButton!.IsEnableColor);
        Assert.Equal(new Dictionary<int, bool> { [_rin.UserId] = true, [kei.UserId] = false }, clickable);

        Rows(item).Single(row => row.User!.UserId == _rin.UserId).UserBasic!.UniqueButton!.Execute(InputEventType.OnClick);
        Answer(FriendDM.FriendRequestConfirmationDialogMessage, ButtonType.Yes);
        Answer(FriendDM.FriendRequestDialogMessage, ButtonType.Yes);

        Assert.Equal([_rin.UserId], item.SendList.Select(user => user.UserId));
        // The request refreshes the lists but must not clear the search: both hits stay. Rin's
        // button is now off because she has been asked, Kei's because he is a friend.
        Assert.Equal(2, item.ScrollList!.Adaptors.Count);
        Assert.All(Rows(item), row => Assert.False(row.UserBasic!.UniqueButton!.IsEnableColor));
    }

    [Fact]
    public void ARequestSentFromAHitsProfileTurnsItsButtonOffAndUpdatesTheListsOnClose()
    {
        var item = Open();
        Choose(item, Tab.Search);
        SearchByName(item, "リン");

        // A long press opens the profile just as a click does; the next test takes the click.
        Row(item, 0).UserBasic!.BaseButton!.Execute(InputEventType.OnLongPress);
        var profile = OpenedProfile();
        var page = Assert.IsType<UserDetailViewDialogItem>(profile.ItemBase);
        Assert.Equal(_rin.UserId, page.Detail!.UserId);
        page.Profile!.FriendRequestButton!.Execute(InputEventType.OnClick);
        Answer(FriendDM.FriendRequestConfirmationDialogMessage, ButtonType.Yes);
        Answer(FriendDM.FriendRequestDialogMessage, ButtonType.Yes);
        // The button turns off while the profile is still open, so the request cannot be repeated
        // from there.
        Assert.False(page.Profile.FriendRequestButton.IsEnableColor);
        // Closing the profile is what brings the request into the dialog behind it, so the sent
        // list and the row are checked after this and a few frames.
        Host.PressBack(profile);
        Host.StepFrames(3);

        Assert.Equal([_rin.UserId], item.SendList.Select(user => user.UserId));
        Assert.False(Row(item, 0).UserBasic!.UniqueButton!.IsEnableColor);
    }

    [Fact]
    public void AProfileClosedWithoutARequestChangesNothing()
    {
        var item = Open();
        Choose(item, Tab.Search);
        SearchByName(item, "リン");

        Row(item, 0).UserBasic!.BaseButton!.Execute(InputEventType.OnClick);
        Host.PressBack(OpenedProfile());
        Host.StepFrames(3);

        Assert.Empty(item.SendList);
        // The hit can still be asked, since looking at a profile alone sends no request.
        Assert.True(Row(item, 0).UserBasic!.UniqueButton!.IsEnableColor);
    }

    [Fact]
    public void AFailedSearchShowsItsTextAndLeavingTheTabBringsBackTheEmptySearchView()
    {
        var item = Open();
        Choose(item, Tab.Search);

        // No seeded player has this name, so the server finds nobody.
        SearchByName(item, "だれもいない");
        Assert.Equal(LocaleDM.GetText("friend", "friend_error_message_no_result"), item.MessageText!.Text);
        Assert.True(item.ReSearchButton!.SceneObject.ActiveSelf);
        Assert.False(item.SearchTab!.SearchView!.ActiveSelf);

        // Leaving the tab is what resets the search. On return the input view is back, Searched is
        // false, the error text is gone and the own id is shown.
        Choose(item, Tab.Friends);
        Choose(item, Tab.Search);

        Assert.True(item.SearchTab.SearchView.ActiveSelf);
        Assert.False(item.SearchTab.Searched);
        Assert.False(item.MessageText.SceneObject.ActiveSelf);
        Assert.Equal(_mika.UserId.ToString(CultureInfo.InvariantCulture), item.SearchTab.UserIdLabel!.Text);
    }

    [Fact]
    public void ARefusedActionShowsTheErrorAndItsCloseFetchesTheListsAgain()
    {
        Server.Controls.SetFriendRelation(_mika.UserId, _rin.UserId, FriendRelation.Friend);
        var item = Open();
        // Taken away after Open, so the dialog still shows Rin's row while the server no longer
        // knows the friendship and refuses the removal.
        Server.Controls.SetFriendRelation(_mika.UserId, _rin.UserId, FriendRelation.None);
        // The baseline includes the fetch made by Open, so the one extra fetch further down is due
        // to closing the error.
        var fetches = Received("/friend/fetchFriendList").Count;

        Row(item, 0).UserBasic!.UniqueButton!.Execute(InputEventType.OnClick);
        Answer(FriendDM.RejectRequestDialogConfirmationMessage, ButtonType.Yes);
        Answer(LocaleDM.GetText("friend", "friend_error_message_not_friend")!, ButtonType.Yes);
        // The stale row goes once the new lists arrive, and the empty-tab text then takes its
        // place.
        WaitFor(() => item.FriendList.Count == 0, "the fresh lists");

        Assert.Equal(fetches + 1, Received("/friend/fetchFriendList").Count);
        Assert.Equal(LocaleDM.GetText("friend", "ui_View_Friend_FriendDialogItem_22"), item.MessageText!.Text);
    }

    [Fact]
    public void RefuseAllEmptiesTheReceivedTabAndHidesTheBadge()
    {
        Server.Controls.SetFriendRelation(_mika.UserId, _rin.UserId, FriendRelation.Received);
        var item = Open();
        Choose(item, Tab.Received);
        Assert.True(item.RefuseAllButton!.IsEnableColor);

        item.RefuseAllButton.Execute(InputEventType.OnClick);
        Answer(FriendDM.RefuseAllDialogConfirmationMessage, ButtonType.Yes);
        // The refusal is answered by the server, so the lists empty some time after Yes and have
        // to be waited for.
        WaitFor(() => item.ReceivedList.Count == 0, "the refusal's lists");

        Assert.False(item.ReceivedFriendRequestCount!.ActiveSelf);
        Assert.False(item.RefuseAllButton.IsEnableColor);
        Assert.Empty(item.ScrollList!.Adaptors);
    }

    /// <summary>
    /// Leaves out inactive rows and rows without a user. The query runs again at each call, so it
    /// reflects the list as it is at that moment.
    /// </summary>
    private static IEnumerable<FriendItem> Rows(FriendDialogItem item) =>
        item.ScrollList!.SceneObject.GetComponentsInChildren<FriendItem>().Where(row => row.SceneObject.ActiveInHierarchy && row.User is not null);

    /// <summary>
    /// Throws when there are fewer rows, so a missing row fails the test at once.
    /// </summary>
    private static FriendItem Row(FriendDialogItem item, int index) => Rows(item).ElementAt(index);

    /// <summary>
    /// Takes the limit from the logged-in player's own info, so it needs the login made in the
    /// constructor.
    /// </summary>
    private static string CountText(int friends) =>
        string.Format(CultureInfo.CurrentCulture, LocaleDM.GetText("friend", "ui_View_Friend_FriendDialogItem_18")!, friends, UserInfoDM.GetUserInfo().MaxFriendCount);

    /// <summary>
    /// The enum's value is the index into Tabs, so the order of the two must stay the same.
    /// </summary>
    private static void Choose(FriendDialogItem item, Tab tab) =>
        item.Tabs[(int)tab].GetComponent<Tolvane.Extends.SimpleButton>()!.Execute(InputEventType.OnClick);

    private SeededPlayer Seed(string name) =>
        Server.Controls.SeedPlayer(new PlayerSeed { Status = new Dictionary<string, System.Text.Json.Nodes.JsonNode?> { ["name"] = name } });

    private FriendDialogItem Open()
    {
        var dialog = CommonDialog.Open(AssetPath.FriendDialogItemPath);
        RunUntilWithServer(() => dialog.IdleState, "the friend dialog");
        // The idle state ends the opening; two more frames let the rows be laid out before a test
        // reads them.
        Host.StepFrames(2);
        return Assert.IsType<FriendDialogItem>(dialog.ItemBase);
    }

    private FullScreenDialog OpenedProfile()
    {
        // The profile is a FullScreenDialog, so it is looked for in TopDialog rather than through
        // Top, which gives a CommonDialog. It must also be idle before a test presses anything on
        // it.
        WaitFor(() => DialogDriver.TopDialog is FullScreenDialog, "the profile");
        var profile = (FullScreenDialog)DialogDriver.TopDialog!;
        RunUntilWithServer(() => profile.IdleState, "the profile's opening");
        return profile;
    }

    private void SearchByName(FriendDialogItem item, string name)
    {
        item.SearchTab!.UserNameInputField!.Text = name;
        item.SearchTab.SearchByUserNameButton!.Execute(InputEventType.OnClick);
        // Searched also becomes true when nobody is found, so this serves failed searches as well.
        WaitFor(() => item.SearchTab.Searched, "the search");
        Host.StepFrames(2);
    }

    private void Answer(string message, ButtonType button)
    {
        // Waiting for the text first keeps the press from hitting the dialog before it, as when a
        // confirmation gives way to its result.
        WaitForDialog(message);
        Host.Press(Top, button);
        Host.StepFrames(2);
    }

    private void WaitForDialog(string message)
    {
        // Matches the message or the title, so callers can pass whichever identifies the dialog.
        // Settle follows, so that the dialog is ready for a press.
        WaitFor(() => DialogDriver.Top is { } top && (top.Message() == message || top.Title() == message), "the dialog " + message);
        Host.Settle(Top);
    }

    private void ReplaceConstant(Tolvane.DM.Dbapi.ConstantInt key, int value)
    {
        // Puts the constant into a newly opened master. The dictionaries are opened again after
        // it, because the dialog and the expected texts read from them.
        OpenSampleMasterWith(key, value);
        OpenDictionaries(["friend", "card", "common"]);
    }
}
